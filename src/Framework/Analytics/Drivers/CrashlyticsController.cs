using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Tells the crash reporter who is playing, and passes on the errors of tasks that nobody awaited.</summary>
[RequireService(typeof(UserInfo))]
[RequireService(typeof(FirebaseInitializer))]
public sealed class CrashlyticsController(FirebaseInitializer firebase, UserInfo userInfo, ICrashReporter reporter)
    : Service
{
    protected override string LogTag => "Crashlytics";

    protected override Task InitializeAsync()
    {
        firebase.EnsureAvailableTo("Crashlytics");
        reporter.SetUserId(userInfo.Id);
        TaskScheduler.UnobservedTaskException += OnTaskException;
        return Task.CompletedTask;
    }

    // The app can start again in its process, and would then report every error twice.
    protected override void Terminate()
    {
        TaskScheduler.UnobservedTaskException -= OnTaskException;
        base.Terminate();
    }

    private void OnTaskException(object? sender, UnobservedTaskExceptionEventArgs args) =>
        MainThread.Invoke(() => reporter.LogException(args.Exception.InnerException ?? args.Exception));
}
