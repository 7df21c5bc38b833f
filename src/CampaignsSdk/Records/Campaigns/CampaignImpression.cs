/*
 * Holds plain counters for a campaign, its type and an event, each paired with a count for the
 * session. The names and the attributes may be null.
 */
namespace Dodirov.Ruduzira;

/// <summary>The SDK's counts at a campaign's last showing.</summary>
public sealed class CampaignImpression
{
    public string? CampaignName { get; set; }

    public int ImpressionNumber { get; set; }

    public int SessionImpressionNumber { get; set; }

    public int CampaignTypeImpressionNumber { get; set; }

    public int CampaignTypeSessionImpressionNumber { get; set; }

    public string? EventName { get; set; }

    public int EventNumber { get; set; }

    public int SessionEventNumber { get; set; }

    public Dictionary<string, object?>? Attributes { get; set; }
}
