using System.Diagnostics;

namespace Dodirov.Desktop;

/// <summary>
/// Times the work of each frame, from taking its events to presenting it, and logs a summary at quit. Off unless
/// VEDUDARER_FRAME_TIMES is set, as a developer does to measure the game in the real window; the waits between frames are not
/// counted. A whole number of seconds as its value leaves out the frames before then, such as those of start-up. Frames go into buckets of a tenth of a millisecond, so that timing allocates nothing.
/// </summary>
internal sealed class FrameTimes
{
    public const string Variable = "VEDUDARER_FRAME_TIMES";

    private const double BucketMs = 0.1;
    private const int Buckets = 10_000;
    private const double BudgetMs = 1000.0 / 60;

    private readonly long[] _counts = new long[Buckets];
    private readonly long _firstCounted;
    private long _frames;
    private long _start;
    private double _totalMs;
    private double _slowestMs;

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

        var ms = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        _counts[Math.Min((int)(ms / BucketMs), Buckets - 1)]++;
        (_frames, _totalMs, _slowestMs) = (_frames + 1, _totalMs + ms, Math.Max(_slowestMs, ms));
    }

    public string Summary()
    {
        if (_frames == 0)
            return "Frame times: no frame was drawn.";

        var underBudget = _counts.Take((int)(BudgetMs / BucketMs)).Sum();
        return $"Frame times: {_frames} frames, mean {_totalMs / _frames:0.00} ms, median under {Percentile(0.5):0.0} ms, "
            + $"99% under {Percentile(0.99):0.0} ms, slowest {_slowestMs:0.0} ms, "
            + $"{underBudget / (double)_frames:0.0%} under {BudgetMs:0.0} ms.";
    }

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
