namespace Dodirov.Core;

/// <summary>Brackets a time in which leaving the app is expected, such as an advert.</summary>
public static class MonoFacadeExt
{
    private static MonoEventType[] PauseAndFocus =>
        [MonoEventType.FocusGain, MonoEventType.FocusLost, MonoEventType.Paused, MonoEventType.Resumed];

    public static void DisablePauseAndFocusEvents(this IMonoFacade facade) => facade.DisableEvents(PauseAndFocus);

    public static void EnablePauseAndFocusEvents(this IMonoFacade facade) => facade.EnableEvents(PauseAndFocus);
}
