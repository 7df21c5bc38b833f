/*
 * Builds the nodes of the first scene and wires them together. The canvases come first, because
 * the camera, popup roots, splash and version label made with them are then set on the installers
 * of the Context node. The caller's installers and the one for the core panels go into the
 * SceneContext's list, while CoreInstaller and DebugInstaller stay out of it and reach the
 * Bootstrapper through its own properties.
 */
using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The first scene: the start-up, the app object, and the canvases on which every panel shows.</summary>
public static class StarterScene
{
    /// <summary>Above the cameras of every module.</summary>
    private const int SystemCameraDepth = 100;

    /// <param name="installers">The game's installers. They run before the framework's, so their services come first.</param>
    public static IEnumerable<Node> Build(BaseApp app, params IEnumerable<SceneInstaller> installers)
    {
        // The system camera has to stay ahead of the panel roots, since arguments are evaluated in
        // order and three of the canvases take it. The sorting orders stack them: the splash at
        // 200 lies over game popups at 100 and under overlays at 300.
        var root = new Node("Starter") { Layer = Layers.UI }.Add(
            new Node("SystemCamera").With(SystemCamera().As(out var camera)),
            new Node("EventSystem").With(new EventSystem()),
            PanelRoot("GamePanels", camera, sortingOrder: 100).Add(Box("GamePopups").As(out var gameRoot)),
            PanelRoot("SystemPanels", camera, sortingOrder: 200)
                .Add(SystemPanels.StaticSplash(out var splash))
                .As(out var systemRoot),
            PanelRoot("OverlayPanels", camera, sortingOrder: 300).As(out var overlayRoot),
            // Without a camera it is drawn after every camera, so that adverts never cover the label or the menu.
            PanelRoot("Debug", camera: null, sortingOrder: 400)
                .Add(SystemPanels.Version(out var version), DebugBackground(out var background))
        );

        // Spread into an array once, so that the node and the SceneContext get the same installer
        // objects even if the caller passed a lazy sequence. The core panels go last, which keeps
        // the caller's services first.
        SceneInstaller[] placed = [.. installers, CorePanels()];
        // Within the Context node the Bootstrapper must follow the core and debug installers,
        // because it takes the variables that they fill.
        return
        [
            root,
            new Node("App").With(app),
            new Node("Context")
                .With(placed)
                .With(
                    new SceneContext { Installers = [.. placed] },
                    new CoreInstaller
                    {
                        RootTransform = root,
                        SystemCamera = camera,
                        GamePopupsRoot = gameRoot,
                        SystemPopupsRoot = systemRoot,
                        OverlayPopupsRoot = overlayRoot,
                        StaticSplashPanel = splash,
                    }.As(out var core),
                    new DebugInstaller { Background = background, VersionPanel = version }.As(out var debug),
                    new Bootstrapper
                    {
                        CoreInstaller = core,
                        DebugInstaller = debug,
                        DebugVersionPanel = version.Node,
                    }
                ),
        ];
    }

    /// <summary>
    /// Panels are given by key, not built here. The default and iOS consent entries share one key,
    /// so changing that panel alters both, while Android has its own.
    /// </summary>
    private static CorePanelsInstaller CorePanels() =>
        new()
        {
            Loading = new(SystemPanels.LoadingKey),
            AppSplash = new(SystemPanels.AppSplashKey),
            GdprDefault = new(SystemPanels.ConsentKey),
            GdprAndroid = new(SystemPanels.NativeConsentKey),
            GdprIOS = new(SystemPanels.ConsentKey),
            ExitPopup = new(SystemPanels.ExitKey),
            RatePopup = new(SocialPanels.RateKey),
            SupportPopup = new(SocialPanels.SupportKey),
            ContactUsAlertPanel = new(SocialPanels.ContactAlertKey),
            LinkAlertPanel = new(SocialPanels.LinkAlertKey),
            ConsentBackground = new(SystemPanels.ConsentBackgroundKey),
            ErrorPanel = new(SystemPanels.ErrorKey),
            Spin = new(SystemPanels.SpinnerKey),
            BannerBackground = new(AdvertTemplates.BannerBand),
            StorePanel = new(StoreTemplates.DefaultStore),
            FullScreenPresenter = new(CampaignPanels.FullscreenPresenterKey),
            ImagePresenter = new(CampaignPanels.ImagePresenterKey),
            BundlePresenter = new(CampaignPanels.BundlePresenterKey),
            InterInformPanel = new(CampaignPanels.InterInformKey),
            InterLoaderPanel = new(CampaignPanels.InterLoaderKey),
            EmailPopup = new(CampaignPanels.EmailKey),
            NewsFeedPanel = new(NewsFeedTemplates.PanelKey),
            DailyGiftPopup = new(ChestTemplate.GiftKey),
            ProgressChestPopup = new(ChestTemplate.ChestKey),
        };

    /// <summary>
    /// Draws the two interface layers only. The board's game camera is masked to the Default layer
    /// instead, so a node's layer decides which of the two shows it.
    /// </summary>
    private static Camera SystemCamera() =>
        new() { Depth = SystemCameraDepth, CullingMask = Layers.MaskOf(Layers.UI, Layers.GameUI) };

    private static RectNode PanelRoot(string name, Camera? camera, int sortingOrder) =>
        new RectNode(name).With(
            new Canvas { Camera = camera, SortingOrder = sortingOrder },
            new CanvasScaler(),
            new CanvasRefResolutionApplier { Type = CanvasRefResolutionApplier.CanvasType.Popup }
        );

    /// <summary>
    /// Hidden twice over: the node is inactive, and its group is transparent and lets pointers
    /// through. Activating the node alone therefore shows nothing; the group, handed out for the
    /// DebugInstaller, must be changed too.
    /// </summary>
    private static RectNode DebugBackground(out CanvasGroup group) =>
        new RectNode("DebugBackground") { Active = false }
            .Stretch()
            .With(
                new Image { Color = GuiSkin.Window.Fill, RaycastTarget = true },
                new CanvasGroup { Alpha = 0, BlocksRaycasts = false }.As(out group)
            );
}
