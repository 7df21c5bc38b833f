namespace Dodirov.Ruduzira;

/// <summary>The sample data that the emulation answers from. Every call builds new objects.</summary>
public abstract class RuduziraEditorMoq
{
    /// <summary>Seconds until the configuration counts as loaded.</summary>
    public virtual float ConfigFetchDelay => 0.5f;

    /// <summary>Seconds until the features count as updated.</summary>
    public virtual float FeatureFetchDelay => 1;

    public abstract ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams);

    public virtual HashSet<LtoInfo>? ActiveLtoOffers() => [];

    public virtual List<InAppProduct> GetProducts() => [];

    public virtual List<SubsProduct> GetSubscriptionProducts() => [];

    public virtual Limits GetLimits() => default;

    public virtual Dictionary<string, object?> GetDefaultFeatures() => [];

    public virtual Dictionary<string, object?> GetCurrentFeatures() => [];
}
