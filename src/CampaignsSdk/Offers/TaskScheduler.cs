using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Dodirov.Ruduzira;

/// <summary>Carries the platform's reports to the main thread, in order. Until it has started, every report waits.</summary>
public sealed class TaskScheduler : Component
{
    private static readonly RunLocal<StrongBox<Thread?>> StartedOn = new();

    private readonly ConcurrentQueue<(Action? Action, string Caller)> _queue = new();

    public static bool IsMainThread => StartedOn.Value.Value == Thread.CurrentThread;

    public void ScheduleOrExecuteOnMain(Action? action, string caller)
    {
        if (IsMainThread)
            action?.Invoke();
        else
            ScheduleMainThreadTask(action, caller);
    }

    /// <param name="caller">Names the work in the log if it fails.</param>
    public void ScheduleMainThreadTask(Action? action, string caller) => _queue.Enqueue((action, caller));

    protected override void OnStarted() => StartedOn.Value.Value = Thread.CurrentThread;

    protected override void Update()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var task); left--)
        {
            try
            {
                task.Action?.Invoke();
            }
            catch (Exception exception)
            {
                RuduziraManager.LogError($"{task.Caller} failed: {exception}");
            }
        }
    }
}
