/*
 * Registers what the game needs in the container before anything is resolved. Bootstrapper adds
 * this installer to the scene context and runs it, then resolves all services from the container,
 * loads them and finally starts the BaseApp bound here. InstallBindings goes from the app and
 * scene objects through helper classes and data sections to the services, then blur, bonuses and
 * campaign flows. A class that is to load at start-up has to be bound as a service here or in
 * another installer of the scene.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Binds the app object, the first scene's objects, and the framework's sections and services.</summary>
public sealed class CoreInstaller : SceneInstaller
{
    public required Node RootTransform { get; init; }
    public required Camera SystemCamera { get; init; }
    public required RectNode GamePopupsRoot { get; init; }
    public required RectNode SystemPopupsRoot { get; init; }
    public required RectNode OverlayPopupsRoot { get; init; }
    public required Panel StaticSplashPanel { get; init; }

    public override void InstallBindings()
    {
        // Goes first, so a scene without an app object fails before anything else is bound here.
        BindBaseApp();
        BindInstances();
        BindBaseClasses();
        BindSections();
        BindServices();
        BindBlurClasses();
        BindBonusClasses();
        Container.BindCampaignFlows();
    }

    private void BindBaseApp()
    {
        var app =
            Scenes.Active.FindFirstComponentOfType<BaseApp>()
            ?? throw new InvalidOperationException($"The scene {Scenes.Active.Name} has no {nameof(BaseApp)}.");
        // Binds the one app under its own class, BaseApp and the interfaces of BaseApp. An
        // interface that only the derived class adds is not covered: if GameApp alone implements
        // IFoo, a request for IFoo does not find it through this line.
        Container.Bind([app.GetType(), typeof(BaseApp), .. typeof(BaseApp).GetInterfaces()]).ToInstance(app);
    }

    private void BindInstances()
    {
        Container.BindPanel(StaticSplashPanel, BaseApp.StaticSplashId, PanelOptions.ShowAtStart);
        // The three popup roots share one type, so the id is what tells them apart. A consumer has
        // to ask with the matching id.
        Container.BindInstance(GamePopupsRoot).WithId(BaseApp.GamePopupsRootId);
        Container.BindInstance(SystemPopupsRoot).WithId(BaseApp.SystemPopupsRootId);
        Container.BindInstance(OverlayPopupsRoot).WithId(BaseApp.OverlayPopupsRootId);
        Container.BindInstance(SystemCamera).WithId(BaseApp.SystemCameraId);
        Container.BindInstance(RootTransform).WithId(BaseApp.RootTransform);
    }

    private void BindBaseClasses()
    {
        Container.BindCustomClass<PanelHelper>();
        // Bound by its interfaces only, so it can't be requested by its class. NonLazy has it made
        // even if nobody asks for it.
        Container.Bind(typeof(PlatformNavigationStack).GetInterfaces()).To<PlatformNavigationStack>().NonLazy();
        Container.BindSelfAndInterfaces<ModuleHistory>();
        Container.BindSelfAndInterfaces<MonoFacade>().OnNewNode(nameof(MonoFacade));
        Container.Bind<NavigationService.Request>();
        // Runs this installer in place, so its bindings are made before the sections and services
        // below.
        Container.Create<OutsideInstaller>().InstallBindings();
    }

    private void BindSections()
    {
        // Profile sections are bound apart from config sections, each through its own method. Code
        // that takes a section in its constructor, as DiagnosticEntry does with CommonProfile,
        // relies on its line here.
        Container.BindProfileSection<CommonProfile>();
        Container.BindProfileSection<AnalyticsProfile>();

        Container.BindConfigSection<AudioConfig>();
        Container.BindConfigSection<SocialConfig>();
        Container.BindConfigSection<CommonConfig>();
        Container.BindConfigSection<AnalyticsConfig>();
        Container.BindConfigSection<AttributionConfig>();
        Container.BindConfigSection<MaxMediatorConfig>();
        Container.BindConfigSection<RuduziraConfig>();
        Container.BindConfigSection<StoreConfig>();
        Container.BindConfigSection<NotificationsConfig>();
    }

    /// <summary>The order counts: services load in it as far as their requirements allow, and drivers get events in it.</summary>
    private void BindServices()
    {
        // In development builds Bootstrapper sorts the services by their dependencies and awaits
        // them one at a time. In release builds it calls Load on all of them and awaits them
        // together, so a place further up does not mean that a service has finished before the
        // next begins. A service that needs another has to depend on it, not on its place in this
        // list.
        Container.BindService<NavigationService>();
        Container.BindService<SystemView>();
        Container.BindService<SocialService>();
        Container.BindService<StaticLogoHider>();
        Container.BindService<UserInfo>();
        Container.BindService<ConfigService>();
        Container.BindService<RemoteConfigService>();
        Container.BindService<ProfileService>();
        Container.BindService<ProfileSaver>();
        // Bound by class and interfaces instead of through BindService, and made without waiting
        // for a request, so it exists even if nothing injects it. PurchaseHandler below is bound
        // the same way.
        Container.BindSelfAndInterfaces<SaveFailureNotifier>().NonLazy();
        Container.BindService<NetworkService>();
        Container.BindService<NetworkTimeService>();
        Container.BindService<UserConsent>();
        Container.BindService<AnalyticsService>();
        Container.BindService<FullscreenSpinner>();
        Container.BindService<Wallet>();
        Container.BindService<AudioService>();
        Container.BindService<AddressablesService>();
        Container.BindService<RefillService>();
        Container.BindService<ExitService>();
        Container.BindService<ModuleLoadService>();
        Container.BindService<Gdpr>();
        Container.BindService<VibrationService>();
        Container.BindService<NotificationService>();
        Container.BindService<AdjustController>();
        Container.BindService<FlurryDriver>();
        Container.BindService<RuduziraDriver>();
        Container.BindService<FacebookInstaller>();
        Container.BindService<FacebookDriver>();
        Container.BindService<FirebaseInitializer>();
        Container.BindService<CrashlyticsController>();
        Container.BindService<FirebaseDriver>();
        Container.BindService<MaxMediator>();
        Container.BindService<BannerBackgroundEnabler>();
        Container.BindService<FirebaseAdRevenue>();
        Container.BindService<AdjustAdRevenue>();
        Container.BindService<RuduziraInitializer>();
        Container.BindService<TransactionsTracker>();
        Container.BindService<MediaSourceUpdater>();
        Container.BindService<BannerFilterBasedOnRuduzira>();
        Container.BindService<RuduziraRemoteConfig>();
        Container.BindService<RuduziraService>();
        Container.BindService<RuduziraProductsFetcher>();
        Container.BindService<RuduziraCampaigns>();
        Container.BindService<HotSessionStartTrigger>();
        // The factory gets a new node of its own, named by the constant, where MonoFacade takes
        // its class name.
        Container.Bind<StoreContentFactory>().OnNewNode(StoreConstants.StoreFactory);
        Container.BindSelfAndInterfaces<PurchaseHandler>().NonLazy();
        Container.BindService<TableLocalizer>();
        Container.BindService<AppMetricaDriver>();
        Container.BindService<AppMetricaController>();
    }

    private void BindBlurClasses()
    {
        Container.BindService<ScreenBlurV2>();
        // NonLazy again, so the controller is there without a consumer.
        Container.BindSelfAndInterfaces<BlurController>().NonLazy();
    }

    private void BindBonusClasses()
    {
        Container.BindSelfAndInterfaces<DailyGiftProcessor>().WithId(BaseApp.DailyGiftId);
        // The binding above carries an id, so a plain request for IInitializable would not match
        // it. This one has no id and resolves the processor through that keyed binding, instead of
        // describing a second way to make one.
        Container
            .Bind<IInitializable>()
            .ToMethod(container => container.Resolve<DailyGiftProcessor>(BaseApp.DailyGiftId));
        // Has to be requested with ProgressChestId, as the daily gift processor is with its own
        // id.
        Container.BindSelfAndInterfaces<ProgressChestProcessor>().WithId(BaseApp.ProgressChestId);
    }
}
