/*
 * Lists the app events that IMonoFacade streams and can hold off.
 */
namespace Dodirov.Core;

public enum MonoEventType
{
    FocusLost,
    FocusGain,
    Paused,
    Resumed,
    AppQuit,
}
