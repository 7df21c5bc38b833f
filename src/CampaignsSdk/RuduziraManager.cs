/*
 * Starts the campaigns SDK, then forwards the app's calls to the platform that was chosen for it.
 * One State, behind Current, holds the platform, the presenter and the handlers of OnConfigLoaded.
 * Forwarding members reach the platform through Ready, and those that show creatives reach the
 * presenter through ReadyPresenter; both throw RuduziraNotInitializedException while their object
 * is missing. Initialize sets the platform early and the presenter near its end, so the order of
 * its steps matters.
 */
using System.Runtime.CompilerServices;

namespace Dodirov.Ruduzira;

/// <summary>The one entry to the campaigns SDK. It is initialised once in a run, and meant for the main thread.</summary>
public static partial class RuduziraManager
{
    private static readonly RunLocal<State> Current = new();

    /// <summary>Raised on the thread that the platform reports on.</summary>
    public static event Action? OnConfigLoaded
    {
        // Kept in the state, not on the platform, so a handler can be added before Initialize. One
        // added after a report isn't told of it.
        add => Current.Value.ConfigLoaded += value;
        remove => Current.Value.ConfigLoaded -= value;
    }

    public static RuduziraPlatformAPI? RuduziraPlatformAPI
    {
        get => Current.Value.Platform;
        // Setting a platform by hand makes Ready succeed and a later Initialize throw, since a
        // platform that is set counts as a start; the presenter stays missing.
        set => Current.Value.Platform = value;
    }

    /// <summary>The native side's own readiness, which can lag behind <see cref="Initialize"/>.</summary>
    public static bool Initialized => RuduziraPlatformAPI?.IsSdkInitialized == true;

    public static RuduziraPresenter Presenter => ReadyPresenter();

    public static Environment Environment
    {
        get => Ready().Environment;
        set => Ready().Environment = value;
    }

    public static SubscriptionStatus SubscriptionStatus
    {
        get => Ready().SubscriptionStatus;
        set => Ready().SubscriptionStatus = value;
    }

    public static AuthorizationStatus AuthorizationStatus
    {
        get => Ready().AuthorizationStatus;
        set => Ready().AuthorizationStatus = value;
    }

    public static bool IsLoggingEnabled
    {
        get => Ready().IsLoggingEnabled;
        set => Ready().IsLoggingEnabled = value;
    }

    public static string? ReferrerId
    {
        get => Ready().ReferrerId;
        set => Ready().ReferrerId = value;
    }

    public static bool IsPortrait => Ready().IsPortrait;

    public static ContextSyncTime? LastContextSyncTime => Ready().LastContextSyncTime;

    public static Limits Limits => Ready().Limits;

    public static string? ClientId => Ready().ClientId;

    public static List<InAppProduct>? InAppProducts => Ready().InAppProducts;

    public static List<SubsProduct>? SubscriptionProducts => Ready().SubscriptionProducts;

    /// <summary>Starts the SDK. A start that fails half-way can't be tried again.</summary>
    public static void Initialize(RuduziraConfig config)
    {
        var state = Current.Value;
        // The test is the platform, not Initialized: the native side may still be getting ready
        // when a second call comes, and a start that threw after the platform was set must be
        // refused too.
        if (state.Platform is not null)
            throw new RuduziraAlreadyInitializedException();

        // Stored before the start, because the settings assigned below go through Ready, which
        // would throw without it.
        var platform = state.Platform = ChoosePlatform(config);
        var root = Scenes.Persistent.Add(new Node("Ruduzira SDK"));
        Lto.Initialize(root);

        // Before the start, since the emulation without sample data reports inside it: unheard, the report would leave the app's
        // remote configuration waiting until it times out.
        platform.OnConfigLoaded += state.RaiseConfigLoaded;
        platform.InitializeSdk(config.AppName, config.ConfigPath, config.CustomClientId);
        // The settings follow InitializeSdk and precede Setup, so the platform has been given them
        // when Setup runs.
        IsLoggingEnabled = config.IsLoggingEnabled;
        Environment = config.Environment;
        SubscriptionStatus = config.SubscriptionStatus;
        AuthorizationStatus = config.AuthorizationStatus;
        platform.SetupConversionTracker(
            ShippedPath(config.RevenuePerCountryPath),
            ShippedPath(config.RevenueLevelsPath),
            ShippedPath(config.DefaultCurrencyRatesPath),
            ShippedPath(config.SubscriptionMultipliersPath)
        );
        platform.Setup();

        Features.Setup();
        Storage.Setup(root);
        Lto.Setup();
        // Until this line showing a creative throws, although the forwarding calls already work.
        state.Presenter = RuduziraPresenter.BuildDefaultPresenter(root);
        state.Presenter.Initialize(platform);
    }

    public static void Sync() => Ready().Sync();

    public static void Reset() => Ready().Reset();

    public static void SetAttStatus(bool authorized) => Ready().SetAttStatus(authorized);

    public static void SetMediaSource(string? networkName, string? campaignName, string? adGroup) =>
        Ready().SetMediaSource(networkName, campaignName, adGroup);

