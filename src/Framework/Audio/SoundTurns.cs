namespace Dodirov.Core;

/// <summary>
/// Lets one operation at a time work on each sound. A newcomer cancels the running one and waits for its end; of those
/// that wait, only the newest goes on.
/// </summary>
internal sealed class SoundTurns
{
    private readonly Dictionary<string, Turn> _waiting = [];
    private readonly Dictionary<string, Turn> _running = [];

    /// <returns>The turn, to be disposed when the work is done; none when a newer operation came meanwhile.</returns>
    public async Task<Turn?> Take(string key, CancellationTokenSource? cts = null)
    {
        var turn = _waiting[key] = new Turn(this, key, cts ?? new());
        if (_running.TryGetValue(key, out var running))
            await running.Interrupt();
        if (_waiting.GetValueOrDefault(key) != turn)
            return null;

        _waiting.Remove(key);
        return _running[key] = turn;
    }

    public sealed class Turn(SoundTurns turns, string key, CancellationTokenSource cts) : IDisposable
    {
        private readonly Completion _ended = new();

        public CancellationToken Token { get; } = cts.Token;

        public Task Interrupt()
        {
            cts.Cancel();
            return _ended.Task;
        }

        /// <summary>Ends the turn on every way out of the work, so that nobody waits for it for ever.</summary>
        public void Dispose()
        {
            if (turns._running.GetValueOrDefault(key) == this)
                turns._running.Remove(key);
            _ended.TrySetResult();
        }
    }
}
