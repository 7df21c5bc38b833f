using Dodirov.Core;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The scene in which a level is played, and the panels that only this game shows in it.</summary>
public static class GameplayScene
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.AddScene(GameApp.GameplayScene, Build);
        TutorialTemplates.Register(catalogue);
        RefillPopup.Register(catalogue);
        catalogue.AddTemplate("panels/game-background", Background);
        catalogue.AddTemplate("panels/game-hud", HudTemplate.Build);
        catalogue.AddTemplate("panels/game-mechanic", BoosterBarTemplate.Build);
        catalogue.AddTemplate(
            "panels/game-lose",
            () => LevelPopups.Lose<VedudarerGameplayLosePopup>(Icons.MovesToken, Icons.Advert)
        );
        catalogue.AddTemplate("panels/shift-help", BoosterHelp.Shift);
        catalogue.AddTemplate("panels/swap-help", BoosterHelp.Swap);
    }

    private static IEnumerable<Node> Build() =>
        [
            BoardWorld.Build(out var board, out var tutorial),
            new Node("Context").With(
                new GameInstaller().As(out var game),
                new TemplateGameplayInstaller().As(out var panels),
                new SceneContext { ParentScene = BaseApp.StarterScene, Installers = [game, board, panels, tutorial] }
            ),
        ];

    /// <summary>Empty, since the world draws its own sky and must get the presses.</summary>
    private static Node Background() => Box("GameBackground").With(new Panel { SupportBanner = true });
}
