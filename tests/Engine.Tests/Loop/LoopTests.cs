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

        Assert.All(flows, flow => Assert.True(flow.IsCompletedSuccessfully));
        Assert.False(completion.TrySetCanceled());

        async Task Direct() => await completion;
        async Task Raced() => await Task.WhenAny(Wait.Seconds(9), completion.Task);
    }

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

        foreach (var hasFocus in new[] { true, false, false })
            engine.SetFocus(hasFocus);
        engine.Step(200);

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

        Assert.Null(onMain);
        engine.Step();
        Assert.True(onMain);
    }
}
