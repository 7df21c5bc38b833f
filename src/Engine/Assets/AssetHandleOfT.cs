using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

/// <summary>An <see cref="AssetHandle"/> whose result is a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    internal AssetHandle(Func<T> work)
        : base(() => work()) { }

    public new T? Result => base.Result is T result ? result : default;

    public new Task<T?> Task => AwaitResult();

    public new TaskAwaiter<T?> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Ends the operation inside this call.</summary>
    public T? WaitForCompletion()
    {
        Finish();
        return Result;
    }

    private async Task<T?> AwaitResult()
    {
        await base.Task;
        return Result;
    }
}
