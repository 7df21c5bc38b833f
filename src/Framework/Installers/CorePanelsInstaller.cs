/*
 * Registers panel templates with the container, each with the type it is resolved as, the parent
 * it is shown under and the id that callers ask for. The templates are set when the installer is
 * built, and InstallBindings reads them in one pass. Gaps are filled on the way: the getters of
 * the popup, loader and error properties fall back to a related required template, and Gdpr picks
 * one by platform. The creative presenters have no fallback, may be passed on as null, and go
 * through TryBindPanel instead of BindPanel.
 */
namespace Dodirov.Core;

/// <summary>Binds the framework's own panels to their templates, under the ids by which they are injected.</summary>
public sealed class CorePanelsInstaller : SceneInstaller
{
    /// <summary>Without one, the app splash stands in between modules too.</summary>
    public AssetReference? Loading { get; init; }

    public required AssetReference AppSplash { get; init; }
    public required AssetReference GdprDefault { get; init; }
    public required AssetReference GdprAndroid { get; init; }
    public required AssetReference GdprIOS { get; init; }
    public required AssetReference ExitPopup { get; init; }
    public required AssetReference ConsentBackground { get; init; }
    public required AssetReference ErrorPanel { get; init; }
    public required AssetReference Spin { get; init; }
    public required AssetReference BannerBackground { get; init; }
    public required AssetReference StorePanel { get; init; }
    public required AssetReference EmailPopup { get; init; }
    public required AssetReference NewsFeedPanel { get; init; }
    public required AssetReference DailyGiftPopup { get; init; }
    public required AssetReference RatePopup { get; init; }
    public required AssetReference SupportPopup { get; init; }
    public required AssetReference ContactUsAlertPanel { get; init; }
    public required AssetReference LinkAlertPanel { get; init; }

    /// <summary>Where a presenter is left out, the SDK shows those creatives in its own.</summary>
    public AssetReference? FullScreenPresenter { get; init; }

    public AssetReference? ImagePresenter { get; init; }
    public AssetReference? BundlePresenter { get; init; }

    /// <summary>
    /// The fallback is looked up at each read, not when the object is built, so the order of
    /// properties in an initializer does not matter. Only null gives way: a reference that is set
    /// but empty is returned as it is.
    /// </summary>
    public AssetReference ProgressChestPopup
    {
        get => field ?? DailyGiftPopup;
        init;
    }

    /// <summary>
    /// A template of its own must hold an ErrorPanel, as the fallback does, because InstallBindings
    /// binds it as that type.
    /// </summary>
    public AssetReference RewardLoadErrorPanel
    {
        get => field ?? ErrorPanel;
        init;
    }

    public AssetReference InterInformPanel
    {
        get => field ?? Spin;
        init;
    }

    public AssetReference InterLoaderPanel
    {
        get => field ?? Spin;
        init;
    }

    public AssetReference RewardLoaderPanel
    {
        get => field ?? Spin;
        init;
    }

    /// <summary>
    /// A platform other than iOS and Android gets the default template.
    /// </summary>
    private AssetReference Gdpr =>
        Application.Platform switch
        {
            PlatformKind.Ios => GdprIOS,
            PlatformKind.Android => GdprAndroid,
            _ => GdprDefault,
        };

    public override void InstallBindings()
    {
        // Unlike the null fallbacks above, this test also turns away an empty reference. With
        // Loading null or empty, AppSplash is bound twice, under LoadingId and under AppSplashId.
        Container.BindPanel<Panel>(
            Loading is { IsEmpty: false } ? Loading : AppSplash,
            PanelParentType.System,
            BaseApp.LoadingId
        );
        Container.BindPanel<Panel>(AppSplash, PanelParentType.System, BaseApp.AppSplashId);
        Container.BindPanel<GdprPanelBase>(Gdpr, PanelParentType.System, BaseApp.GdprId);
        Container.BindPanel<ExitPopup>(ExitPopup, PanelParentType.System, BaseApp.ExitId);
        Container.BindPanel<Panel>(ConsentBackground, PanelParentType.System, BaseApp.ConsentBackgroundId);
        Container.BindPanel<ErrorPanel>(ErrorPanel, PanelParentType.Overlay, BaseApp.ErrorPanelId);
        Container.BindPanel<Panel>(Spin, PanelParentType.Overlay, BaseApp.SpinId);
        Container.BindPanel<BannerBackground>(BannerBackground, PanelParentType.Game, BaseApp.BannerBackgroundId);
        Container.TryBindPanel<ErrorPanel>(RewardLoadErrorPanel, PanelParentType.Overlay, BaseApp.RewardLoadErrorId);
        Container.TryBindPanel<TexturePresenterPanel>(FullScreenPresenter, RuduziraConfig.FullscreenPresenterPanel);
        Container.TryBindPanel<TexturePresenterPanel>(ImagePresenter, RuduziraConfig.ImagePresenterPanel);
        Container.TryBindPanel<BundlePresenterPanel>(BundlePresenter, RuduziraConfig.BundlePresenterPanel);
        // With neither inter template set, Spin is bound here again under two more ids. The parent
        // belongs to the binding and not to the template: these two go to System, while SpinId and
        // RewardLoaderId go to Overlay.
        Container.BindPanel<Panel>(InterInformPanel, PanelParentType.System, BaseApp.InterInformId);
        Container.BindPanel<Panel>(InterLoaderPanel, PanelParentType.System, BaseApp.InterLoaderId);
        Container.BindPanel<Panel>(RewardLoaderPanel, PanelParentType.Overlay, BaseApp.RewardLoaderId);
        Container.BindPanel<StorePanel>(StorePanel, PanelParentType.System, BaseApp.StoreId);
        Container.BindPanel<CreativePanel>(EmailPopup, PanelParentType.System, BaseApp.EmailId);
        Container.BindPanel<NewsFeedPanel>(NewsFeedPanel, PanelParentType.System, BaseApp.NewsFeedId);
        Container.BindPanel<DoubleBonusPanel>(DailyGiftPopup, PanelParentType.System, BaseApp.DailyGiftId);
        // Bound as the same type as the daily gift, which is what lets that template stand in for
        // this one.
        Container.BindPanel<DoubleBonusPanel>(ProgressChestPopup, PanelParentType.System, BaseApp.ProgressChestId);
        Container.BindPanel<RatePopup>(RatePopup, PanelParentType.System, BaseApp.RateId);
        Container.BindPanel<SupportPopup>(SupportPopup, PanelParentType.System, BaseApp.SupportId);
        Container.BindPanel<ContactUsAlertPanel>(ContactUsAlertPanel, PanelParentType.System, BaseApp.ContactUsAlertId);
        Container.BindPanel<LinkAlertPanel>(LinkAlertPanel, PanelParentType.System, BaseApp.LinkAlertId);
    }
}
