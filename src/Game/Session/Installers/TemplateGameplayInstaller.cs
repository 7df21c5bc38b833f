using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Binds the template's gameplay panels, and beside them the popups that explain the boosters.</summary>
public sealed class TemplateGameplayInstaller : GameplayInstaller
{
    private GamePanelsConfig _gamePanels = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindPanel<ShiftBoosterTutorialPanel>(_gamePanels.ShiftBoosterTutorialPanel, SafeAreaRoot);
        Container.BindPanel<SwapBoosterTutorialPanel>(_gamePanels.SwapBoosterTutorialPanel, SafeAreaRoot);
    }

    private void Construct(GamePanelsConfig gamePanels) => _gamePanels = gamePanels;
}
