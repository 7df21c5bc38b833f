/*
 * Registers the menu scene and the templates of the panels shown in it. The scene itself holds a
 * single context node with its installer and no panel; the background, tab bar, pages and popups
 * are separate catalogue entries, each under its own key. Register therefore has to run before the
 * scene or a panel is asked for.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Content;

/// <summary>The scene between two levels, and the templates of its panels.</summary>
public static class MenuScene
{
    public const string BackgroundKey = "panels/menu-background";
    public const string TabBarKey = "panels/menu-tab-bar";
    public const string HomeKey = "panels/menu-home";
    public const string SettingsKey = "panels/settings";
    public const string TaskKey = "panels/task";
    public const string GoalKey = "task/goal";
    public const string BoosterKey = "task/booster";
    public const string BubbleKey = "hints/bubble";

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.AddScene(GameApp.MenuScene, Build);
        // The lambda for the tab bar picks the overload without arguments, which shows the shift
        // and swap balances.
        catalogue
            .AddTemplate(BackgroundKey, Background)
            .AddTemplate(TabBarKey, () => TabBarTemplate.Build())
            .AddTemplate(HomeKey, HomeTemplate.Build)
            .AddTemplate(SettingsKey, SettingsTemplate.Build)
            .AddTemplate(TaskKey, TaskPopupTemplate.Build)
            .AddTemplate(GoalKey, TaskPopupTemplate.Goal)
            .AddTemplate(BoosterKey, TaskPopupTemplate.Booster)
            .AddTemplate(BubbleKey, BubbleTemplate.Build);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the installer is assigned to menu before the
    /// context lists it. Swapping the two would not compile.
    /// </summary>
    private static IEnumerable<Node> Build() =>
        [
            new Node("Context").With(
                new MenuInstaller().As(out var menu),
                new SceneContext { ParentScene = BaseApp.StarterScene, Installers = [menu] }
            ),
        ];

    /// <summary>The airfield behind every page. It takes no key, so the back key reaches the pages above it.</summary>
    private static Node Background() =>
        Box("MenuBackground", Backdrop(Pictures.Home))
            .With(new Panel { HandleBackButtonClick = Panel.BackButtonHandle.Ignore, InstantShow = true });
}
