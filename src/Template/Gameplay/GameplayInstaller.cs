/*
 * Registers loaders for the gameplay screens under their parents, and then GameplayController,
 * which receives several of them through its constructor and runs the level.
 */
using static Dodirov.Core.Templates.LevelBased.LevelBasedScreenIds;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Binds the panels, the popups and the controller of the gameplay module.</summary>
public class GameplayInstaller : ScreenRootsInstaller
{
    public override void InstallBindings()
    {
        SetupRoot("Gameplay", bottomCoefficient: 1, new BannerSafeArea());

        Container.BindPanel<Panel>(Panels.GameplayBackgroundPanel, BackgroundRoot, GameplayBackgroundPanelID);
        Container.BindPanel<GameplayMechanicPanelBase>(Panels.GameplayMechanicPanel, SafeAreaRoot);
        Container.BindPanel<GameplayHudPanel>(Panels.GameplayHudPanel, SafeAreaRoot);
        Container.BindPanel<GameplayProgressBarPanel>(Panels.GameplayProgressBarPanel, SafeAreaRoot);
        Container.BindPanel<SettingsPanel>(Panels.MenuSettingsPanel, SafeAreaRoot);
        // The three result popups share one type, so only the id tells them apart; each must match
        // the Id attribute on the controller's parameter.
        Container.BindPanel<GameplayResultPopupBase>(Panels.GameplayWinPopup, WinPopup);
        Container.BindPanel<GameplayResultPopupBase>(Panels.GameplayLosePopup, LosePopup);
        Container.BindPanel<GameplayResultPopupBase>(Panels.GameplayPausePopup, PausePopup);
        // Without this binding the controller's taskPopup keeps its null default, and
        // TryShowTaskPanel returns the requested result at once.
        if (Panels.TaskPopup is { IsEmpty: false })
            Container.BindPanel<TaskPopup>(Panels.TaskPopup, PanelParentType.Game);

        Container.BindSelfAndInterfaces<GameplayController>();
    }
}
