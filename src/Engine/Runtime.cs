using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The engine at work on one host. The host calls <see cref="Tick"/> and <see cref="Draw"/> once a frame.</summary>
public sealed class Runtime : IDisposable
{
    private static IHost? _host;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public Runtime(IHost host, AssetCatalogue catalogue)
    {
        if (_host is not null)
            throw new InvalidOperationException("A process holds one running engine.");

        Run.End();
        _host = host;
        HeldFolder.Hold(host.Facts.DataFolder);
        Assets.Catalogue = catalogue;
        Randomness.Source = host.Facts.RandomSeed is { } seed ? new Random(seed) : new Random();
        Screen.Shape = WindowShape.Portrait;
        Application.Reset();
        Clock.Reset();
        MainThread.ResetContext();

        ObservableSystem.DefaultFrameProvider = new LoopFrameProvider();
        ObservableSystem.DefaultTimeProvider = new LoopTimeProvider();
        ObservableSystem.RegisterUnhandledExceptionHandler(EngineLog.Exception);
    }

    internal static IHost Host => _host ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>The host of the engine that runs, if one does.</summary>
    internal static IHost? CurrentHost => _host;

    /// <summary>Loads the first scene. Loading it again later restarts the app.</summary>
    /// <exception cref="GameEnd">The start ended there.</exception>
    public void Start(string scene)
    {
        Scenes.StartRun(scene);
        ThrowEnd();
    }

    /// <exception cref="GameEnd">The game ended in this frame: no other may run after it.</exception>
    public void Tick()
    {
        MainThread.Claim();
        Clock.Advance();
        Input.BeginFrame();

        // Nothing has changed the scenes since the frame was drawn, so the casts take its walk until something may have: a
        // handler given an event, or a canvas fitted to a new screen telling its nodes. Each forgets the walk.
        Raycaster.Walked = FrameRenderer.Current.WalkOf(Clock.FrameCount - 1);
        try
        {
            Canvas.FitAll();
            while (Host.TryTakeEvent(out var hostEvent))
            {
                EngineLog.Guard(hostEvent, Handle);
                Raycaster.Walked = null;
            }

            InputRouter.Current.Refresh();
        }
        finally
        {
            Raycaster.Walked = null;
        }

        MainThread.RunPosted();
        PhaseQueue.Of(LoopPhase.Update).Resume();
        ComponentLoop.Current.Update();
        PhaseQueue.Of(LoopPhase.EndOfUpdate).Resume();

        AnimationLoop.Current.Step();
        PhaseQueue.Of(LoopPhase.BeforeLateUpdate).Resume();
        ComponentLoop.Current.LateUpdate();
        PhaseQueue.Of(LoopPhase.LateUpdate).Resume();

        ComponentLoop.Current.DestroyCondemned();
        EngineLog.Guard(Scenes.RunPendingLoad);
        Canvas.FitAll();
        Layout.Flush();
        ThrowEnd();
    }

    /// <summary>Draws the frame on a canvas of the screen's size.</summary>
    public void Draw(SKCanvas canvas)
    {
        FrameRenderer.Current.Draw(canvas);
        GuiStack.Current.Draw(canvas);
    }

    /// <summary>Quits properly: everybody is told before anything is destroyed.</summary>
    public void Dispose()
    {
        if (_host is null)
            return;

        MainThread.Claim();
        Application.AnnounceQuit();
        Scenes.EndRun();
        _host = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    /// <summary>
    /// Throws the end that a flow caught, which had no caller to throw it to, out of the frame it came in; one that a callback
    /// threw is on its way out already.
    /// </summary>
    private static void ThrowEnd()
    {
        if (Application.Failure is { } end)
            ExceptionDispatchInfo.Throw(end);
    }

    private static void Handle(HostEvent hostEvent)
    {
        Input.Record(hostEvent);
        if (GuiStack.Current.Handle(hostEvent))
            Input.RecordTakenByGui(hostEvent);
        else
            InputRouter.Current.Handle(hostEvent);

        switch (hostEvent)
        {
            case HostEvent.FocusChanged focus:
                Application.SetFocus(focus.HasFocus);
                break;
            case HostEvent.PauseChanged pause:
                Application.SetPaused(pause.IsPaused);
                break;
            case HostEvent.QuitRequested:
                Application.Quit();
                break;
        }
    }
}
