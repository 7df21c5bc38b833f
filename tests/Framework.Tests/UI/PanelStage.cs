/*
 * Sets up enough of an app to run panels in a test: a camera, a canvas with its popup roots, and a
 * container with the services that panels ask for. The constructor builds and binds all of this
 * and runs one frame, after which tests create loaders through Loader or Started and announce
 * modules through PlayModule. The stage is the banner host as well, so tests can see whether a
 * panel holds the banner back.
 */
using Dodirov.Content;

namespace Dodirov.Core.Tests;

/// <summary>An engine with the game's templates, the three canvas roots and all that the system panels are injected with.</summary>
internal sealed class PanelStage : TestEngine, IBannerHost
{
    /// <summary>
    /// The number of holds on the banner. It counts as hidden until the last of them is disposed
    /// of, so panels that overlap don't bring it back early.
    /// </summary>
    private readonly ReactiveProperty<int> _bannerHolds = new();

    public PanelStage(PlatformKind platform = PlatformKind.Desktop)
        : base(GameCatalogue.Create(), facts: facts => facts with { Kind = platform })
    {
        AddEventSystem();
        var camera = Add(new Node("Camera")).AddComponent(new Camera());
        var canvas = Add(new RectNode("Canvas").With(new Canvas { Camera = camera }, new CanvasScaler()));
        foreach (var id in new[] { BaseApp.GamePopupsRootId, BaseApp.SystemPopupsRootId, BaseApp.OverlayPopupsRootId })
        {
            canvas.Add(new RectNode(id).Stretch().As(out var root));
            // The roots share one type, so each is bound under its id to be told apart.
            Container.BindInstance(root).WithId(id);
        }

        // Sets the property and binds the same object in one go. This has to come before
        // ScreenBlurV2 is built below, as that is handed History.
        Container.BindInstance<IModuleHistory>(History = new ModuleHistory(camera));
        Container.BindInstance<IBannerHost>(this);
        Container.BindInstance<IPlatformNavigationStack>(BackKey = new PlatformNavigationStack());
        Container.BindInstance<ILocalizer>(new TableLocalizer());
        Container.BindInstance(Registry);
        Container.BindInstance(Config);
        Container.BindInstance(Network);
        Container.BindInstance(new ScreenBlurV2(History, Config));
        // Subscribed before any panel exists, so it counts just the presses that later subscribers
        // leave unclaimed.
        BackKey.Subscribe(_ => UnclaimedBackKeys++);
        Step();
    }

    public Container Container { get; } = new();

    public ModuleHistory History { get; }

    public PlatformNavigationStack BackKey { get; }

    public PanelHelper Registry { get; } = new();

    public CommonConfig Config { get; } = new();

    public NetworkService Network { get; } = new();

    public int UnclaimedBackKeys { get; private set; }

    public bool IsBannerHidden => _bannerHolds.Value > 0;

    public int BannerHeight => 150;

    public IDisposable TemporaryDisableBanner() => new DisposableCounter(_bannerHolds);

    /// <summary>
    /// The System parent is where a panel goes when LoadPanel is called without a parent.
    /// </summary>
    public PanelLoader<T> Loader<T>(string key, PanelOptions options = PanelOptions.None)
        where T : Panel =>
        Started(new PanelLoaderFromAddressables<T>(new AssetReference(key), PanelParentType.System, options));

    public PanelLoader<T> Started<T>(PanelLoader<T> loader)
        where T : Panel
    {
        // Injection comes first, so that the loader's dependencies are in place when Initialize
        // runs.
        Container.Inject(loader);
        loader.Initialize();
        return loader;
    }

    public T Load<T>(string key)
        where T : Panel => Await(Loader<T>(key).LoadPanel());

    public SystemView CreateSystemView()
    {
        Find(BaseApp.SystemPopupsRootId).Add(SystemPanels.StaticSplash(out var splash));
        // The splash is added to the scene by hand, so its tree must be injected here, before the
        // loader with ShowAtStart takes it over.
        Container.InjectTree(splash.Node);
        return new SystemView(
            Started(new PanelLoaderFromScene<Panel>(splash, PanelOptions.ShowAtStart)),
            Loader<Panel>(SystemPanels.AppSplashKey),
            Loader<Panel>(SystemPanels.ConsentBackgroundKey),
            Loader<Panel>(SystemPanels.LoadingKey),
            Loader<Panel>(SystemPanels.SpinnerKey)
        );
    }

    /// <summary>Announces a module whose token has asked for this loading screen.</summary>
    public void PlayModule(string? nextHint = null, bool forceShowLoading = false)
    {
        // A child of the stage's container: the module still finds the stage's services, while its
        // token can't be seen from the stage's own container.
        var module = new Container(Container);
        module.BindInstance<ModuleToken>(new Token { NextHint = nextHint, ForceShowLoading = forceShowLoading });
        History.SendModuleLoaded(module);
    }

    private sealed class Token : ModuleToken;
}
