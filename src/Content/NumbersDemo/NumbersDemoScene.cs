/*
 * Registers the scenes, templates and sprites that let the level template run on its own. The
 * entry scene is built by StarterScene around a LevelBasedApp that is told the names of the menu
 * and gameplay scenes. Those two are made by Module, each with one installer and the entry scene
 * as its parent.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The template played on its own: numbered buttons to tap in order, with its own levels, currencies and campaigns.</summary>
public static class NumbersDemoScene
{
    public const string Name = "NumbersDemo";
    public const string GameplayScene = "NumbersDemoGameplay";
    public const string MenuScene = "NumbersDemoMenu";

    /// <summary>The currencies on the demonstration's counters.</summary>
    public static readonly string[] Counted = ["coins", "stars"];

    /// <summary>
    /// Each currency in Counted needs a sprite added here under art/icons/{currency}-token, because
    /// its counter looks the picture up by that key.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.AddScene(Name, Build);
        catalogue.AddScene(MenuScene, () => Module(new MenuInstaller()));
        catalogue.AddScene(GameplayScene, () => Module(new GameplayInstaller()));
        catalogue
            .AddTemplate("demo/tab-bar", () => TabBarTemplate.Build(Counted))
            .AddTemplate("demo/background", Background)
            .AddTemplate("demo/hud", NumbersTemplate.Hud)
            .AddTemplate("demo/numbers", NumbersTemplate.Build)
            .AddTemplate("demo/win", () => LevelPopups.Win("demo.win.line"));

        // The counters' flying icons are the currencies' tokens.
        catalogue.Add("art/icons/coins-token", () => Icons.Coin).Add("art/icons/stars-token", () => Icons.Star);
    }

    /// <summary>
    /// DemoConfigs is listed first, as its files must replace the game's before the other
    /// installers read any configuration.
    /// </summary>
    private static IEnumerable<Node> Build() =>
        StarterScene.Build(
            new LevelBasedApp { MenuScene = MenuScene, GameplayScene = GameplayScene },
            new DemoConfigs(),
            new LevelBasedInstaller(),
            new LevelBasedPanelsInstaller(),
            new PrototypeInstaller()
        );

    /// <summary>
    /// The same installer instance is attached to the node and listed in the context, so the two
    /// must not be created separately.
    /// </summary>
    private static IEnumerable<Node> Module(SceneInstaller installer) =>
        [new Node("Context").With(installer, new SceneContext { ParentScene = Name, Installers = [installer] })];

    private static Node Background() =>
        Box("DemoBackground", Backdrop(Pictures.Sky))
            .With(new Panel { HandleBackButtonClick = Panel.BackButtonHandle.Ignore, SupportBanner = true });
}
