namespace Dodirov.Utilities;

/// <summary>Repeats an asynchronous attempt until it has worked.</summary>
public static class AsyncTaskExtensions
{
    /// <inheritdoc cref="RepeatWhile{T}"/>
    public static Task RepeatWhile(
        Func<Task> task,
        Func<bool> endCondition,
        CancellationToken token = default,
        ExponentialBackoff? backoff = null
    )
    {
        return RepeatWhile(Attempt, _ => endCondition(), token, backoff);

        async Task<Unit> Attempt()
        {
            await task();
            return Unit.Default;
        }
    }

    /// <summary>
    /// Makes attempts until the end condition holds after one, and fails with the error of either. The token cancels the
    /// result at once; a running attempt goes on to its end, but no other follows.
    /// </summary>
    public static Task<T> RepeatWhile<T>(
        Func<Task<T>> task,
        Func<T, bool> endCondition,
        CancellationToken token = default,
        ExponentialBackoff? backoff = null
    )
    {
        var result = new Completion<T>();
        Repeat().Forget();
        return result.Task;

        async Task Repeat()
        {
            using var cancellation = token.Register(() => result.TrySetCanceled(token));
            try
            {
                while (result.IsPending)
                    await AttemptAndPause();
            }
            catch (Exception error) when (result.IsPending)
            {
                result.TrySetException(error);
            }
        }

        async Task AttemptAndPause()
        {
            var attempt = task();
            var endedAtOnce = attempt.IsCompleted;
            var value = await attempt;
            if (token.IsCancellationRequested)
                result.TrySetCanceled(token);
            else if (endCondition(value))
                result.TrySetResult(value);
            else if (backoff is not null)
                await Wait.Seconds(backoff.NextDelay() / 1000.0);
            else if (endedAtOnce)
                await Wait.NextFrame(); // Or the loop would never let the frame end.
        }
    }
}
