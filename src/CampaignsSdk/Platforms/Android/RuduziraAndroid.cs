/*
 * Forwards the platform API to one Java manager object, calling its methods by name. Plain values
 * cross as they are, enums through the JavaEnum tables, dictionaries and lists as JSON text, and
 * returned objects through JavaRecords. In the other direction, the proxies that InitializeSdk
 * registers turn native calls into the base class's events, while campaign updates find their
 * delegate by name in a shared dictionary. Those calls arrive on native threads, so handlers that
 * touch thread-bound objects have to switch threads themselves.
 */
using System.Collections.Concurrent;
using Dodirov.Outside;
using Newtonsoft.Json;

namespace Dodirov.Ruduzira;

/// <summary>Drives the SDK's native Android side. Its events are raised on the native side's threads.</summary>
public sealed class RuduziraAndroid : RuduziraPlatformAPI
{
    private const string Plugin = "com.dodirov.ruduzira.plugin";

    /// <summary>
    /// The constants are matched by position: the managed value 0 is PROD and 1 is STAGE.
    /// Reordering the managed enum or this list would send the wrong constant without an error.
    /// </summary>
    private static readonly JavaEnum<Environment> Environments = new(
        "com.dodirov.ruduzira.network.Environment",
        "Invalid environment value: ",
        "PROD",
        "STAGE"
    );

    /// <summary>
    /// A managed value of 2 picks ACTIVE_PAID. In the other direction FromJava compares names, and
    /// a Java constant that matches none of these throws an ArgumentException that starts with the
    /// text above the list.
    /// </summary>
    private static readonly JavaEnum<SubscriptionStatus> SubscriptionStatuses = new(
        "com.dodirov.ruduzira.model.config.SubscriptionState",
        "Invalid subscriptionStatus value: ",
        "INACTIVE",
        "ACTIVE_TRIAL",
        "ACTIVE_PAID",
        "EXPIRED_TRIAL",
        "EXPIRED_PAID"
    );

    /// <summary>
    /// Position rules here too: 0 is AUTHORIZED, so a status left at its numeric default crosses as
    /// AUTHORIZED and not as UNKNOWN.
    /// </summary>
    private static readonly JavaEnum<AuthorizationStatus> AuthorizationStatuses = new(
        "com.dodirov.ruduzira.model.config.AuthorizationStatus",
        "Invalid AuthorizationStatus value: ",
        "AUTHORIZED",
        "UNAUTHORIZED",
        "UNKNOWN"
    );

    /// <summary>
    /// Fetched while the bridge is being constructed, so the Java class has to be present by then.
    /// The reference is kept for the life of the bridge, as the members and callbacks below go
    /// through it.
    /// </summary>
    private readonly IJavaObject _sdk = Java.GetClass($"{Plugin}.RuduziraManager").Call<IJavaObject>("getInstance");
    /// <summary>
    /// Holds one delegate per campaign name. It is concurrent because callers add and remove
    /// entries while native threads look them up.
    /// </summary>
    private readonly ConcurrentDictionary<string, Action<ICampaign?>> _campaignCallbacks = new();

    public override Environment Environment
    {
        // FromJava takes over the returned object and disposes of it, so nothing has to be
        // released here. A null from Java throws an ArgumentNullException.
        get => Environments.FromJava(_sdk.Call<IJavaObject?>("getEnvironment"));
        // A value with no constant at its position becomes null, and that null is what
        // setEnvironment receives.
        set => _sdk.Call("setEnvironment", Environments.ToJava(value));
    }

    public override SubscriptionStatus SubscriptionStatus
    {
        // FromJava fetches one Java constant per candidate until the names match, so a status late
        // in the enum costs more bridge calls than INACTIVE. Keep the result rather than reading
        // it in a loop.
        get => SubscriptionStatuses.FromJava(_sdk.Call<IJavaObject?>("getSubscriptionStatus"));
        set => _sdk.Call("setSubscriptionStatus", SubscriptionStatuses.ToJava(value));
    }

