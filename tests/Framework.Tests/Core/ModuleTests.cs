/*
 * Runs modules inside a started test app and checks their life cycle: loading, injection,
 * beginning, finishing and unloading, along with loading times, the quit popup and panel
 * lifetimes. Each test builds its own app, starts work without awaiting it where it must act in
 * between, and then drives the app with RunUntil, Advance or Await. The nested Player reports its
 * steps through a callback, and FailingCampaign supplies a request that fails.
 */
namespace Dodirov.Core.Tests;

public sealed class ModuleTests
{
    [Fact]
    public void ModulesAlternateBehindTheLoadingScreen()
    {
        using var app = TestApp.Started();
        var (view, history) = (app.Resolve<SystemView>(), app.Resolve<ModuleHistory>());
        // Taken before any module plays, so that the checks in the loop can tell that this same
        // camera is the base again after each one.
        var systemCamera = history.BaseCamera;
        List<string> steps = [];
        history.OnModuleLoaded += _ => Note("loaded");
        history.OnModuleUnloaded += _ => Note("unloaded");
        app.AddModule("Level", container => container.BindCustomClass(new Player(Note)));

        foreach (var level in new[] { "first", "second" })
        {
            // Without this, the first level's "begun in view" would end the second level's wait at
            // once.
            steps.Clear();
            var play = app.App.PlayModule<TestApp.Token, string>("Level", level);
            app.RunUntil(() => steps.Contains("begun in view"));
            Assert.Equal([systemCamera], history.BaseCamera.Stack);

            app.Resolve<Player>().Finish();
            Assert.Equal(level, app.Await(play).Result);
            // The order matters as much as the steps: initialising and unloading happen behind a
            // panel, while loading is announced, play begins and the token is cancelled with none
            // up.
            Assert.Equal(
                ["initialised covered", "loaded in view", "begun in view", "cancelled in view", "unloaded covered"],
                steps
            );
            Assert.Equal((systemCamera, CameraRenderType.Base), (history.BaseCamera, systemCamera.RenderType));
            Assert.Single(Scenes.Loaded);
        }

        // A step counts as covered while either the splash or the loading screen has a panel, read
        // at the moment the step is noted.
        void Note(string step) =>
            steps.Add($"{step} {((view.AppSplash.Panel ?? view.Loading.Panel) is null ? "in view" : "covered")}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeAwayDoesNotCountAsLoading(bool pausedBefore)
    {
        using var app = TestApp.Started();
        app.Resolve<CommonConfig>().DebugLoadingDelay = 2;
        app.SetPaused(pausedBefore);
        app.Host.Pass(TimeSpan.FromSeconds(100));

        app.App.PlayModule<TestApp.Token>(TestApp.EmptyModule).Forget();
        app.SetPaused(true);
        app.Host.Pass(TimeSpan.FromSeconds(30));
        app.SetPaused(false);
        // The 2-second delay needs more than two seconds of running time to pass, so 3 lets the
        // load end.
        app.Advance(3);

        // Only the delay of 2 fits this range: counting the 30 seconds away, or the 100 before
        // play, would give an average far above 2.2.
        Assert.InRange(app.Resolve<ModuleHistory>().GetAverageLoadingTime(TestApp.EmptyModule), 1.5f, 2.2f);
    }

    [Fact]
    public void ASessionStartCampaignThatFailsDoesNotStopTheModuleAndIsNotAskedAgain()
    {
        using var app = TestApp.Started();
        var container = new Container(app.Container);
        container.BindInstance<ISessionStartCampaign>(new FailingCampaign());
        // The app is already built, so injecting it again from a child container is what hands it
        // the failing campaign.
        container.Inject(app.App);

        var play = app.EnterModule();
        app.Resolve<ModuleToken>().Finish();
        app.Await(play);
        app.EnterModule();

        // Two modules were entered but one error is logged, so the second entry made no new
        // request.
        Assert.Equal(1, app.ExpectError("No offer"));
    }

    [Fact]
    public void ASceneWithoutAContextCantBePlayed()
    {
        using var app = TestApp.Started();
        app.Catalogue.AddScene("Bare", () => [new Node()]);

        var error = Assert.Throws<InvalidOperationException>(() =>
            app.Await(app.App.PlayModule<TestApp.Token>("Bare"))
        );
        Assert.Equal("Can't find component of type SceneContext in scene Bare", error.Message);
    }

    [Fact]
    public void TheBackKeyWithNothingToCloseAsksWhetherToQuit()
    {
        using var app = TestApp.Started(container => container.BindService<RecordingDriver>());
        app.PressKey(Key.Escape);
        Assert.Empty(app.FindAll<ExitPopup>());

        app.EnterModule();
        AskToQuit();
        // With the popup open, the same key closes it as a cancel, which is why the first line
        // sent below says result=cancel.
        app.PressKey(Key.Escape);
        app.Advance(1);
        Assert.False(Application.IsQuitRequested);

        AskToQuit().Ok();
        app.RunUntil(() => Application.IsQuitRequested);
        Assert.Equal(
            ["exit_popup_shown result=cancel", "exit_popup_shown result=exit"],
            app.Resolve<RecordingDriver>().Sent.Where(line => line.StartsWith("exit_"))
        );

        ExitPopup AskToQuit()
        {
            app.PressKey(Key.Escape);
            app.Advance(1);
            return app.Find<ExitPopup>();
        }
    }

    [Fact]
    public void APanelWithoutASourceIsNotBoundAndOneWithAnIdIsFoundWithoutItToo()
    {
        using var app = TestApp.Started();
        var container = new Container();

        Assert.False(container.TryBindPanel<Panel>(AssetReference.Empty, "none"));
        Assert.Throws<ArgumentException>(() => container.BindPanel<Panel>(new ResourceRef("")));
        Assert.False(container.Has(typeof(IPanel)));
        Assert.Same(app.Resolve<IPanel<ExitPopup>>(BaseApp.ExitId), app.Resolve<IPanel<ExitPopup>>());
    }

    [Fact]
    public void AStreamEndsWhenItsPanelStartsToHideAndAHandleWhenItHasHidden()
    {
        using var app = TestApp.InModule();
        var panel = app.Await(app.Resolve<IPanel<ExitPopup>>().LoadPanel());
        var handle = new BooleanDisposable();
        handle.TakeUntilHide(panel);
        app.Await(panel.ShowAsync());
        // Never yields nothing and never completes, so only the panel's hiding can end this
        // stream.
        using var stream = Observable.Never<Unit>().TakeUntilHide(panel).ToLiveList();
        Assert.False(stream.IsCompleted);

        var hide = panel.HideAsync();
        // Stops part way through the hide, the one moment when the stream has ended and the handle
        // must still be undisposed.
        app.RunUntil(() => stream.IsCompleted);
        Assert.False(handle.IsDisposed);
        app.Await(hide);
        Assert.True(handle.IsDisposed);
    }

    private sealed class Player(Action<string> note) : IInitializableAsync, IBeginable
    {
        private TestApp.Token _token = null!;
        private string _level = "";

        public async Task InitializeAsync()
        {
            await Wait.Seconds(0.2);
            note("initialised");
        }

        public void Begin() => note("begun");

        /// <summary>
        /// Returns the level that Construct stored, which lets the test match each result to the
        /// level it played.
        /// </summary>
        public void Finish() => _token.Finish(result: _level);

        private void Construct(TestApp.Token token, string level, CancellationToken end)
        {
            (_token, _level) = (token, level);
            // Registered on the module's token, so the cancellation itself writes the step.
            end.Register(() => note("cancelled"));
        }
    }

    private sealed class FailingCampaign : ISessionStartCampaign
    {
        public bool SessionStarted { get; private set; }

        public Task RequestSessionStartCampaign()
        {
            // Set before the failure is returned, so the session counts as started although the
            // request fails.
            SessionStarted = true;
            return Task.FromException(new IOException("No offer"));
        }
    }
}
