namespace Dodirov.Core;

/// <summary>An event of a campaign's life, which names the campaign and its trigger spot.</summary>
public abstract class CampaignEvent : AnalyticsEvent
{
    public const string SourceParam = "source";
    public const string CampaignParam = "campaign";

    protected CampaignEvent(string source, string campaign)
    {
        AddParam(SourceParam, source);
        AddParam(CampaignParam, campaign);
    }
}
