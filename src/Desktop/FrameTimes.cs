using System.Diagnostics;

namespace Dodirov.Desktop;

/// <summary>
/// Times the work of each frame, from taking its events to presenting it, and logs a summary at quit. Off unless
/// VEDUDARER_FRAME_TIMES is set, as a developer does to measure the game in the real window; the waits between frames are not
/// counted. A whole number of seconds as its value leaves out the frames before then, such as those of start-up. The summary
/// also tells the frames apart that came while the machine itself ran slow (<see cref="MachineStalls"/>). Frames are kept in
/// arrays made beforehand, for up to an hour of them, so that timing allocates nothing.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    public const string Variable = "VEDUDARER_FRAME_TIMES";

    private const double BucketMs = 0.1;
    private const int Buckets = 10_000;
    private const double BudgetMs = 1000.0 / 60;
    private const int MostFrames = 60 * 60 * 60;

    private readonly long[] _starts = new long[MostFrames];
    private readonly long[] _ends = new long[MostFrames];
    private readonly long _firstCounted;
    private readonly MachineStalls _stalls = new();
    private int _frames;
    private long _notKept;
    private long _start;

    private FrameTimes(int secondsLeftOut) =>
        _firstCounted = Stopwatch.GetTimestamp() + secondsLeftOut * Stopwatch.Frequency;

    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) switch
        {
            null or "" => null,
            var value => new FrameTimes(int.TryParse(value, out var seconds) ? Math.Max(seconds, 0) : 0),
        };

    public void BeginFrame() => _start = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        if (_start < _firstCounted)
            return;
        if (_frames == MostFrames)
        {
            _notKept++;
            return;
        }

        (_starts[_frames], _ends[_frames]) = (_start, Stopwatch.GetTimestamp());
        _frames++;
    }

    public string Summary()
    {
        var stalls = _stalls.Stop();
        if (_frames == 0)
            return "Frame times: no frame was drawn.";

        var (all, clear) = (new Spread(), new Spread());
        var (stalled, slowInStalls, next) = (0, 0, 0);
        for (var i = 0; i < _frames; i++)
        {
            var ms = Stopwatch.GetElapsedTime(_starts[i], _ends[i]).TotalMilliseconds;
            all.Add(ms);
            while (next < stalls.Length && stalls[next].End < _starts[i])
                next++;
            if (next < stalls.Length && stalls[next].Start <= _ends[i])
            {
                stalled++;
                slowInStalls += ms > BudgetMs ? 1 : 0;
            }
            else
                clear.Add(ms);
        }

        var during = stalls.Where(stall => stall.End >= _starts[0] && stall.Start <= _ends[_frames - 1]).ToList();
        var stalledMs = during.Sum(stall => Stopwatch.GetElapsedTime(stall.Start, stall.End).TotalMilliseconds);
        return $"Frame times: {all}. The machine stalled {during.Count} times ({stalledMs:0} ms in all, a fixed piece of work "
            + $"running over four times slower), through {stalled} frames, {slowInStalls} of the {all.Slow} over "
            + $"{BudgetMs:0.0} ms among them; the other frames: {clear}."
            + (_notKept > 0 ? $" The {_notKept} frames after the first {MostFrames} were not kept." : "");
    }

    public void Dispose() => _stalls.Dispose();

    /// <summary>Frames in buckets of a tenth of a millisecond.</summary>
    private sealed class Spread
    {
        private readonly long[] _counts = new long[Buckets];
        private long _frames;
        private double _totalMs;
        private double _slowestMs;

        /// <summary>The frames over the budget, counted as they come, as buckets would round the budget down.</summary>
        public long Slow { get; private set; }

        public void Add(double ms)
        {
            _counts[Math.Min((int)(ms / BucketMs), Buckets - 1)]++;
            (_frames, _totalMs, _slowestMs) = (_frames + 1, _totalMs + ms, Math.Max(_slowestMs, ms));
            Slow += ms > BudgetMs ? 1 : 0;
        }

        public override string ToString() =>
            _frames == 0
                ? "none"
                : $"{_frames} frames, mean {_totalMs / _frames:0.00} ms, median under {Percentile(0.5):0.0} ms, "
                    + $"99% under {Percentile(0.99):0.0} ms, slowest {_slowestMs:0.0} ms, "
                    + $"{1 - Slow / (double)_frames:0.0%} under {BudgetMs:0.0} ms";

        /// <summary>The upper edge of the bucket in which that share of the frames is reached.</summary>
        private double Percentile(double share)
        {
            var (wanted, seen) = ((long)Math.Ceiling(share * _frames), 0L);
            for (var i = 0; i < Buckets; i++)
            {
                if ((seen += _counts[i]) >= wanted)
                    return (i + 1) * BucketMs;
            }

            return _slowestMs;
        }
    }
}
