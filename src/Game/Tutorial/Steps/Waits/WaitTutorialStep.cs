namespace Dodirov.Vedudarer.Game;

/// <summary>A step that lasts until something happens, or until it is disposed.</summary>
public abstract class WaitTutorialStep(string id, CancellationToken token) : TutorialStep(id, token)
{
    private readonly Completion _waiter = new();

    protected bool IsWaiting => _waiter.IsPending;

    public override Task Apply()
    {
        BeginWaiting();
        return _waiter.Task;
    }

    public sealed override void Dispose()
    {
        EndWaiting();
        _waiter.TrySetCanceled();
    }

    /// <summary>Arranges for <see cref="Finish"/> to be called, which may be at once.</summary>
    protected abstract void BeginWaiting();

    /// <summary>Stops listening. It may be called more than once, and before the step began.</summary>
    protected virtual void EndWaiting() { }

    protected void Finish()
    {
        EndWaiting();
        _waiter.TrySetResult();
    }
}
