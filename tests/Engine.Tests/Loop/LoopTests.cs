/*
 * Drives the engine frame by frame and checks when waits, delays, streams and calls from other
 * threads go on, and how a run ends. Each test makes its own TestEngine and moves time only
 * through it, by steps or by awaiting a task, so frame counts are exact. Flows are started without
 * being awaited, and leave their marks in lists, counters or the state of their task.
 */
namespace Dodirov.Engine.Tests;

public class LoopTests
{
    [Fact]
    public void Waits_resume_by_phase_in_the_order_they_were_made_and_a_failure_stops_nobody_else()
    {
        using var engine = new TestEngine();
        List<string> seen = [];

        Note("late", LoopPhase.LateUpdate).Forget();
        Note("a", LoopPhase.Update).Forget();
        Fail().Forget();
        Note("b", LoopPhase.Update).Forget();
        engine.Step(2);

        // The late flow was made first yet comes last, since the phase goes before the order of
        // making. Within the update phase, a comes before b, and the failure made between them
        // does not keep b from resuming.
        Assert.Equal(["a1", "b1", "late1", "a2", "b2", "late2"], seen);
        engine.ExpectError("boom");

        async Task Note(string name, LoopPhase phase)
        {
            while (true)
            {
                await Wait.Yield(phase);
                seen.Add(name + Clock.FrameCount);
            }
        }

        static async Task Fail()
        {
            await Wait.Yield();
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Every_awaiter_of_a_completion_resumes_inside_the_completing_call_even_through_a_race()
    {
        using var engine = new TestEngine();
        var completion = new Completion<int>();
        Task[] flows = [Direct(), Direct(), Raced()];

        Assert.True(completion.TrySetResult(1));

        // No frame runs after the result is set, so flows that are complete here were resumed
        // inside TrySetResult. The raced one cannot have been ended by its nine seconds, as time
        // stood still.
        Assert.All(flows, flow => Assert.True(flow.IsCompletedSuccessfully));
        Assert.False(completion.TrySetCanceled());

        async Task Direct() => await completion;
        async Task Raced() => await Task.WhenAny(Wait.Seconds(9), completion.Task);
    }

    /// <summary>
    /// At half speed, a second of scaled time lasts two seconds of frames: 120 frames at 60 a
    /// second. The other two clocks ignore the scale and need 60.
    /// </summary>
    [Theory]
    [InlineData(TimeMode.Scaled, 120)]
    [InlineData(TimeMode.Unscaled, 60)]
    [InlineData(TimeMode.Real, 60)]
    public void A_delay_follows_its_clock(TimeMode mode, int frames)
    {
        using var engine = new TestEngine();
        Clock.TimeScale = 0.5f;

        engine.Await(Wait.Seconds(1, default, mode));

        Assert.Equal(frames, Clock.FrameCount);
    }

    [Fact]
    public void Timeouts_and_cancellation_end_a_wait_quietly()
    {
        using var engine = new TestEngine();
        using var source = new CancellationTokenSource();
        source.CancelAfterSeconds(1);

        // The condition never holds, so only the token can end this wait. Below, a limit of one
        // second cuts off a wait of two, and a limit of two seconds lets a wait of one end by
        // itself.
        Assert.True(engine.Await(Wait.Until(() => false, source.Token).WasCanceled()));
        Assert.True(engine.Await(Wait.Seconds(2).TimedOut(TimeSpan.FromSeconds(1))));
        Assert.False(engine.Await(Wait.Seconds(1).TimedOut(TimeSpan.FromSeconds(2))));
    }

    [Fact]
    public void Streams_follow_the_loop_and_focus_emits_changes_only()
    {
        using var engine = new TestEngine();
        using var seconds = Observable.Interval(TimeSpan.FromSeconds(1)).ToLiveList();
        using var frames = Observable.EveryUpdate().ToLiveList();
        using var focus = Application.FocusChanged.ToLiveList();

        // Only the first false is a change: true is what the focus was already, and the second
        // false repeats the first.
        foreach (var hasFocus in new[] { true, false, false })
            engine.SetFocus(hasFocus);
        engine.Step(200);

        // Three frames come on top of the 200 stepped, one for each focus call. 203 frames at 60 a
        // second are about 3.4 seconds, so the interval has fired three times.
        Assert.Equal((3, 203), (seconds.Count, frames.Count));
        Assert.Equal([false], focus);
    }

    [Fact]
    public void Work_from_another_thread_arrives_on_the_main_one()
    {
        using var engine = new TestEngine();
        bool? onMain = null;
        var thread = new Thread(() => MainThread.Invoke(() => onMain = MainThread.IsCurrent));
        thread.Start();
        thread.Join();

        // The thread has ended by now, so a null shows that its call was queued and not run there;
        // the next step runs it.
        Assert.Null(onMain);
        engine.Step();
        Assert.True(onMain);
    }

    /// <summary>
    /// Two ends caught in one frame, as by two catch-alls that a failed save passes through: the first is the run's, and the
    /// later one does not take its place.
    /// </summary>
    [Fact]
    public void The_first_end_of_a_run_is_kept_over_a_later_one()
    {
        using var engine = new TestEngine();
        var first = new GameEnd(EndKind.Unsaved, "The progress of level 3 is not saved.");

        EngineLog.Exception(first);
        EngineLog.Exception(new GameEnd(EndKind.Stopped, "The sound device went away."));

        Assert.Same(first, Application.Failure);
    }

    /// <summary>
    /// An end thrown in a component's update, in a flow or in a stream's subscriber is the run's end: what runs stops there,
    /// a later component of the frame is not updated, no frame runs after, and nothing is logged as an error, since the host
    /// logs the end once. The loop throws it to the host; the harness keeps it, as the window does, and runs no further.
    /// </summary>
    [Theory]
    [InlineData("update")]
    [InlineData("flow")]
    [InlineData("stream")]
    public void An_end_thrown_anywhere_ends_the_run_there_and_no_frame_runs_after(string where)
    {
        using var engine = new TestEngine();
        var end = new GameEnd(EndKind.Refused, "The seats can't be read.");
        var stream = new Subject<int>();
        stream.Subscribe(_ => throw end);
        // In the flow case the component gets no ending, so that the end comes from Throw alone.
        var ender = new Ender(
            where == "update" ? () => throw end
            : where == "stream" ? () => stream.OnNext(1)
            : null
        );
        var after = new Counter();
        engine.Add(new Node().With(ender));
        engine.Add(new Node().With(after));
        engine.Step(2);
        // Taken after two ordinary frames, to compare with what the five steps below add.
        var (frame, updates) = (Clock.FrameCount, after.Updates);

        if (where == "flow")
            Throw().Forget();
        ender.IsEnding = true;
        engine.Step(5);

        Assert.Same(end, Application.Failure);
        Assert.True(Application.IsQuitRequested);
        Assert.Equal(frame + 1, Clock.FrameCount);
        // The ender is added before the counter, so an end thrown in its own update keeps the
        // counter from its update in that frame. An end from a flow or a subscriber leaves the
        // counter that one last update.
        Assert.Equal(where == "update" ? updates : updates + 1, after.Updates);
        Assert.Empty(engine.UnacceptedErrors);

        async Task Throw()
        {
            await Wait.Yield();
            throw end;
        }
    }

    private sealed class Ender(Action? ending) : Component
    {
        public bool IsEnding { get; set; }

        protected override void Update()
        {
            if (IsEnding)
                ending?.Invoke();
        }
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }
}
