/*
 * Names the track that LevelBasedApp plays from its beginning at game start.
 */
namespace Dodirov.Core.Templates.LevelBased;

[AudioCategoryContainer(AudioType.Music, singleMode: true)]
public enum LevelBasedMusic
{
    MainTheme,
}
