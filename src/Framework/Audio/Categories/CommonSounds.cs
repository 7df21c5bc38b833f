/*
 * Declares the click sound that AudioInvoker plays by default.
 */
namespace Dodirov.Core;

[AudioCategoryContainer(AudioType.Sound)]
public enum CommonSounds
{
    DefaultClick,
}
