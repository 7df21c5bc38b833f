namespace Dodirov.Core;

/// <summary>A campaign was shown.</summary>
[AnalyticsEvent("campaign_shown")]
public sealed class CampaignShownEvent(string source, string campaign) : CampaignEvent(source, campaign);
