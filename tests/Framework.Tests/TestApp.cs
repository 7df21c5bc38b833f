using Dodirov.Content;
using Dodirov.Ruduzira;

namespace Dodirov.Core.Tests;

/// <summary>
/// The real first scene with all of the framework's services and content, but no game: the test plays the modules.
/// </summary>
public sealed class TestApp : TestEngine
{
    /// <summary>A module scene with only a camera in it.</summary>
    public const string EmptyModule = "EmptyModule";

    private IdleApp? _app;

    /// <summary>Prepares an app that has not started yet, so that the test can still change its catalogue and files.</summary>
    /// <param name="install">Binds more into the app's container, before the framework does.</param>
    public TestApp(
        Action<Container>? install = null,
        string? dataFolder = null,
        Func<PlatformFacts, PlatformFacts>? facts = null,
        BuildType build = BuildType.Development
    )
        : base(GameCatalogue.Create(), dataFolder, facts)
    {
        Catalogue.AddScene(BaseApp.StarterScene, () => StarterScene.Build(_app = new IdleApp(), new Bindings(install)));
        // The menu's gift and chest need the level-based template's services, which this app lacks: the framework's own panels stand in.
        Catalogue.Add(ChestTemplate.GiftKey, () => Catalogue.Find(CampaignPanels.DailyGiftKey)!);
        Catalogue.Add(ChestTemplate.ChestKey, () => Catalogue.Find(CampaignPanels.ProgressChestKey)!);
        AddModule(EmptyModule);
        if (build == BuildType.Release)
            Catalogue.AddText(
                BuildInfo.ResourceName,
                $$"""{"VERSION":"{{Application.Version}}","BUILD_TYPE":"Release"}"""
            );
    }

    public BaseApp App => _app ?? throw new TestFailure("The app has not been launched.");

    /// <summary>True once every service has loaded and the game has been asked to start.</summary>
    public bool HasStarted => _app is { HasStarted: true, IsDestroyed: false };

    /// <summary>The container of the module that is playing, or else the app's.</summary>
    public Container Container => Scenes.Active.GetAll<SceneContext>().First().Container;

    /// <summary>An app whose services have loaded. The splash is still up, as no module has been played.</summary>
    public static TestApp Started(Action<Container>? install = null, string? dataFolder = null) =>
        new TestApp(install, dataFolder).Boot();

    /// <summary>An app with an empty module in view.</summary>
    public static TestApp InModule(Action<Container>? install = null, string? dataFolder = null) =>
        Started(install, dataFolder).StopOnFailure(app => app.EnterModule());

    public T Resolve<T>(object? id = null) => Container.Resolve<T>(id);

    /// <summary>Loads the first scene, and runs no frame.</summary>
    public void Launch() => Start(BaseApp.StarterScene);

    /// <summary>Runs the start-up to its end, giving consent when asked.</summary>
    public TestApp Boot() =>
        StopOnFailure(_ =>
        {
            if (_app is null)
                Launch();
            RunUntil(ConsentAndSeeIfStarted);
        });

    /// <summary>Starts the app again in its process, on the same data.</summary>
    public void Restart()
    {
        Scenes.Load(BaseApp.StarterScene);
        Step();
        Boot();
    }

    /// <summary>Registers a module scene with a camera and the given bindings.</summary>
    public void AddModule(string scene, Action<Container>? install = null) =>
        Catalogue.AddScene(
            scene,
            () =>
                [
                    new Node(scene).With(
                        new Camera(),
                        new Bindings(install).As(out var bindings),
                        new SceneContext { ParentScene = BaseApp.StarterScene, Installers = [bindings] }
                    ),
                ]
        );

    /// <summary>Plays a module until its objects have begun.</summary>
    /// <returns>The play, which ends after the module's <see cref="ModuleToken"/> has been finished.</returns>
    public Task<Token> EnterModule(string scene = EmptyModule)
    {
        var before = _app!.ModulesBegun;
        var play = App.PlayModule<Token>(scene);
        RunUntil(() => _app.ModulesBegun > before || play.IsCompleted);
        if (play.IsCompleted)
            Await(play);
        return play;
    }

    /// <summary>Gives consent if it is asked for, and answers whether the game has been asked to start.</summary>
    public bool ConsentAndSeeIfStarted()
    {
        if (FindAll<GdprPanelBase>().FirstOrDefault() is { State.CurrentValue: Panel.PanelState.Show } consent)
            consent.HideWithResult(GdprState.Applied);
        return HasStarted;
    }

    /// <summary>A test that never got hold of its app can't dispose it, and a running engine would fail every later test.</summary>
    private TestApp StopOnFailure(Action<TestApp> step)
    {
        try
        {
            step(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public sealed class Token : ModuleToken<string>;

    private sealed class IdleApp : BaseApp, IBeginable
    {
        public bool HasStarted { get; private set; }

        public int ModulesBegun { get; private set; }

        public void Begin() => ModulesBegun++;

        protected override void StartGame() => HasStarted = true;

        private void Construct(Container container) => container.BindInstance<IBeginable>(this);
    }

    /// <summary>A test's own campaign source, bound in <c>install</c>, takes the place of the empty one.</summary>
    private sealed class Bindings(Action<Container>? install) : SceneInstaller
    {
        public override void InstallBindings()
        {
            install?.Invoke(Container);
            if (!Container.Has(typeof(RuduziraEditorMoq)))
                Container.BindInstance<RuduziraEditorMoq>(new NoCampaigns());
        }
    }

    /// <summary>A game's campaign source with nothing in it: the emulated SDK starts as it does in the game, at once.</summary>
    private sealed class NoCampaigns : RuduziraEditorMoq
    {
        public override float ConfigFetchDelay => 0;

        public override float FeatureFetchDelay => 0;

        public override ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) => null;
    }
}
