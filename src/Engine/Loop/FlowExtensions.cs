namespace Dodirov.Engine;

/// <summary>Fire-and-forget, races and timeouts that follow the game's clock.</summary>
public static class FlowExtensions
{
    /// <summary>Lets the flow run on unobserved. Its error is logged; its cancellation is not.</summary>
    public static void Forget(this Task flow) => _ = LogFailure(flow);

    /// <summary>Waits for the flow, and answers true in place of throwing when it was cancelled.</summary>
    public static async Task<bool> WasCanceled(this Task flow)
    {
        try
        {
            await flow;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    /// <summary>Waits for the flow, and answers true when the time ran out first. The flow itself is not stopped.</summary>
    public static async Task<bool> TimedOut(this Task flow, TimeSpan limit, TimeMode mode = TimeMode.Scaled)
    {
        using var timer = new CancellationTokenSource();
        var first = await Task.WhenAny(flow, Wait.For(limit, timer.Token, mode));
        timer.Cancel();
        await first;
        return first != flow;
    }

    /// <summary>Cancels the source after a time. Disposing the result calls the timer off; do so before disposing the source.</summary>
    public static IDisposable CancelAfterSeconds(
        this CancellationTokenSource source,
        double seconds,
        TimeMode mode = TimeMode.Scaled
    )
    {
        var timer = new CancellationDisposable();
        CancelLater().Forget();
        return timer;

        async Task CancelLater()
        {
            await Wait.Seconds(seconds, timer.Token, mode);
            source.Cancel();
        }
    }

    private static async Task LogFailure(Task flow)
    {
        try
        {
            await flow;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
