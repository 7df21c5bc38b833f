/*
 * Names the sound effects that form one audio category.
 */
using Dodirov.Core;

namespace Dodirov.Vedudarer.Game;

[AudioCategoryContainer(AudioType.Sound)]
public enum VedudarerSounds
{
    Celebration,
    Select,
    SitDown,
    Steps,
}