    public override AuthorizationStatus AuthorizationStatus
    {
        get => AuthorizationStatuses.FromJava(_sdk.Call<IJavaObject?>("getAuthorizationStatus"));
        set => _sdk.Call("setAuthorizationStatus", AuthorizationStatuses.ToJava(value));
    }

    public override bool IsLoggingEnabled
    {
        get => _sdk.Call<bool>("isLoggingEnabled");
        set => _sdk.Call("setLoggingEnabled", value);
    }

    public override string? ReferrerId
    {
        get => _sdk.Call<string?>("getReferrerId");
        set => _sdk.Call("setReferrerId", value);
    }

    /// <summary>
    /// The text is fetched and parsed again on each read, so take the set once when several lookups
    /// need it.
    /// </summary>
    public override HashSet<LtoInfo> ActiveLtoOffers =>
        CampaignJson.ReadOffers(_sdk.Call<string?>("getActiveLtoOffers"));
    public override bool IsPortrait => _sdk.Call<bool>("isPortraitOrientation");
    /// <summary>
    /// Null when Java has no sync time to give.
    /// </summary>
    public override ContextSyncTime? LastContextSyncTime => _sdk.Read("getContextSyncTime", JavaRecords.ToSyncTime);
    /// <summary>
    /// Without a Java object this is default, the same value that the editor gives when it has no
    /// sample data.
    /// </summary>
    public override Limits Limits => _sdk.Read("getLimits", JavaRecords.ToLimits);
    public override string? ClientId => _sdk.Call<string?>("getClientId");
    public override List<InAppProduct> InAppProducts =>
        CampaignJson.ReadProducts<InAppProduct>(_sdk.Call<string?>("getInAppProducts"));
    public override List<SubsProduct> SubscriptionProducts =>
        CampaignJson.ReadProducts<SubsProduct>(_sdk.Call<string?>("getSubscriptionProducts"));
    public override bool IsSdkInitialized => _sdk.Call<bool>("isInitialized");
    public override string? DefaultFeatures => _sdk.Call<string?>("getAllDefaultFeatures");
    public override string? CurrentFeatures => _sdk.Call<string?>("getAllFeatures");

    public override void InitializeSdk(string? appName, string? configPath, string? clientId)
    {
        // The activity is only the way to the application object, which is what init receives.
        // Both references are released when this method ends, after init has returned.
        using var activity = Java.GetCurrentActivity();
        using var application = activity.Call<IJavaObject>("getApplication");
        // The four callbacks are set before init, so that an update which init sets off at once
        // already finds its receiver.
        _sdk.Call("setOnFeaturesUpdateCallback", new FeaturesUpdateCallback(this));
        _sdk.Call("setLtoCompleteCallback", new LtoCompleteCallback(this));
        _sdk.Call("setLtoUpdateCallback", new LtoUpdateCallback(this));
        _sdk.Call("setConfigLoadedCallback", new ConfigLoadedCallback(this));
        _sdk.Call("init", application, appName, configPath, clientId);
    }

    public override void CompleteOffer(string offerName) => _sdk.Call("completeOffer", offerName);

