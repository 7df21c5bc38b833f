namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The panel in which a game plays its level, and all that the gameplay controller knows of that game.</summary>
public abstract class GameplayMechanicPanelBase : Panel
{
    protected IPanel<GameplayHudPanel> GameplayHudPanel { get; private set; } = null!;

    /// <summary>Shows the HUD, and then builds the level.</summary>
    /// <param name="onGameplayResult">To be called once when the level is won or lost, and again only after a revive.</param>
    /// <param name="onGameplayStarted">To be called when play begins.</param>
    public virtual async Task Init(
        Action<GameplayController.Result, ProgressService.LevelData> onGameplayResult,
        Action<ProgressService.LevelData> onGameplayPause,
        Action onGameplayRestart,
        Func<Task> onGameplayStarted,
        ProgressService.LevelData levelData
    )
    {
        var hud = await GameplayHudPanel.LoadPanel();
        hud.Init(onGameplayPause, levelData);
        await hud.ShowAsync();
        await InitMechanic(onGameplayResult, onGameplayPause, onGameplayRestart, onGameplayStarted, levelData);
    }

    /// <summary>Lets the lost level go on.</summary>
    public abstract void OnRevive();

    /// <summary>Ends when the level is built and ready to be shown.</summary>
    protected abstract Task InitMechanic(
        Action<GameplayController.Result, ProgressService.LevelData> onGameplayResult,
        Action<ProgressService.LevelData> onGameplayPause,
        Action onGameplayRestart,
        Func<Task> onGameplayStarted,
        ProgressService.LevelData levelData
    );

    private void Construct(IPanel<GameplayHudPanel> gameplayHudPanel) => GameplayHudPanel = gameplayHudPanel;
}
