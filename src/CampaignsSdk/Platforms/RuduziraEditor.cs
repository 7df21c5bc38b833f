/*
 * Emulates the SDK in memory, for use where no native side exists. InitializeSdk marks it as ready
 * and starts two tasks, which wait for the source's delays and then raise the config and features
 * events. Queries ask the source again on each read, and without a source they fall back to empty,
 * null or default answers. Tracking calls are not overridden, so the base class's empty bodies
 * swallow them.
 */
namespace Dodirov.Ruduzira;

/// <summary>Runs the SDK without its native side: every answer comes fresh from a source of sample data, if there is one.</summary>
public class RuduziraEditor(RuduziraEditorMoq? moq) : RuduziraPlatformAPI
{
    private string? _clientId;
    private bool _initialized;

    /// <summary>
    /// Empty without a source, but a source may itself return null, which is why CompleteOffer
    /// checks for it.
    /// </summary>
    public override HashSet<LtoInfo>? ActiveLtoOffers => moq is null ? [] : moq.ActiveLtoOffers();
    public override Environment Environment { get; set; }
    public override SubscriptionStatus SubscriptionStatus { get; set; }
    public override AuthorizationStatus AuthorizationStatus { get; set; }
    public override bool IsLoggingEnabled { get; set; }
    public override string? ReferrerId { get; set; }
    public override bool IsPortrait => Screen.Width < Screen.Height;
    public override ContextSyncTime? LastContextSyncTime => new();
    public override Limits Limits => moq?.GetLimits() ?? default;
    public override string? ClientId => _clientId;
    /// <summary>
    /// Null without a source, unlike the offers above, which are then an empty set.
    /// </summary>
    public override List<InAppProduct>? InAppProducts => moq?.GetProducts();
    public override List<SubsProduct>? SubscriptionProducts => moq?.GetSubscriptionProducts();
    public override bool IsSdkInitialized => _initialized;
    public override string DefaultFeatures => moq is null ? "" : PlainJson.Write(moq.GetDefaultFeatures());
    public override string CurrentFeatures => moq is null ? "" : PlainJson.Write(moq.GetCurrentFeatures());

    public override void InitializeSdk(string? appName, string? configPath, string? clientId)
    {
        // Set before any event, so IsSdkInitialized is already true while the configuration still
        // counts as loading.
        _initialized = true;
        _clientId = clientId ?? Application.DeviceId;
        // With the source's default delays the config event comes after 0.5 seconds and the
        // features event after 1. Without a source neither task waits, so both events are raised
        // before InitializeSdk returns, and handlers have to be attached before the call.
        EmulatedConfigUpdate().Forget();
        EmulatedFeaturesUpdate().Forget();
    }

    /// <summary>The offer stays in the reported set unless the source itself leaves it out.</summary>
    public override void CompleteOffer(string offerName)
    {
        // Read once into a local, since another read would ask the source for new objects; both
        // events below then speak of the same offers.
        if (ActiveLtoOffers is not { } offers)
            return;

        // An unknown name raises no finish event, but the update below still goes out.
        if (offers.FirstOrDefault(offer => offer.CampaignName == offerName) is { } completed)
            RaiseLtoDidFinish(completed);
        RaiseLtoDidUpdate(offers);
    }

    public override ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) =>
        moq?.CampaignFor(eventName, customParams);

    public override CampaignImpression? LastImpressionFor(
        CampaignType campaignType,
        string? campaignName,
        string? eventName
    ) => null;

    public override bool IsCampaignAvailable(
        string campaignName,
        string eventName,
        Dictionary<string, object?>? customParams
    ) => false;

    public override bool HasProcessedPurchase(string productId) => false;

    public override void OpenCrossPromoCampaign(PromoCampaign campaign)
    {
        // Anything that is not a web address is only logged, so the call doesn't fail on it.
        if (UrlOpener.IsWeb(campaign.Destination.Value))
            UrlOpener.Open(campaign.Destination.Value);
        else
            EngineLog.Warning(
                $"[Ruduzira]: The destination \"{campaign.Destination.Value}\" is no web address and is not opened"
            );
    }

    public override List<ContentItem> GetContentList(string group, string key, List<string>? tags) => [];

    public override ContentItem? GetEarliestContent(string group, string key) => null;

    public override ContentItem? GetLatestContent(string group, string key) => null;

    /// <summary>
    /// Protected so that RuduziraDesktop can run it again on each sync; a single run raises the
    /// event once.
    /// </summary>
    protected async Task EmulatedConfigUpdate()
    {
        if (moq is not null)
            await Wait.Seconds(moq.ConfigFetchDelay, mode: TimeMode.Real);
        RaiseConfigLoaded();
    }

    private async Task EmulatedFeaturesUpdate()
    {
        if (moq is not null)
            await Wait.Seconds(moq.FeatureFetchDelay, mode: TimeMode.Real);
        RaiseFeaturesUpdated();
    }
}
