using static Dodirov.Core.Templates.LevelBased.GameplayToken;
using static Dodirov.Core.Templates.LevelBased.LevelBasedEvents;
using static Dodirov.Core.Templates.LevelBased.ProgressService;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Plays one level: sets the mechanic up, answers its reports with the popups, and ends the module.</summary>
/// <remarks>One flow runs at a time. A pause or a restart that is asked for meanwhile is dropped; a result waits its turn.</remarks>
public sealed class GameplayController(
    EventService events,
    ProgressService progress,
    ProgressProfile progressProfile,
    ProfileService profiles,
    SaveFailureNotifier saveFailure,
    GameplayToken token,
    CancellationToken moduleEnd,
    RefillService refillService,
    IPlatformNavigationStack navigationStack,
    IPanel<GameplayMechanicPanelBase> gameplayPanel,
    [Id(LevelBasedScreenIds.WinPopup)] IPanel<GameplayResultPopupBase> winPopup,
    [Id(LevelBasedScreenIds.LosePopup)] IPanel<GameplayResultPopupBase> losePopup,
    [Id(LevelBasedScreenIds.PausePopup)] IPanel<GameplayResultPopupBase> pausePopup,
    [Id(LevelBasedScreenIds.GameplayBackgroundPanelID)] IPanel<Panel> backgroundPanel,
    IPanel<TaskPopup>? taskPopup = null
) : IInitializableAsync, IBeginable
{
    private readonly CompositeDisposable _disposable = [];
    private GameplayMechanicPanelBase _gameplayMechanic = null!;
    private Completion? _runningFlow;
    private bool _hasResult;

    public enum Result
    {
        Win,
        Lose,
    }

    private bool IsFinished => _disposable.IsDisposed;

    private bool IsPlaying => _runningFlow is null && !_hasResult && !IsFinished;

    public async Task InitializeAsync()
    {
        // A game may finish the token by itself, and the back key must not outlive the level then either.
        moduleEnd.Register(_disposable.Dispose);

        var level = await progress.GetLevelData();
        var background = await backgroundPanel.LoadPanel();
        _gameplayMechanic = await gameplayPanel.LoadPanel();
        await _gameplayMechanic.Init(OnGameplayResult, OnGameplayPause, OnGameplayRestart, events.LevelStarted, level);
        await Task.WhenAll(background.ShowAsync(), _gameplayMechanic.ShowAsync());
    }

    public void Begin() => OpenLevel().Forget();

    public void OnGameplayResult(Result result, LevelData levelData)
    {
        if (_hasResult || !Enum.IsDefined(result))
            return;

        _hasResult = true;
        RunInTurn(() => result == Result.Win ? OnWin(levelData) : OnLose(levelData)).Forget();
    }

    public void OnGameplayPause(LevelData levelData)
    {
        if (IsPlaying)
            RunInTurn(() => OnPause(levelData)).Forget();
    }

    public void OnGameplayRestart()
    {
        if (IsPlaying)
            RunInTurn(() => TryShowTaskPanel(ModuleResult.Restart, GameplaySource.Gameplay)).Forget();
    }

    private static async Task<ModuleResult> Ask(IPanel<GameplayResultPopupBase> loader, LevelData level)
    {
        var popup = await loader.LoadPanel();
        popup.Init(level);
        return await popup.ShowAndWaitForGameplayPopupResult();
    }

    private async Task OpenLevel()
    {
        var level = await progress.GetLevelData();
        _disposable.Add(navigationStack.Subscribe(_ => OnGameplayPause(level)));
        await progress.OnLevelOpen();
    }

    private async Task RunInTurn(Func<Task<ModuleResult>> flow)
    {
        while (_runningFlow is { } earlier)
            await earlier;
        if (IsFinished)
            return;

        var turn = _runningFlow = new Completion();
        try
        {
            Obey(await flow());
        }
        catch
        {
            // The player must still be able to leave by the pause popup.
            _hasResult = false;
            throw;
        }
        finally
        {
            _runningFlow = null;
            turn.TrySetResult();
        }
    }

    private void Obey(ModuleResult answer)
    {
        if (answer == ModuleResult.Revive)
        {
            _hasResult = false;
            _gameplayMechanic.OnRevive();
        }
        else if (answer != ModuleResult.Resume)
            Finish(answer);
    }

    /// <remarks>
    /// The win is on disk before its popup shows, and the move with the rewards as soon as the player has answered: a start
    /// after a kill at any moment finds the level won once, and the chest's point with it. Should the game end on the popup,
    /// that start makes the move and pays the rewards (<see cref="ProgressService.TryApplyLevelPass"/>).
    /// </remarks>
    private async Task<ModuleResult> OnWin(LevelData level)
    {
        var before = profiles.Unsaved.Take();
        progress.OnLevelWin();
        progressProfile.LevelPassNotApplied.Value = true;
        profiles.Unsaved.Made(UnsavedProgress.LevelWon, before);
        profiles.SaveTogether();
        saveFailure.TellUnsaved();
        var answer = await Ask(winPopup, level);

        await progress.PassLevel(level.Model);
        await Wait.While(() => refillService.InProgress);
        return await Leave(answer, GameplaySource.WinScreenNextLevel, MenuSource.WinScreen);
    }

    private async Task<ModuleResult> OnLose(LevelData level)
    {
        await progress.OnLevelLose();
        return await Leave(await Ask(losePopup, level), GameplaySource.LoseScreenRestart, MenuSource.LoseScreen);
    }

    private async Task<ModuleResult> OnPause(LevelData level) =>
        await Leave(await Ask(pausePopup, level), GameplaySource.PauseScreenRestart, MenuSource.PauseScreen);

    /// <summary>Offers the task popup before another level, and notes for the next module where the player came from.</summary>
    private async Task<ModuleResult> Leave(ModuleResult answer, GameplaySource toLevel, MenuSource toMenu)
    {
        if (answer is ModuleResult.NextLevel or ModuleResult.Restart)
            answer = await TryShowTaskPanel(answer, toLevel);
        if (answer == ModuleResult.Menu)
            events.MenuSource = toMenu;
        return answer;
    }

    /// <summary>Before another attempt, the popup shows the level that comes next: after a win it has already moved on.</summary>
    /// <returns>NextLevel when the player confirms, Menu when they close the popup, else the result asked for.</returns>
    private async Task<ModuleResult> TryShowTaskPanel(ModuleResult result, GameplaySource source)
    {
        events.GameplaySource = source;
        if (taskPopup is null || !(await progress.GetLevelData()).Model.HasTasksOrBoosters())
            return result;

        var popup = await taskPopup.LoadPanel();
        return await popup.ShowAndWaitForTaskPopupResult() ? ModuleResult.NextLevel : ModuleResult.Menu;
    }

    private void Finish(ModuleResult result)
    {
        _disposable.Dispose();
        token.Finish(result);
    }
}
