using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

/// <summary>A wait for the next pass of a loop phase. It allocates nothing.</summary>
public readonly struct PhaseAwaitable(LoopPhase phase, CancellationToken cancellation, bool isCompleted = false)
    : ICriticalNotifyCompletion
{
    public bool IsCompleted => isCompleted;

    public PhaseAwaitable GetAwaiter() => this;

    public void GetResult() => cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => PhaseQueue.Of(phase).Add(continuation);

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
