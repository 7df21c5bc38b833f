/*
 * Names the sound effects, kept under a different audio type from LevelBasedMusic.
 */
namespace Dodirov.Core.Templates.LevelBased;

[AudioCategoryContainer(AudioType.Sound)]
public enum LevelBasedSound
{
    Click,
    Interface,
    Options,
    Win,
    Lose,
    Chest,
    UpScore,
}
