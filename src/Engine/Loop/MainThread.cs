using System.Collections.Concurrent;

namespace Dodirov.Engine;

/// <summary>The one thread that the game runs on, and the way back to it from any other.</summary>
public static class MainThread
{
    private static LoopContext _context = new();
    private static int _threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Goes on at once on the main thread, else at its next update phase.</summary>
    public static PhaseAwaitable Switch(CancellationToken cancellation = default) =>
        new(LoopPhase.Update, cancellation, IsCurrent);

    /// <summary>Runs the action at once on the main thread, else at its next update phase.</summary>
    public static void Invoke(Action action)
    {
        if (IsCurrent)
            action();
        else
            PhaseQueue.Of(LoopPhase.Update).Add(action);
    }

    /// <summary>Installs a fresh synchronisation context. Flows that await a task under the old one never resume.</summary>
    public static void ResetContext()
    {
        _context = new LoopContext();
        Claim();
    }

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    internal static void RunPosted() => _context.RunPosted();

    private sealed class LoopContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
                EngineLog.Guard(posted, static posted => posted.Callback(posted.State));
        }
    }
}
