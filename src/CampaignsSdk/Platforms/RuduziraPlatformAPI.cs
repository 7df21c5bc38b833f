/*
 * Defines what a platform must answer and what it may ignore. Abstract members have to be
 * implemented, while reports and commands have empty virtual bodies: RuduziraAndroid overrides
 * most of them and RuduziraEditor leaves them empty. Results that arrive later come through four
 * events, which subclasses raise through the protected Raise methods, as C# lets only the
 * declaring class invoke an event. Attach handlers before InitializeSdk, because events can be
 * raised while it is still running.
 */
namespace Dodirov.Ruduzira;

/// <summary>
/// The boundary between the SDK's facade and whatever really runs it. Its events may come on any thread.
/// A report or a command does nothing on a platform that has no use for it.
/// </summary>
public abstract class RuduziraPlatformAPI
{
    /// <summary>
    /// On the editor this comes before OnLtoDidUpdate. On Android the two come from separate native
    /// callbacks, so don't rely on that order.
    /// </summary>
    public event Action<LtoInfo>? OnLtoDidFinish;
    /// <summary>
    /// Carries a set of offers, not a single change. On the editor the completed offer can still be
    /// in it, so its presence doesn't show that it is running.
    /// </summary>
    public event Action<HashSet<LtoInfo>>? OnLtoDidUpdate;
    /// <summary>
    /// Carries no data; a handler reads CurrentFeatures again to get the new text.
    /// </summary>
    public event Action? OnFeaturesUpdated;
    /// <summary>
    /// Can be raised more than once: the desktop raises it again after each Sync, so handlers have
    /// to bear repeats.
    /// </summary>
    public event Action? OnConfigLoaded;

    public abstract HashSet<LtoInfo>? ActiveLtoOffers { get; }
    public abstract Environment Environment { get; set; }
    public abstract SubscriptionStatus SubscriptionStatus { get; set; }
    public abstract AuthorizationStatus AuthorizationStatus { get; set; }
    public abstract bool IsLoggingEnabled { get; set; }
    public abstract string? ReferrerId { get; set; }
    public abstract bool IsPortrait { get; }
    /// <summary>
    /// Null on Android while there is no time to report. The editor gives an object with nothing
    /// filled in, so a non-null result alone doesn't prove that a sync took place.
    /// </summary>
    public abstract ContextSyncTime? LastContextSyncTime { get; }
    public abstract Limits Limits { get; }
    public abstract string? ClientId { get; }
    /// <summary>
    /// May be null and not just empty, as on an editor without sample data.
    /// </summary>
    public abstract List<InAppProduct>? InAppProducts { get; }
    public abstract List<SubsProduct>? SubscriptionProducts { get; }
    /// <summary>
    /// Does not mean that the configuration has arrived: on the editor it turns true before
    /// OnConfigLoaded is raised.
    /// </summary>
    public abstract bool IsSdkInitialized { get; }

    /// <summary>The text of a JSON object.</summary>
    public abstract string? DefaultFeatures { get; }

    /// <summary>The text of a JSON object.</summary>
    public abstract string? CurrentFeatures { get; }

    public abstract void InitializeSdk(string? appName, string? configPath, string? clientId);

    /// <summary>
    /// Returns nothing; the outcome is reported through the offer events.
    /// </summary>
    public abstract void CompleteOffer(string offerName);

