/*
 * Builds timers from flows that wake at each update phase and compare game time with a due time.
 * Change and Dispose raise a version number, which makes an older countdown stop at its next wake.
 */
namespace Dodirov.Engine;

/// <summary>Drives the reactive library's timers from game time, on the main thread.</summary>
internal sealed class LoopTimeProvider : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// One unit is a tick of 100 ns: 1.5 seconds of game time gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Clock.Time * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Clock.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(() => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class LoopTimer(Action elapsed) : ITimer
    {
        /// <summary>Counts changes; a countdown ends when it finds that it has been replaced.</summary>
        private int _version;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _version++;
            if (!_disposed && dueTime != Timeout.InfiniteTimeSpan)
                CountDown(_version, Clock.Time + dueTime.TotalSeconds, period.TotalSeconds).Forget();
            return !_disposed;
        }

        public void Dispose()
        {
            _disposed = true;
            _version++;
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        private async Task CountDown(int version, double due, double period)
        {
            while (true)
            {
                await Wait.Yield();
                // Checked after each wait, so a callback may change or dispose its own timer.
                if (version != _version)
                    return;
                if (Clock.Time < due)
                    continue;

                EngineLog.Guard(elapsed);
                // Zero and the infinite period, which is negative, both mean a single shot.
                if (period <= 0)
                    return;
                // Missed periods are not made up: due 1.0, period 0.1 and time 1.35 give 1.35, not
                // 1.1.
                due = Math.Max(due + period, Clock.Time);
            }
        }
    }
}
