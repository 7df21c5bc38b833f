/*
 * Names a player's states; Playing is first and so the default.
 */
namespace Dodirov.Core;

public enum ClipStateKeys
{
    Playing,
    Stopping,
    Stop,
    Pausing,
    Paused,
}
