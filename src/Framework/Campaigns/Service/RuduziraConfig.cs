/*
 * Holds constants that are fixed at compile time and properties whose defaults a configuration can
 * replace. RuduziraInitializer reads the names, paths and sorting order while it starts the SDK,
 * so later changes to those do not reach it. The event names are the spots under which campaigns
 * are requested, and must match the names that the SDK's campaigns use.
 */
namespace Dodirov.Core;

/// <summary>The campaign service's settings: what the SDK starts with, and the names of the spots that the service asks by itself.</summary>
public sealed class RuduziraConfig : ConfigSection
{
    public const string ProgressChestEvent = "progress_chest";
    public const string DailyGiftEvent = "daily_gift";
    public const string BannerCloseButtonEvent = "banner_close_button";

    public const string ShareAppAttribute = "share_app";
    /// <summary>
    /// The screen attribute under this key maps a spot to the name of a remote feature, not to the
    /// delay itself.
    /// </summary>
    public const string CloseButtonOverridesAttribute = "close_button_overrides";

    /// <summary>
    /// These four alias the app's own panel ids, so a panel bound under the BaseApp id is found
    /// under either name.
    /// </summary>
    public const string InterLoaderPanel = BaseApp.InterLoaderId;
    public const string InterInformPanel = BaseApp.InterInformId;
    public const string RewardLoaderPanel = BaseApp.RewardLoaderId;
    public const string RewardLoadErrorPanel = BaseApp.RewardLoadErrorId;
    /// <summary>
    /// Must stay constants: RuduziraInitializer uses them as arguments of its Id attributes. A
    /// panel bound under one of them replaces the SDK's presenter for that kind of creative.
    /// </summary>
    public const string FullscreenPresenterPanel = "FullscreenPresenterPanel";
    public const string ImagePresenterPanel = "ImagePresenterPanel";
    public const string BundlePresenterPanel = "BundlePresenterPanel";

    public override string Name => "Ruduzira";

    /// <summary>
    /// Switches the logs of services such as RuduziraInitializer and MediaSourceUpdater. The SDK's
    /// own logging follows the build type instead.
    /// </summary>
    public bool EnableServiceLogging { get; set; }

    /// <summary>
    /// The GPS name and config are used on Android, the IOS ones on iOS.
    /// </summary>
    public string NameGPS { get; set; } = "game gps";
    public string NameIOS { get; set; } = "game ios";
    public string ConfigGPS { get; set; } = "Ruduzira-GPS.json";
    public string ConfigIOS { get; set; } = "Ruduzira-IOS.json";
    public string CurrencyRatesPath { get; set; } = "currency-rates.json";
    public string RevenueLevelsPath { get; set; } = "revenue-levels.json";
    public string RevenueCountryPath { get; set; } = "revenue-per-country.json";
    /// <summary>
    /// Handed to the SDK as its path of subscription multipliers.
    /// </summary>
    public string TrialConversionPath { get; set; } = "trial-conversion.json";

    public string ConsentGivenEvent { get; set; } = "consent_given";
    public string SessionStartedEvent { get; set; } = "session_start";
    /// <summary>
    /// HotSessionStartTrigger uses this name both to look up the time away and to request the
    /// campaign, so the two stay in step.
    /// </summary>
    public string HotSessionStartedEvent { get; set; } = "hot_session_start";
    public string BannerDefaultEvent { get; set; } = "banner_default";
    public string InterstitialFailedEvent { get; set; } = "interstitial_failed";
    public string InterstitialShowedEvent { get; set; } = "interstitial_showed";
    public string RewardedVideoFailedEvent { get; set; } = "rewarded_video_failed";
    public string RewardedVideoShowedEvent { get; set; } = "rewarded_video_showed";
    public string CampaignClosedEvent { get; set; } = "campaign_closed";
    public string OfferFinishedEvent { get; set; } = "offer_finished";

    public string SourceParam { get; set; } = "source";
    public string AwayTimeParam { get; set; } = "away_time";
    public string CampaignParam { get; set; } = "campaign";
    public string CampaignTypeParam { get; set; } = "campaign_type";

    /// <summary>Seconds away after which a return refreshes the SDK even while a campaign runs.</summary>
    [RemoteProperty("force_sync_on_focus_after")]
    public float ForceSyncOnFocusAfter { get; set; } = 60;

    /// <summary>Seconds that a rewarded video may take to load.</summary>
    [RemoteProperty("rv_timeout")]
    public float RewardTimeout { get; set; } = 5;

    [RemoteProperty("visible_close_banner_button")]
    public bool VisibleCloseBannerButton { get; set; } = true;

    /// <summary>Points added to the banner's nominal height.</summary>
    [RemoteProperty("banner_background_additional_height")]
    public float BannerBackgroundAdditionalHeight { get; set; } = 4;

    /// <summary>The sorting order of the canvas on which the SDK presents creatives.</summary>
    public short CanvasSortingOrder { get; set; } = 900;
}
