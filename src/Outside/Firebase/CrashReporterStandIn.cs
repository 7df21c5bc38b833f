/*
 * Hands user ids and exceptions to the base class. An exception is cut down to its short type name
 * and message, without its stack trace.
 */
namespace Dodirov.Outside;

public sealed class CrashReporterStandIn(OutsideRecord record) : StandIn(record, "crashlytics"), ICrashReporter
{
    public void SetUserId(string id) => Accept("user-id", new { id });

    public void LogException(Exception exception) =>
        Accept("exception", new { type = exception.GetType().Name, message = exception.Message });
}
