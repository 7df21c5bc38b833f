/*
 * Logs a warning, and does no more, when no AudioInvoker is found from the panel's node down.
 */
namespace Dodirov.Core;

internal static class ClickSoundCheck
{
    public static void WarnIfClicksAreSilent(this Panel panel)
    {
        if (panel.Node.GetInChildren<AudioInvoker>() is null)
            EngineLog.Warning(
                $"{panel.GetType().Name} has no {nameof(AudioInvoker)} and will not play button click sounds."
            );
    }
}
