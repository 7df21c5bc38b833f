/*
 * Sets up the menu's roots and registers its panels, so that MenuController can receive them
 * through its constructor. The background panel has an id because its type, plain Panel, does not
 * tell it apart.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Binds the panels and the controller of the menu module.</summary>
public sealed class MenuInstaller : ScreenRootsInstaller
{
    public override void InstallBindings()
    {
        SetupRoot("Menu", bottomCoefficient: 0.3f);

        Container.BindPanel<Panel>(
            Panels.MenuBackgroundPanel,
            BackgroundRoot,
            LevelBasedScreenIds.MenuBackgroundPanelID
        );
        Container.BindPanel<HomePanel>(Panels.MenuMainPanel);
        Container.BindPanel<SettingsPanel>(Panels.MenuSettingsPanel);
        Container.BindPanel<StorePanel>(Panels.MenuShopPanel, LevelBasedScreenIds.MenuStoreId);
        Container.BindPanel<TabBarPanel>(Panels.MenuTabBarPanel, SafeAreaRoot);
        // Without this binding MenuController keeps its null default for the popup, and starts
        // levels without asking.
        if (Panels.TaskPopup is { IsEmpty: false })
            Container.BindPanel<TaskPopup>(Panels.TaskPopup, PanelParentType.Game);

        Container.BindSelfAndInterfaces<MenuController>();
    }
}
