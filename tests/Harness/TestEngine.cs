using System.Runtime.CompilerServices;

namespace Dodirov.Harness;

/// <summary>
/// The real engine on a <see cref="TestHost"/>. Make it inside a test that is not asynchronous, and dispose it there:
/// any error in the log that the test did not expect then fails the test.
/// </summary>
public partial class TestEngine : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Where each shared data folder's clock stood when its last engine ended, so that a later start is later.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, DateTime> LastTimes = new();

    private readonly TempFolder? _ownFolder;
    private readonly string _dataFolder;
    private readonly Runtime _runtime;
    private readonly List<LogEntry> _log = [];
    private readonly List<LogEntry> _unexpected = [];
    private readonly Lock _logLock = new();
    private Func<LogEntry, bool>? _explained;
    private bool _disposed;

    /// <param name="catalogue">The assets; with none, an empty catalogue.</param>
    /// <param name="dataFolder">The data folder; with none, an empty one that goes with the engine.</param>
    /// <param name="facts">Changes the platform's facts before the engine starts.</param>
    public TestEngine(
        AssetCatalogue? catalogue = null,
        string? dataFolder = null,
        Func<PlatformFacts, PlatformFacts>? facts = null
    )
    {
        dataFolder ??= (_ownFolder = new TempFolder()).Path;
        var plain = new PlatformFacts { DataFolder = dataFolder, RandomSeed = 1 };
        Host = new TestHost(facts?.Invoke(plain) ?? plain);
        _dataFolder = dataFolder;
        if (LastTimes.TryGetValue(dataFolder, out var last) && last >= Host.UtcNow)
            Host.UtcNow = last + TimeSpan.FromMinutes(1);
        Catalogue = catalogue ?? new AssetCatalogue();
        _runtime = new Runtime(Host, Catalogue);
        EngineLog.Sink = Record;
    }

    public TestHost Host { get; }

    public AssetCatalogue Catalogue { get; }

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (_logLock)
                return [.. _log];
        }
    }

    /// <summary>Loads the first scene; a start that ends there is told by what waits for it next.</summary>
    public void Start(string scene)
    {
        try
        {
            _runtime.Start(scene);
        }
        catch (GameEnd end) when (end == Application.Failure) { }
    }

    /// <summary>Puts a tree at the top of the active scene.</summary>
    public TNode Add<TNode>(TNode node)
        where TNode : Node => Scenes.Active.Add(node);

    /// <summary>
    /// Runs frames, as the window's loop does: none once the game has asked to quit, or has ended (the end that the loop
    /// throws stays as <see cref="Application.Failure"/>). What waits for the game to do more, or gives it input, then fails,
    /// naming the end: the player never reaches what the test asks for.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames && !Application.IsQuitRequested; frame++)
        {
            Host.Pass(FrameTime);
            try
            {
                _runtime.Tick();
            }
            catch (GameEnd end) when (end == Application.Failure) { }
        }
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    /// <summary>Runs frames until the condition holds, and fails if that takes more game time than the limit.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = Host.Uptime + TimeSpan.FromSeconds(seconds); !condition(); Step())
        {
            if (Application.IsQuitRequested)
                throw new TestFailure($"{Ended}, and this never came: {what}\n{UnexpectedErrors()}");
            if (Host.Uptime > end)
                throw new TestFailure($"Still not true after {seconds} s: {what}\n{UnexpectedErrors()}");
        }
    }

    /// <summary>Runs frames until the flow ends, and passes on its error.</summary>
    public void Await(Task flow, double seconds = 30)
    {
        RunUntil(() => flow.IsCompleted, seconds);
        flow.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> flow, double seconds = 30)
    {
        Await((Task)flow, seconds);
        return flow.GetAwaiter().GetResult();
    }

    public void SetFocus(bool hasFocus) => Send(new HostEvent.FocusChanged(hasFocus));

    public void SetPaused(bool isPaused) => Send(new HostEvent.PauseChanged(isPaused));

    /// <summary>Sends an event and runs the frame that handles it.</summary>
    public void Send(HostEvent hostEvent)
    {
        if (Application.IsQuitRequested)
            throw new TestFailure($"{Ended}, and no window takes {hostEvent}.\n{UnexpectedErrors()}");
        Host.Send(hostEvent);
        Step();
    }

    /// <summary>Accepts the errors logged so far that contain the text, and fails if there are none.</summary>
    /// <returns>How many there were.</returns>
    public int ExpectError(string text)
    {
        lock (_logLock)
        {
            var count = _unexpected.RemoveAll(entry => entry.Message.Contains(text, StringComparison.Ordinal));
            return count > 0
                ? count
                : throw new TestFailure($"No error in the log contains \"{text}\".\n{UnexpectedErrors()}");
        }
    }

    /// <summary>Accepts the errors logged so far that an outside cause explains, such as a failure that the test injected.</summary>
    /// <returns>How many there were.</returns>
    public int AcceptErrors(Func<LogEntry, bool> isExplained)
    {
        lock (_logLock)
            return _unexpected.RemoveAll(entry => isExplained(entry));
    }

    /// <summary>
    /// Accepts the errors that an outside cause explains, those logged so far and those to come until the engine ends, as for
    /// a failure that lasts through the last saves.
    /// </summary>
    public void AcceptErrorsToTheEnd(Func<LogEntry, bool> isExplained)
    {
        lock (_logLock)
        {
            _explained = isExplained;
            _unexpected.RemoveAll(entry => isExplained(entry));
        }
    }

    /// <summary>The errors logged so far that no test has accepted.</summary>
    public IReadOnlyList<LogEntry> UnacceptedErrors
    {
        get
        {
            lock (_logLock)
                return [.. _unexpected];
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        GC.SuppressFinalize(this);
        _runtime.Dispose();
        EngineLog.Sink = null;
        if (_ownFolder is null)
            LastTimes[_dataFolder] = Host.UtcNow;
        _ownFolder?.Dispose();

        if (_unexpected.Count > 0)
            throw new TestFailure(UnexpectedErrors());
    }

    private void Record(LogEntry entry)
    {
        lock (_logLock)
        {
            _log.Add(entry);
            if (entry.IsError && _explained?.Invoke(entry) != true)
                _unexpected.Add(entry);
        }
    }

    private static string Ended =>
        Application.Failure is { } failure
            ? $"The game has ended ({failure.Kind}): {failure.Message}"
            : "The game has asked to quit";

    private string UnexpectedErrors()
    {
        lock (_logLock)
            return _unexpected.Count == 0
                ? ""
                : $"Unexpected errors in the log:\n{string.Join("\n", _unexpected.Take(10))}";
    }
}
