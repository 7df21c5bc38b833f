/*
 * Names the CommonSounds category for calls that take a string.
 */
namespace Dodirov.Core;

public static class CommonAudioCategories
{
    public const string CommonSounds = nameof(CommonSounds);
}