    /// <summary>
    /// Null means that no campaign fits. Android sends the parameters as JSON, so their values have
    /// to be ones that can be written that way.
    /// </summary>
    public abstract ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams);

    public abstract CampaignImpression? LastImpressionFor(
        CampaignType campaignType,
        string? campaignName,
        string? eventName
    );

    public abstract bool IsCampaignAvailable(
        string campaignName,
        string eventName,
        Dictionary<string, object?>? customParams
    );

    public abstract bool HasProcessedPurchase(string productId);

    public abstract void OpenCrossPromoCampaign(PromoCampaign campaign);

    public abstract List<ContentItem> GetContentList(string group, string key, List<string>? tags);

    public abstract ContentItem? GetEarliestContent(string group, string key);

    public abstract ContentItem? GetLatestContent(string group, string key);

    /// <summary>
    /// With this empty body onUpdate is never called, so a caller must not wait for it. On Android
    /// it runs on a native thread and may receive null.
    /// </summary>
    public virtual void SubscribeCampaignUpdates(string campaignName, Action<ICampaign?> onUpdate) { }

    public virtual void UnsubscribeCampaignUpdates(string campaignName) { }

    public virtual void Reset() { }

    public virtual void Setup() { }

    /// <summary>
    /// On the desktop this leads to another OnConfigLoaded; on the plain editor nothing follows.
    /// </summary>
    public virtual void Sync() { }

    public virtual void SetMediaSource(string? networkName, string? campaignName, string? adGroup) { }

    /// <summary>
    /// Android and the editor both keep this empty body, as they do for SetupConversionTracker and
    /// TrackAppLaunch.
    /// </summary>
    public virtual void SetAttStatus(bool authorized) { }

    public virtual void SetupConversionTracker(
        string revenuePerCountryPath,
        string revenueLevelsPath,
        string defaultCurrencyRatesPath,
        string subscriptionMultipliersPath
    ) { }

    public virtual void SetGameMode(string mode) { }

    public virtual void SetGameLevel(int level) { }

    public virtual void SetGameMaxLevel(int maxLevel) { }

    public virtual void SetUserEmail(string email) { }

    public virtual void TrackAppLaunch() { }

    public virtual void TrackCustomEvent(string eventName, Dictionary<string, object?>? customParams) { }

    public virtual void TrackImpression(CampaignType campaignType) { }

    public virtual void TrackAdsImpression(CampaignType campaignType, Dictionary<string, object?>? info) { }

    public virtual void TrackImpressionFailFor(CampaignType campaignType, string reason) { }

    public virtual void TrackClickFor(CampaignType campaignType) { }

    public virtual void TrackAdsClickFor(CampaignType campaignType) { }

    public virtual void TrackProductClickFor(CampaignType campaignType, string? productId) { }

    public virtual void TrackAdsProductClickFor(CampaignType campaignType, string? productId) { }

    public virtual void TrackSubscriptionActivation(
        bool isTrial,
        string? productId,
        string? price,
        string? currency,
        string? period,
        string? transactionId
    ) { }

    public virtual void TrackInAppFor(string? productId, string? price, string? currency, string? transactionId) { }

    public virtual void TrackExternalInAppFor(
        string? productId,
        string? price,
        string? currency,
        string? transactionId
    ) { }

    public virtual void TrackIncomeTransaction(string? source, List<BonusInfo>? bonuses, ProductInfo? product) { }

    public virtual void TrackExpenseTransaction(List<BonusInfo>? bonuses) { }

    public virtual void TrackRewardGranted(string? productId) { }

    public virtual void TrackFreeBonusGranted(string? productId) { }

    public virtual void TrackOrdinaryProductUsed(string? productId) { }

    /// <summary>
    /// Handlers run on the thread that calls this, before it returns, and an exception from one
    /// reaches the caller. The ?. reads the delegate once, so a handler removed on another thread
    /// meanwhile can't turn the call into one on null. The same holds for the three methods below.
    /// </summary>
    protected void RaiseLtoDidFinish(LtoInfo offer) => OnLtoDidFinish?.Invoke(offer);

    protected void RaiseLtoDidUpdate(HashSet<LtoInfo> offers) => OnLtoDidUpdate?.Invoke(offers);

    protected void RaiseFeaturesUpdated() => OnFeaturesUpdated?.Invoke();

    protected void RaiseConfigLoaded() => OnConfigLoaded?.Invoke();
}
