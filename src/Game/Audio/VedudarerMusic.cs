/*
 * Names the music tracks of an audio category in single mode.
 */
using Dodirov.Core;

namespace Dodirov.Vedudarer.Game;

[AudioCategoryContainer(AudioType.Music, singleMode: true)]
public enum VedudarerMusic
{
    MainTheme,
}
