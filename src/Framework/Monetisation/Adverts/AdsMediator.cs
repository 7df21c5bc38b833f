namespace Dodirov.Core;

/// <summary>Loads that try again and again until an advert is there, the time is up or the caller cancels.</summary>
public static class AdsMediator
{
    public static Task<AdLoadResult> LoadRewardVideoAsync(
        this IAdsMediator mediator,
        float timeout,
        CancellationToken token = default
    ) => LoadVideoAsync(mediator.LoadRewardVideoAsync, timeout, token);

    public static Task<AdLoadResult> LoadInterVideoAsync(
        this IAdsMediator mediator,
        float timeout,
        CancellationToken token = default
    ) => LoadVideoAsync(mediator.LoadInterVideoAsync, timeout, token);

    /// <summary>The timeout is in seconds of game time. There is at most one try a frame, however quickly a try fails.</summary>
    public static async Task<AdLoadResult> LoadVideoAsync(
        Func<Task<AdLoadResult>> repeater,
        float timeout,
        CancellationToken token = default
    )
    {
        var deadline = Clock.Time + timeout;
        try
        {
            token.ThrowIfCancellationRequested();
            var attempt = repeater();
            while (true)
            {
                if (attempt.IsCompleted && await attempt is { State: AdLoadState.Loaded } loaded)
                    return loaded;
                if (Clock.Time >= deadline)
                    return AdLoadResult.Timeout(timeout);

                var hasFailed = attempt.IsCompleted;
                await Wait.NextFrame(token);
                if (hasFailed)
                    attempt = repeater();
            }
        }
        catch (OperationCanceledException)
        {
            return AdLoadResult.Canceled();
        }
        catch (Exception exception)
        {
            return AdLoadResult.Unexpected(exception.GetType().Name);
        }
    }
}
