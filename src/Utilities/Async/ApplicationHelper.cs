namespace Dodirov.Utilities;

/// <summary>Waits for the player to come back from a store page, a mail composer or a link.</summary>
public static class ApplicationHelper
{
    private const double GraceSeconds = 0.5;

    /// <summary>How the return was noticed.</summary>
    public enum RestoreType
    {
        Unsupported = 0,
        FocusEvent = 1,
        UnpauseEvent = 2,

        /// <summary>The app was not left within half a second.</summary>
        Timer = 3,
    }

    public static async Task<RestoreType> CallAndWaitForApplicationRestore(Action method)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (Application.IsEditor || Application.Platform is not (PlatformKind.Android or PlatformKind.Ios))
        {
            method();
            return RestoreType.Unsupported;
        }

        var restored = new Completion<RestoreType>();
        using var signals = Observable
            .Merge(
                Application.FocusChanged.Where(hasFocus => hasFocus).Select(_ => RestoreType.FocusEvent),
                Application.PauseChanged.Where(isPaused => !isPaused).Select(_ => RestoreType.UnpauseEvent),
                Observable.Timer(TimeSpan.FromSeconds(GraceSeconds)).Select(_ => RestoreType.Timer)
            )
            .Subscribe(type => restored.TrySetResult(type));
        method();
        return await restored;
    }
}
