namespace Dodirov.Engine;

/// <summary>One message of the log. The stack trace is empty where its severity records none.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, string StackTrace)
{
    public bool IsError => Severity >= LogSeverity.Error;

    public override string ToString() =>
        StackTrace.Length == 0 ? $"{Severity}: {Message}" : $"{Severity}: {Message}\n{StackTrace}";
}
