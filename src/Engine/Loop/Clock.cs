namespace Dodirov.Engine;

/// <summary>The game's clocks. All but the real and the calendar ones stand still during a frame.</summary>
public static class Clock
{
    /// <summary>A stall longer than this is not played out, so that nothing jumps after a hitch.</summary>
    private const double LongestStep = 1.0 / 3;

    private static double _lastFrame;

    public static int FrameCount { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Seconds of game time since the previous frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started.</summary>
    public static double Time { get; private set; }

    public static double UnscaledTime { get; private set; }

    /// <summary>Seconds since the process started.</summary>
    public static double RealTime => Runtime.Host.Uptime.TotalSeconds;

    public static DateTime UtcNow => Runtime.Host.UtcNow;

    public static DateTime Now => UtcNow.ToLocalTime();

    public static double Read(TimeMode mode) =>
        mode switch
        {
            TimeMode.Scaled => Time,
            TimeMode.Unscaled => UnscaledTime,
            _ => RealTime,
        };

    internal static void Reset()
    {
        _lastFrame = RealTime;
        FrameCount = 0;
        TimeScale = 1;
        DeltaTime = UnscaledDeltaTime = 0;
        Time = UnscaledTime = 0;
    }

    internal static void Advance()
    {
        var now = RealTime;
        var step = Math.Min(now - _lastFrame, LongestStep);
        _lastFrame = now;

        FrameCount++;
        UnscaledDeltaTime = (float)step;
        UnscaledTime += step;
        DeltaTime = (float)(step * TimeScale);
        Time += step * TimeScale;
    }
}
