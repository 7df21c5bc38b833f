namespace Dodirov.Core;

/// <summary>A campaign was closed.</summary>
[AnalyticsEvent("campaign_closed")]
public sealed class CampaignClosedEvent(string source, string campaign) : CampaignEvent(source, campaign);
