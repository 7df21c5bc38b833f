/*
 * Tells desktops from the two phone systems; PlatformFacts defaults to Desktop.
 */
namespace Dodirov.Engine;

public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
}
