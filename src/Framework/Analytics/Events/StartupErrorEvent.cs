/*
 * Carries a logged error's message and stack trace, unchanged, both as parameters of the event and
 * as properties, so that a handler needn't look them up among the parameters.
 */
namespace Dodirov.Core;

/// <summary>An error was logged while the services were loading.</summary>
[AnalyticsEvent("startup_error")]
public sealed class StartupErrorEvent : AnalyticsEvent
{
    public const string MessageParam = "message";
    public const string StackTraceParam = "stack_trace";

    public StartupErrorEvent(string message, string stackTrace)
    {
        (Message, StackTrace) = (message, stackTrace);
        AddParam(MessageParam, message);
        AddParam(StackTraceParam, stackTrace);
    }

    public string Message { get; }

    public string StackTrace { get; }
}
