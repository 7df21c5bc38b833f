namespace Dodirov.Ruduzira;

/// <summary>An entry of a content list that the SDK delivers.</summary>
public sealed class ContentItem
{
    public string? Key { get; set; }

    public string? Link { get; set; }

    public List<string>? Previews { get; set; }

    public List<string>? Tags { get; set; }
}