    /// <summary>
    /// Works in two steps. Java first picks a campaign and returns a descriptor with its type and
    /// name; CurrentCampaign then asks the manager for the full object of that type. A descriptor
    /// of type Banner, for example, leads to getCurrentBannerCampaign. The result is null when
    /// either step finds nothing. The last two values are arguments of provideCampaignFor, not of
    /// the lambda.
    /// </summary>
    public override ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) =>
        _sdk.Read(
            "provideCampaignFor",
            descriptor =>
                JavaRecords.CurrentCampaign(
                    _sdk,
                    (CampaignType)descriptor.ValueOf("getType"),
                    descriptor.Call<string>("getName")
                ),
            eventName,
            PlainJson.Write(customParams)
        );

    /// <summary>
    /// The type crosses as its number, so the managed enum's numbers have to agree with the Java
    /// side's. Null names are passed on as they are.
    /// </summary>
    public override CampaignImpression? LastImpressionFor(
        CampaignType campaignType,
        string? campaignName,
        string? eventName
    ) => _sdk.Read("getLastImpression", JavaRecords.ToImpression, (int)campaignType, campaignName, eventName);

    public override bool IsCampaignAvailable(
        string campaignName,
        string eventName,
        Dictionary<string, object?>? customParams
    ) => _sdk.Call<bool>("isCampaignAvailable", campaignName, eventName, PlainJson.Write(customParams));

    public override void SubscribeCampaignUpdates(string campaignName, Action<ICampaign?> onUpdate)
    {
        // Stored before the native call, so an update that arrives during it already finds its
        // delegate. Subscribing again under the same name replaces the earlier delegate.
        _campaignCallbacks[campaignName] = onUpdate;
        _sdk.Call("subscribeCampaignUpdates", campaignName, new CampaignUpdateCallback(this));
    }

    public override void UnsubscribeCampaignUpdates(string campaignName)
    {
        // Removed first, so an update that arrives while Java is still unsubscribing finds no
        // delegate and is dropped. A delegate that a native thread has already looked up can still
        // run after this method returns.
        _campaignCallbacks.TryRemove(campaignName, out _);
        _sdk.Call("unsubscribeCampaignUpdates", campaignName);
    }

    public override bool HasProcessedPurchase(string productId) => _sdk.Call<bool>("hasProcessedPurchase", productId);

    /// <summary>
    /// Only the destination's value crosses; its type is not sent.
    /// </summary>
    public override void OpenCrossPromoCampaign(PromoCampaign campaign) =>
        _sdk.Call("openCampaignDestination", campaign.Destination.Value);

    public override List<ContentItem> GetContentList(string group, string key, List<string>? tags) =>
        CampaignJson.ReadContentList(_sdk.Call<string?>("getContentList", group, key, PlainJson.Write(tags)));

    public override ContentItem? GetEarliestContent(string group, string key) =>
        _sdk.Read("getEarliestContent", JavaRecords.ToContent, group, key);

    public override ContentItem? GetLatestContent(string group, string key) =>
        _sdk.Read("getLatestContent", JavaRecords.ToContent, group, key);

    public override void Reset() => _sdk.Call("reset");

    public override void Setup() => _sdk.Call("setup");

    /// <summary>
    /// The Java method is called update, so a search for Sync on that side will not find it.
    /// </summary>
    public override void Sync() => _sdk.Call("update");

    public override void SetMediaSource(string? networkName, string? campaignName, string? adGroup) =>
        _sdk.Call("setMediaSource", networkName, campaignName, adGroup);

    public override void SetGameMode(string mode) => _sdk.Call("setGameMode", mode);

    public override void SetGameLevel(int level) => _sdk.Call("setGameLevel", level);

    public override void SetGameMaxLevel(int maxLevel) => _sdk.Call("setGameMaxLevel", maxLevel);

    public override void SetUserEmail(string email) => _sdk.Call("setUserEmail", email);

    public override void TrackCustomEvent(string eventName, Dictionary<string, object?>? customParams) =>
        _sdk.Call("trackCustomEvent", eventName, PlainJson.Write(customParams));

    public override void TrackImpression(CampaignType campaignType) => _sdk.Call("trackImpression", (int)campaignType);

    public override void TrackAdsImpression(CampaignType campaignType, Dictionary<string, object?>? info) =>
        _sdk.Call("trackAdsImpression", (int)campaignType, PlainJson.Write(info));

    public override void TrackImpressionFailFor(CampaignType campaignType, string reason) =>
        _sdk.Call("trackImpressionFail", (int)campaignType, reason);

    public override void TrackClickFor(CampaignType campaignType) => _sdk.Call("trackClick", (int)campaignType);

    public override void TrackAdsClickFor(CampaignType campaignType) => _sdk.Call("trackAdsClick", (int)campaignType);

    public override void TrackProductClickFor(CampaignType campaignType, string? productId) =>
        _sdk.Call("trackProductClick", (int)campaignType, productId);

    public override void TrackAdsProductClickFor(CampaignType campaignType, string? productId) =>
        _sdk.Call("trackAdsProductClick", (int)campaignType, productId);

    public override void TrackSubscriptionActivation(
        bool isTrial,
        string? productId,
        string? price,
        string? currency,
        string? period,
        string? transactionId
    ) => _sdk.Call("trackSubscriptionActivation", isTrial, productId, price, currency, transactionId);

    public override void TrackInAppFor(string? productId, string? price, string? currency, string? transactionId) =>
        _sdk.Call("trackInApp", productId, price, currency, transactionId);

    public override void TrackExternalInAppFor(
        string? productId,
        string? price,
        string? currency,
        string? transactionId
    ) => _sdk.Call("trackExternalInApp", productId, price, currency, transactionId);

    /// <summary>
    /// The product is flattened into three arguments, all null when there is no product. A null
    /// bonus list crosses as the text "null", and an empty one as "[]".
    /// </summary>
    public override void TrackIncomeTransaction(string? source, List<BonusInfo>? bonuses, ProductInfo? product) =>
        _sdk.Call(
            "trackIncomeTransaction",
            source,
            JsonConvert.SerializeObject(bonuses),
            product?.ProductId,
            product?.Price,
            product?.Currency
        );

    public override void TrackExpenseTransaction(List<BonusInfo>? bonuses) =>
        _sdk.Call("trackExpenseTransaction", JsonConvert.SerializeObject(bonuses));

    public override void TrackRewardGranted(string? productId) => _sdk.Call("trackRewardGranted", productId);

    public override void TrackFreeBonusGranted(string? productId) => _sdk.Call("trackFreeBonusGranted", productId);

    public override void TrackOrdinaryProductUsed(string? productId) =>
        _sdk.Call("trackOrdinaryProductUsed", productId);

    /// <summary>
    /// Nested, as the callbacks below are, so that it can reach the bridge's protected Raise
    /// methods. No managed code calls OnUpdate: it is reached through the proxy, so the compiler
    /// won't notice a rename that breaks the link.
    /// </summary>
    private sealed class FeaturesUpdateCallback(RuduziraAndroid bridge)
        : JavaProxy($"{Plugin}.OnFeaturesUpdateCallback")
    {
        public void OnUpdate() => bridge.RaiseFeaturesUpdated();
    }

    private sealed class LtoUpdateCallback(RuduziraAndroid bridge) : JavaProxy($"{Plugin}.OnLtoUpdateCallback")
    {
        /// <summary>
        /// The text is parsed on the calling native thread, before any handler runs.
        /// </summary>
        public void OnUpdate(string? offersString) => bridge.RaiseLtoDidUpdate(CampaignJson.ReadOffers(offersString));
    }

    private sealed class LtoCompleteCallback(RuduziraAndroid bridge) : JavaProxy($"{Plugin}.OnLtoCompleteCallback")
    {
        public void OnComplete(string? offerString) => bridge.RaiseLtoDidFinish(CampaignJson.ReadOffer(offerString));
    }

    private sealed class ConfigLoadedCallback(RuduziraAndroid bridge) : JavaProxy($"{Plugin}.OnConfigLoadedCallback")
    {
        public void OnLoaded() => bridge.RaiseConfigLoaded();
    }

    private sealed class CampaignUpdateCallback(RuduziraAndroid bridge)
        : JavaProxy($"{Plugin}.OnCampaignUpdateCallback")
    {
        public void OnUpdate(int campaignType, string campaignName)
        {
            // A name without a subscriber is dropped before any further Java call. A subscriber
            // may be handed null, when Java has no current campaign of that type or the number is
            // not one that CurrentCampaign knows.
            if (bridge._campaignCallbacks.TryGetValue(campaignName, out var callback))
                callback(JavaRecords.CurrentCampaign(bridge._sdk, (CampaignType)campaignType, campaignName));
        }
    }
}
