namespace Dodirov.Ruduzira;

/// <summary>Where a promo leads: an application id or a link.</summary>
public sealed class Destination
{
    public DestinationType Type { get; set; }

    public string? Value { get; set; }
}
