namespace Dodirov.Core;

/// <summary>Sends the errors of any thread to analytics for as long as it lives.</summary>
internal sealed class StartupErrorReporter : IDisposable
{
    private readonly AnalyticsService? _analytics;
    private bool _isReporting;

    public StartupErrorReporter(AnalyticsService? analytics)
    {
        _analytics = analytics;
        EngineLog.Written += OnLogWritten;
        TaskScheduler.UnobservedTaskException += OnTaskException;
    }

    public void Dispose()
    {
        EngineLog.Written -= OnLogWritten;
        TaskScheduler.UnobservedTaskException -= OnTaskException;
    }

    private void OnLogWritten(LogEntry entry)
    {
        if (entry.IsError)
            MainThread.Invoke(() => Report(entry.Message, entry.StackTrace));
    }

    private void OnTaskException(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        var cause = args.Exception.InnerException;
        var message = cause?.Message ?? "UnobservedTaskExceptionEventArgs with no specific exception";
        MainThread.Invoke(() => Report(message, cause?.StackTrace ?? ""));
    }

    /// <summary>
    /// An error that the report itself causes is not reported, or it would never end. Nor is any once the program has failed:
    /// nothing goes out after the end.
    /// </summary>
    private void Report(string message, string stackTrace)
    {
        if (_isReporting || Application.Failure is not null)
            return;

        _isReporting = true;
        _analytics?.LogEvent(new StartupErrorEvent(message, stackTrace.Split('\n')[0]));
        _isReporting = false;
    }
}
