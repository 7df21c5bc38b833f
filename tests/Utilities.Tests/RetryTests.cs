/*
 * Checks RepeatWhile, which stops once its condition is true, and the ExponentialBackoff that
 * spaces its attempts. The tests run on the time of a TestEngine, moved on by Await, Step or
 * Advance, and Attempt records the moment at which each try starts. A try that ends at once is
 * followed by another in the next frame, or after the back-off if one is given.
 */
using static Dodirov.Utilities.AsyncTaskExtensions;

namespace Dodirov.Utilities.Tests;

public class RetryTests
{
    private readonly List<double> _attempts = [];

    [Fact]
    public void Delays_grow_to_the_cap_stay_there_and_start_again()
    {
        var backoff = new ExponentialBackoff(1000, 64000);

        var delays = Enumerable.Range(0, 70).Select(_ => backoff.NextDelay()).ToArray();
        backoff.Reset();

        // Each delay is twice the last plus 500, so the eighth would be 127500 and is held at
        // 64000. Seventy doublings go beyond 64 bits, and the cap must hold there too.
        Assert.Equal([500, 1500, 3500, 7500, 15500, 31500, 63500], delays[..7]);
        Assert.All(delays[7..], delay => Assert.Equal(64000UL, delay));
        Assert.Equal(500UL, backoff.NextDelay());
    }

    [Fact]
    public void Attempts_wait_for_the_back_off()
    {
        using var engine = new TestEngine();

        engine.Await(RepeatWhile(Attempt, () => _attempts.Count == 4, backoff: new(1000, 64000)));

        Assert.Equal([0, 0.5, 2, 5.5], _attempts.Select(time => Math.Round(time, 1)));
    }

    [Fact]
    public void An_attempt_that_fails_at_once_is_repeated_once_a_frame()
    {
        using var engine = new TestEngine();

        var retry = RepeatWhile(Attempt, () => _attempts.Count > 100);
        // The first attempt runs inside the call above, and the three frames add one each.
        engine.Step(3);

        Assert.Equal(4, _attempts.Count);
        Assert.False(retry.IsCompleted);
    }

    [Fact]
    public void An_attempt_that_took_time_is_repeated_at_once_until_its_result_is_good()
    {
        using var engine = new TestEngine();
        var answer = new Completion<int>();
        var retry = RepeatWhile(() => (answer = new()).Task, result => result > 1);

        // The 1 is refused, and the next attempt must start within this call: otherwise the 2
        // would go to the completion that is already finished.
        answer.TrySetResult(1);
        answer.TrySetResult(2);

        Assert.Equal(2, engine.Await(retry, seconds: 0));
    }

    [Fact]
    public void Cancelling_ends_the_wait_at_once_and_starts_nothing_more()
    {
        using var engine = new TestEngine();
        using var source = new CancellationTokenSource();
        var retry = RepeatWhile(() => Task.WhenAll(Attempt(), Wait.Seconds(1)), () => false, source.Token);

        source.Cancel();

        Assert.True(retry.IsCanceled);
        Assert.True(RepeatWhile(Attempt, () => true, source.Token).IsCanceled);
        // Three seconds outlast the one-second wait, so a further attempt would show here.
        engine.Advance(3);
        Assert.Single(_attempts);
    }

    [Fact]
    public void An_error_of_the_attempt_or_the_condition_fails_the_result()
    {
        using var engine = new TestEngine();

        Assert.Throws<IOException>(() => engine.Await(RepeatWhile(() => throw new IOException(), () => true)));
        Assert.Throws<IOException>(() =>
            engine.Await(RepeatWhile(() => Wait.NextFrame(), () => throw new IOException()))
        );
    }

    private Task Attempt()
    {
        _attempts.Add(Clock.Time);
        return Task.CompletedTask;
    }
}
