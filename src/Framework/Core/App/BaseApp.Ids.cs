/*
 * Gathers the string ids that tell apart bindings of the same type, as in the Id attributes that
 * give Gdpr its panel and BaseApp its system camera. They are constants because attribute
 * arguments must be known at compile time.
 */
namespace Dodirov.Core;

public abstract partial class BaseApp
{
    public const string DebugBackground = "DebugBackground";
    public const string RootTransform = "RootTransform";
    public const string SystemCameraId = "SystemCameraId";
    public const string GamePopupsRootId = "GamePopupsRootId";
    public const string SystemPopupsRootId = "SystemPopupsRootId";
    public const string OverlayPopupsRootId = "OverlayPopupsRootId";

    public const string StaticSplashId = "StaticSplashId";
    public const string ConsentBackgroundId = "ConsentBackgroundId";
    public const string LoadingId = "LoadingId";
    public const string GdprId = "GdprId";
    public const string ExitId = "ExitId";
    public const string RateId = "RateId";
    public const string SupportId = "SupportId";
    public const string ContactUsAlertId = "ContactUsAlertId";
    public const string LinkAlertId = "LinkAlertId";
    public const string SpinId = "SpinId";
    public const string AppSplashId = "AppSplashId";
    public const string ErrorPanelId = "ErrorPanelId";
    public const string BannerBackgroundId = "BannerBackgroundId";

    /// <summary>
    /// From here on the value differs from the constant's name: RewardLoadErrorId is
    /// "RewardLoadErrorPanel". Refer to the constant, since a string guessed from its name would
    /// not match.
    /// </summary>
    public const string RewardLoadErrorId = "RewardLoadErrorPanel";
    public const string InterInformId = "InterInformPanel";
    public const string InterLoaderId = "InterLoaderPanel";
    public const string RewardLoaderId = "RewardLoaderPanel";

    /// <summary>
    /// These values are in lower snake case, so nameof cannot stand in for them.
    /// </summary>
    public const string StoreId = "default_store";
    public const string EmailId = "email_creative";
    public const string NewsFeedId = "default_news_feed";
    public const string DailyGiftId = "daily_gift";
    public const string ProgressChestId = "progress_chest";
}
