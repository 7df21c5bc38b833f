namespace Dodirov.Vedudarer.Game;

/// <summary>Lets a run of steps be stopped in the middle of whatever it waits for.</summary>
public sealed class StopSignal(CancellationToken token)
{
    private readonly Completion _raised = new();

    public bool IsStopped => token.IsCancellationRequested || !_raised.IsPending;

    /// <summary>A waiting run resumes, and ends, inside this call.</summary>
    public void Raise() => _raised.TrySetResult();

    /// <summary>Waits for the work or the signal, and answers whether to go on. The work's error is passed on.</summary>
    public async Task<bool> Race(Task work)
    {
        await await Task.WhenAny(_raised.Task, work);
        return !IsStopped;
    }
}
