namespace Dodirov.Ruduzira;

/// <summary>A limited-time offer. The SDK knows it by its campaign's name; two records are equal only when they are the same.</summary>
public sealed class LtoInfo
{
    public string CampaignName { get; set; } = "";

    public string Spot { get; set; } = "";

    public DateTime StartTime { get; set; }

    public DateTime EndTime { get; set; }

    public LtoBadgeCreative BadgeCreative { get; set; } = new();

    public override string ToString() => $"CampaignName={CampaignName};ResourceType={BadgeCreative.Resource.Type}";
}
