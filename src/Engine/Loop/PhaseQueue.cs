namespace Dodirov.Engine;

/// <summary>The flows that wait for one phase. They resume in the order they came, never in the pass that queued them.</summary>
internal sealed class PhaseQueue
{
    private static readonly RunLocal<PhaseQueue[]> Queues = new(() =>
        [.. Enum.GetValues<LoopPhase>().Select(_ => new PhaseQueue())]
    );

    private readonly Lock _lock = new();
    private List<Action> _waiting = [];
    private List<Action> _running = [];

    public static PhaseQueue Of(LoopPhase phase) => Queues.Value[(int)phase];

    public void Add(Action continuation)
    {
        lock (_lock)
            _waiting.Add(continuation);
    }

    public void Resume()
    {
        lock (_lock)
            (_waiting, _running) = (_running, _waiting);

        foreach (var continuation in _running)
            EngineLog.Guard(continuation);
        _running.Clear();
    }
}
