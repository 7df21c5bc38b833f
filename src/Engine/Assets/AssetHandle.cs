using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

/// <summary>
/// An operation of the asset system. It ends at the next update, or sooner for a caller that blocks on it.
/// A failure is never thrown: it leaves an <see cref="Error"/> and no result.
/// </summary>
public class AssetHandle
{
    private readonly Func<object?> _work;
    private readonly Completion _done = new();

    private protected AssetHandle(Func<object?> work)
    {
        _work = work;
        PhaseQueue.Of(LoopPhase.Update).Add(Finish);
    }

    public event Action<AssetHandle>? Completed;

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Running;

    /// <summary>From 0 to 1; every asset is on the device, so this is the share downloaded too.</summary>
    public float Progress => IsDone ? 1 : 0;

    public object? Result { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsReleased { get; private set; }

    public Task Task => _done.Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>Gives up the handle's hold on its result. A running operation still ends, with nothing.</summary>
    public void Release() => (IsReleased, Result) = (true, null);

    private protected void Finish()
    {
        if (IsDone)
            return;

        try
        {
            Result = IsReleased ? null : _work();
            Status = AssetStatus.Succeeded;
        }
        catch (Exception error)
        {
            (Error, Status) = (error, AssetStatus.Failed);
            EngineLog.Warning(error.Message);
        }

        EngineLog.Guard(() => Completed?.Invoke(this));
        _done.TrySetResult();
    }
}
