using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The game's first scene, and the names of the two module scenes that it plays in turn.</summary>
public static class GameApp
{
    public const string MenuScene = "Menu";
    public const string GameplayScene = "Gameplay";

    public static void Register(AssetCatalogue catalogue) =>
        catalogue.AddScene(
            BaseApp.StarterScene,
            () =>
                StarterScene.Build(
                    new LevelBasedApp { MenuScene = MenuScene, GameplayScene = GameplayScene },
                    new LevelBasedInstaller(),
                    new LevelBasedPanelsInstaller(),
                    new VedudarerInstaller()
                )
        );
}