    public static void SetUserEmail(string email) => Ready().SetUserEmail(email);

    /// <summary>The campaign that the SDK chose for a trigger spot, or none.</summary>
    public static ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) =>
        Ready().CampaignFor(eventName, customParams);

    public static bool IsCampaignAvailable(
        string campaignName,
        string eventName,
        Dictionary<string, object?>? customParams
    ) => Ready().IsCampaignAvailable(campaignName, eventName, customParams);

    public static CampaignImpression? LastImpressionFor(
        CampaignType campaignType,
        string? campaignName,
        string? eventName
    ) => Ready().LastImpressionFor(campaignType, campaignName, eventName);

    /// <summary>One callback for each name. It may be called on another thread.</summary>
    public static void SubscribeCampaignUpdates(string campaignName, Action<ICampaign?> updateAction) =>
        Ready().SubscribeCampaignUpdates(campaignName, updateAction);

    /// <summary>
    /// The name alone is enough, as each has one callback.
    /// </summary>
    public static void UnsubscribeCampaignUpdates(string campaignName) =>
        Ready().UnsubscribeCampaignUpdates(campaignName);

    public static bool HasProcessedPurchase(string productId) => Ready().HasProcessedPurchase(productId);

    public static void OpenCrossPromoCampaign(PromoCampaign campaign) => Ready().OpenCrossPromoCampaign(campaign);

    /// <summary>
    /// Doesn't go through Ready, so it can be called before Initialize, and doesn't look at
    /// IsLoggingEnabled.
    /// </summary>
    public static void LogError(string message) => EngineLog.Error($"[Ruduzira][Client]: {message}");

    public static void LogWarning(string message) => EngineLog.Warning($"[Ruduzira][Client]: {message}");

    /// <summary>
    /// The compiler fills in the calling member's name: TrackClickFor, called too early, gives a
    /// message that ends with "before use TrackClickFor".
    /// </summary>
    private static RuduziraPlatformAPI Ready([CallerMemberName] string caller = "") =>
        RuduziraPlatformAPI ?? throw new RuduziraNotInitializedException(caller);

    /// <summary>
    /// Tests the presenter, not the platform, so it also throws while Initialize is still on its
    /// way.
    /// </summary>
    private static RuduziraPresenter ReadyPresenter([CallerMemberName] string caller = "") =>
        Current.Value.Presenter ?? throw new RuduziraNotInitializedException(caller);

    /// <summary>
    /// The editor's arm stands first, so it wins whatever kind Application.Platform reports. A kind
    /// that is not named here gets the editor's platform too, but with null for the sample data.
    /// </summary>
    private static RuduziraPlatformAPI ChoosePlatform(RuduziraConfig config) =>
        Application.Platform switch
        {
            _ when Application.IsEditor => new RuduziraEditor(config.EditorMoq),
            PlatformKind.Desktop => new RuduziraDesktop(config.EditorMoq),
            PlatformKind.Android => new RuduziraAndroid(),
            _ => new RuduziraEditor(null),
        };

    /// <summary>
    /// Puts the content folder and a slash before the path, so "tables/a.csv" becomes "&lt;content
    /// folder&gt;/tables/a.csv"; whether the file exists is not checked.
    /// </summary>
    private static string ShippedPath(string? path) => $"{Application.ContentFolder}/{path}";

    /// <summary>The player's place in the game, by which campaigns are targeted.</summary>
    public static class GameState
    {
        public static void SetGameMode(string mode) => Ready().SetGameMode(mode);

        public static void SetGameLevel(int level) => Ready().SetGameLevel(level);

        public static void SetGameMaxLevel(int level) => Ready().SetGameMaxLevel(level);
    }

    /// <summary>The content lists that the SDK delivers.</summary>
    public static class Content
    {
        /// <summary>
        /// The name is given by hand, since the compiler would fill in only GetContentList, without
        /// its class.
        /// </summary>
        public static List<ContentItem> GetContentList(string group, string key, List<string>? tags) =>
            Ready("Content.GetContentList").GetContentList(group, key, tags);

        public static ContentItem? GetEarliestContent(string group, string key) =>
            Ready("Content.GetEarliestContent").GetEarliestContent(group, key);

        public static ContentItem? GetLatestContent(string group, string key) =>
            Ready("Content.GetLatestContent").GetLatestContent(group, key);
    }

    /// <summary>
    /// Holds what Initialize sets up. A null Platform means that no start was made; a Platform
    /// without a Presenter, that one is under way, broke off, or was bypassed by setting the
    /// platform by hand.
    /// </summary>
    private sealed class State
    {
        public event Action? ConfigLoaded;

        public RuduziraPlatformAPI? Platform { get; set; }

        public RuduziraPresenter? Presenter { get; set; }

        /// <summary>
        /// Reads the handlers when it is called, not when the platform is given it, so those added
        /// after Initialize are called too; with none it does nothing.
        /// </summary>
        public void RaiseConfigLoaded() => ConfigLoaded?.Invoke();
    }
}
