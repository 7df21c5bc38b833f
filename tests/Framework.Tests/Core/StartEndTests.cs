using Dodirov.Outside;

namespace Dodirov.Core.Tests;

/// <summary>
/// A service that fails leaves the start to go on, but one that finds that the program must end throws it and stops it where
/// it is: no service begins after it, nothing goes out, the game does not start, the harness plays no further, and nothing of
/// the end is logged but by the host, once.
/// </summary>
public sealed class StartEndTests
{
    [Theory]
    [InlineData(BuildType.Development)]
    [InlineData(BuildType.Release)]
    public void AStartWhoseProfilesCantBeReadEndsThereAndBeginsNothingMore(BuildType build)
    {
        using var app = new TestApp(build: build);
        var (folder, record) = (
            ProfileService.ProfilesDirectory,
            Path.Combine(Application.DataFolder, OutsideRecord.FileName)
        );
        var recordedAtTheEnd = -1;
        HashSet<Service> begunAtTheEnd = [];
        app.Host.Disk.Operating += action =>
        {
            if (action.Operation != DiskOperation.Look || action.Path != folder)
                return;
            recordedAtTheEnd = File.Exists(record) ? File.ReadLines(record).Count() : 0;
            begunAtTheEnd = Begun(app);
            throw TestDisk.Denied(action.Path);
        };

        app.Launch();
        var stopped = Assert.Throws<TestFailure>(() => app.RunUntil(app.ConsentAndSeeIfStarted));

        Assert.Contains(Application.Failure?.Message ?? "no end", stopped.Message);
        Assert.Equal(EndKind.Refused, Application.Failure?.Kind);
        Assert.Contains($"{folder} can't be read", Application.Failure?.Message);
        Assert.False(app.HasStarted);
        Assert.Equal(recordedAtTheEnd, File.ReadLines(record).Count());

        var begun = Begun(app);
        Assert.Equal(ServiceState.Failed, app.Resolve<ProfileService>().State);
        Assert.Equal(begunAtTheEnd, begun);
        Assert.All(
            app.Container.ResolveAll<Service>().Except(begun),
            service => Assert.Equal(ServiceState.Disabled, service.State)
        );

        // As in the window, no frame runs after the end, and no input is taken.
        var frame = Clock.FrameCount;
        app.Advance(5);
        Assert.Equal(frame, Clock.FrameCount);
        Assert.Throws<TestFailure>(() => app.PressKey(Key.Escape));

        // The end is logged once, with its cause, by the host; the game logs nothing of it.
        Assert.Contains("permission denied", Application.Failure?.InnerException?.Message);
        Assert.Empty(app.UnacceptedErrors);
    }

    /// <summary>
    /// The service throws while another waits for it, and a third for a slower one that finishes after the throw. An ordinary
    /// error leaves it Failed and the start goes on; an end leaves the other two unbegun, and nothing reported.
    /// </summary>
    [Theory]
    [InlineData(BuildType.Development, false)]
    [InlineData(BuildType.Development, true)]
    [InlineData(BuildType.Release, false)]
    [InlineData(BuildType.Release, true)]
    public void OnlyAServiceThatEndsTheProgramStopsTheStart(BuildType build, bool ends)
    {
        using var app = new TestApp(
            container =>
            {
                container.BindService<Thrower>();
                container.BindService<Slow>();
                container.BindService<AfterSlow>();
                container.BindService<AfterThrower>();
                container.BindService<RecordingDriver>();
            },
            build: build
        );
        app.Launch();
        app.RunUntil(() =>
            Scenes.Active.GetAll<SceneContext>().First().HasRun
            && app.Resolve<Thrower>().State == ServiceState.Initializing
        );
        var (thrower, slow) = (app.Resolve<Thrower>(), app.Resolve<Slow>());
        Exception error = ends
            ? new GameEnd(EndKind.Refused, "No keys, so the game ends.")
            : new IOException("No keys");

        thrower.Opened.TrySetException(error);
        slow.Opened.TrySetResult();
        var stopped = Record.Exception(() => app.RunUntil(app.ConsentAndSeeIfStarted));

        Assert.Equal(ends, stopped is TestFailure);
        Assert.Equal(ends ? error : null, Application.Failure);
        Assert.Equal(!ends, app.HasStarted);
        Assert.Equal(ServiceState.Failed, thrower.State);
        Assert.All(
            new Service[] { app.Resolve<AfterSlow>(), app.Resolve<AfterThrower>() },
            service => Assert.Equal(ends ? ServiceState.Disabled : ServiceState.Ready, service.State)
        );
        if (ends && build == BuildType.Development)
            Assert.Equal([thrower], Begun(app));
        Assert.Equal(!ends, app.Resolve<RecordingDriver>().Names.Contains("startup_error"));
        if (!ends)
            app.ExpectError("No keys");
        Assert.Empty(app.UnacceptedErrors);
    }

    private static HashSet<Service> Begun(TestApp app) =>
        [.. app.Container.ResolveAll<Service>().Where(service => service.StartAwaiter().IsCompleted)];

    /// <summary>Initialises when it is opened, or throws what it is opened with.</summary>
    private abstract class Gate : Service
    {
        public Completion Opened { get; } = new();

        protected override Task InitializeAsync() => Opened.Task;
    }

    private sealed class Thrower : Gate;

    private sealed class Slow : Gate;

    [RequireService(typeof(Slow))]
    private sealed class AfterSlow : Service;

    [RequireService(typeof(Thrower))]
    private sealed class AfterThrower : Service;
}
