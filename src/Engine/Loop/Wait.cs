namespace Dodirov.Engine;

/// <summary>
/// Waits on the game loop. Every one of them suspends at least once; a cancelled one ends with
/// <see cref="OperationCanceledException"/> at its next pass. Those still pending when the run ends never resume.
/// </summary>
public static class Wait
{
    /// <summary>Absorbs the rounding of summed frame times, which would otherwise cost a delay one frame.</summary>
    private const double Tolerance = 1e-5;

    /// <summary>Until the next update phase. Asked during input handling, that is still this frame.</summary>
    public static PhaseAwaitable Yield(CancellationToken cancellation = default) => new(LoopPhase.Update, cancellation);

    public static PhaseAwaitable Yield(LoopPhase phase, CancellationToken cancellation = default) =>
        new(phase, cancellation);

    /// <summary>Until the update phase of the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static async Task Frames(
        int count,
        CancellationToken cancellation = default,
        LoopPhase phase = LoopPhase.Update
    )
    {
        var end = Clock.FrameCount + count;
        do await Yield(phase, cancellation);
        while (Clock.FrameCount < end);
    }

    public static async Task Seconds(
        double seconds,
        CancellationToken cancellation = default,
        TimeMode mode = TimeMode.Scaled
    )
    {
        var end = Clock.Read(mode) + seconds - Tolerance;
        do await Yield(cancellation);
        while (Clock.Read(mode) < end);
    }

    public static Task For(TimeSpan time, CancellationToken cancellation = default, TimeMode mode = TimeMode.Scaled) =>
        Seconds(time.TotalSeconds, cancellation, mode);

    /// <summary>Tests the condition once a frame, first at the next pass.</summary>
    public static async Task Until(
        Func<bool> condition,
        CancellationToken cancellation = default,
        LoopPhase phase = LoopPhase.Update
    )
    {
        do await Yield(phase, cancellation);
        while (!condition());
    }

    /// <inheritdoc cref="Until"/>
    public static Task While(
        Func<bool> condition,
        CancellationToken cancellation = default,
        LoopPhase phase = LoopPhase.Update
    ) => Until(() => !condition(), cancellation, phase);
}
