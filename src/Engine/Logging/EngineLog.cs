using System.Diagnostics;

namespace Dodirov.Engine;

/// <summary>The program's one log. Any thread may write to it.</summary>
public static class EngineLog
{
    private static readonly RunLocal<Settings> Current = new();

    /// <summary>Raised on the thread that wrote the entry. Its subscribers are dropped when the run ends.</summary>
    public static event Action<LogEntry>? Written
    {
        add => Current.Value.Written += value;
        remove => Current.Value.Written -= value;
    }

    /// <summary>Where the host keeps the log. Unlike <see cref="Written"/>, it outlives a restart.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void Assertion(string message) => Write(LogSeverity.Assertion, message);

    /// <summary>
    /// Logs what a catch-all caught. A <see cref="GameEnd"/> is no error to log: it ends the run (<see cref="Application.Failure"/>),
    /// and the host logs it once, with its cause.
    /// </summary>
    public static void Exception(Exception exception)
    {
        if (exception is GameEnd end)
        {
            Application.End(end);
            return;
        }

        var trace = exception.InnerException is { } inner
            ? $"{exception.StackTrace}\n---> {inner}"
            : exception.StackTrace;
        Write(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", trace);
    }

    public static void RecordStackTraces(LogSeverity severity, bool record) =>
        Current.Value.RecordsStackTrace[(int)severity] = record;

    /// <summary>
    /// Runs a callback of somebody else's, so that its failure is logged and the caller goes on; an end goes on out, so that
    /// what runs stops where it is.
    /// </summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
            if (exception is GameEnd)
                throw;
        }
    }

    private static void Write(LogSeverity severity, string message, string? trace = null)
    {
        var settings = Current.Value;
        trace = settings.RecordsStackTrace[(int)severity] ? trace ?? new StackTrace(skipFrames: 2).ToString() : "";

        var entry = new LogEntry(severity, message, trace.TrimEnd());
        Sink?.Invoke(entry);
        settings.Raise(entry);
    }

    private sealed class Settings
    {
        public event Action<LogEntry>? Written;

        public bool[] RecordsStackTrace { get; } =
        [.. Enum.GetValues<LogSeverity>().Select(severity => severity >= LogSeverity.Error)];

        public void Raise(LogEntry entry)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(Written))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception exception)
                {
                    // Straight to the sink: the listener would fail again on the report of its own failure.
                    Sink?.Invoke(new LogEntry(LogSeverity.Exception, exception.Message, exception.StackTrace ?? ""));
                }
            }
        }
    }
}
