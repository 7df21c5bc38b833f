namespace Dodirov.Ruduzira;

/// <summary>One currency's change in an income or expense report. The native side reads these names.</summary>
public sealed class BonusInfo
{
    public string? BonusName { get; set; }

    public int Quantity { get; set; }

    public int FinalBalance { get; set; }
}
