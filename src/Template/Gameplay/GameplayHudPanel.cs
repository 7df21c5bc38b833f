namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The panel over a level, with the pause button. A game extends it.</summary>
public class GameplayHudPanel : Panel
{
    public required Button PauseButton { get; init; }

    /// <summary>Disposed with the panel.</summary>
    protected CompositeDisposable Disposables { get; } = [];

    /// <summary>An override calls the base first.</summary>
    public virtual void Init(Action<ProgressService.LevelData> onGameplayPause, ProgressService.LevelData levelData) =>
        Disposables.Add(PauseButton.Clicked.Subscribe(_ => onGameplayPause(levelData)));

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Disposables.Dispose();
    }
}
