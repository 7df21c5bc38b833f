namespace Dodirov.Outside;

public interface ICrashReporter
{
    void SetUserId(string id);

    /// <summary>Reports an error that the app survived.</summary>
    void LogException(Exception exception);
}
