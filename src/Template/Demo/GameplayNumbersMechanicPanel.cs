namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The demonstration's game: the numbered buttons are to be tapped in their order. One wrong tap loses.</summary>
public sealed class GameplayNumbersMechanicPanel : GameplayMechanicPanelBase
{
    /// <summary>The spots of the demonstration's campaign buttons.</summary>
    public const string DemoCellsRefill = "demo_cells_refill";
    public const string DemoCoinsRefill = "demo_coins_refill";
    public const string DemoHintsRefill = "demo_hints_refill";
    public const string DemoLivesRefill = "demo_lives_refill";
    public const string DemoStarsRefill = "demo_stars_refill";
    public const string DemoMovesRefill = "demo_moves_refill";
    public const string DemoSwapsRefill = "demo_swaps_refill";

    private readonly CompositeDisposable _disposables = [];
    private readonly List<int> _choices = [];
    private IPanel<GameplayProgressBarPanel> _progressBarLoader = null!;
    private IPlatformNavigationStack _navigationStack = null!;
    private ILocalizer _localizer = null!;
    private RuduziraService _campaigns = null!;
    private Action<GameplayController.Result, ProgressService.LevelData> _onGameplayResult = null!;
    private Func<Task> _onGameplayStarted = null!;
    private ProgressService.LevelData _levelData = null!;
    private GameplayPrototypeSerializedData _settings = new();
    private GameplayProgressBarPanel? _progressBar;
    private Task? _started;

    /// <summary>Set once a tap has lost or won the attempt: later taps must not report again.</summary>
    private bool _isDecided;

    public enum GameplayResult
    {
        Progress,
        Fail,
        Success,
    }

    public required Button PauseButton { get; init; }
    public required Button RestartButton { get; init; }

    public required Button CellsButton { get; init; }
    public required Button CoinsButton { get; init; }
    public required Button HintsButton { get; init; }
    public required Button LivesButton { get; init; }
    public required Button StarsButton { get; init; }
    public required Button MovesButton { get; init; }
    public required Button SwapsButton { get; init; }

    public required Text IdLevelText { get; init; }

    /// <summary>A button's place in the list is the number that it stands for, from 0.</summary>
    public required IReadOnlyList<Button> Buttons { get; init; }

    public LevelTitle LevelTitle { get; init; } = new();

    /// <summary>The taps of this attempt, in order.</summary>
    public IReadOnlyList<int> Choices => _choices;

    public override void OnRevive()
    {
        (_started, _isDecided) = (null, false);
        _choices.Clear();
        _progressBar?.DoProgress(0, 0);
    }

    /// <summary>Judges the taps so far, with the one at <paramref name="index"/> added.</summary>
    public async Task CheckChoice(int index)
    {
        if (_isDecided)
            return;

        // Every tap that comes while the start is being reported waits for that one report.
        await (_started ??= _onGameplayStarted());
        if (_isDecided)
            return;

        _choices.Add(index);
        var outcome = Judge();
        _isDecided = outcome != GameplayResult.Progress;
        using var backKeyLock = outcome == GameplayResult.Success ? _navigationStack.Subscribe(_ => { }) : null;
        if (outcome != GameplayResult.Fail && _progressBar is not null)
            await _progressBar
                .DoProgress((float)_choices.Count / Buttons.Count, _settings.Duration)
                .WithEase(_settings.Easing);

        if (outcome == GameplayResult.Fail)
            OnFail();
        else if (outcome == GameplayResult.Success)
            OnSuccess();
    }

    public void OnSuccess() => _onGameplayResult(GameplayController.Result.Win, _levelData);

    public void OnFail() => _onGameplayResult(GameplayController.Result.Lose, _levelData);

    protected override async Task InitMechanic(
        Action<GameplayController.Result, ProgressService.LevelData> onGameplayResult,
        Action<ProgressService.LevelData> onGameplayPause,
        Action onGameplayRestart,
        Func<Task> onGameplayStarted,
        ProgressService.LevelData levelData
    )
    {
        (_onGameplayResult, _onGameplayStarted, _levelData) = (onGameplayResult, onGameplayStarted, levelData);
        _choices.Clear();
        await SetUpProgressBar();

        foreach (var (index, button) in Buttons.Index())
            _disposables.Add(button.Clicked.Subscribe(_ => CheckChoice(index).Forget()));
        IdLevelText.Value = LevelTitle.Of(levelData, _localizer);

        _disposables.Add(PauseButton.Clicked.Subscribe(_ => onGameplayPause(levelData)));
        _disposables.Add(RestartButton.Clicked.Subscribe(_ => onGameplayRestart()));
        BindCampaign(CellsButton, DemoCellsRefill);
        BindCampaign(CoinsButton, DemoCoinsRefill);
        BindCampaign(HintsButton, DemoHintsRefill);
        BindCampaign(LivesButton, DemoLivesRefill);
        BindCampaign(StarsButton, DemoStarsRefill);
        BindCampaign(MovesButton, DemoMovesRefill);
        BindCampaign(SwapsButton, DemoSwapsRefill);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _disposables.Dispose();
    }

    private void Construct(
        IPanel<GameplayProgressBarPanel> progressBar,
        IPlatformNavigationStack navigationStack,
        ILocalizer localizer,
        RuduziraService campaigns
    ) =>
        (_progressBarLoader, _navigationStack, _localizer, _campaigns) = (
            progressBar,
            navigationStack,
            localizer,
            campaigns
        );

    /// <summary>A level without settings has no bar.</summary>
    private async Task SetUpProgressBar()
    {
        if (string.IsNullOrEmpty(_levelData.Model.SerializedData))
            return;

        _settings = GameplayPrototypeSerializedData.Parse(_levelData.Model.SerializedData);
        _progressBar = await _progressBarLoader.LoadPanel();
        // A segment for each number, so that the counter reads as the taps made of the taps needed.
        _progressBar.Init(Buttons.Count, _settings.ViewMode, _settings.UpdateMode);
        await _progressBar.ShowAsync();
    }

    /// <summary>A tap off its place loses; the right tap on the last button wins.</summary>
    private GameplayResult Judge()
    {
        var outcome = GameplayResult.Progress;
        foreach (var (position, choice) in _choices.Index())
        {
            if (choice != position)
                return GameplayResult.Fail;
            if (position == Buttons.Count - 1)
                outcome = GameplayResult.Success;
        }

        return outcome;
    }

    private void BindCampaign(Button button, string spot) =>
        _disposables.Add(button.Clicked.Subscribe(_ => _campaigns.RequestCampaign(spot).Forget()));
}
