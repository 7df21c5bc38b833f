/*
 * Fills a popup with the current level's goals and boosters, then turns the player's press into a
 * bool for the caller. ShowAndWaitForTaskPopupResult shows the popup if needed and awaits _answer,
 * which Initialize creates and Answer completes. Meanwhile Fill builds the content, and each
 * slot's changes are written to the shared level start token. DeInitialize then settles the chosen
 * boosters against the wallet and empties the token's list, so the level must take its boosters
 * before the popup is torn down.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows the next level's goals, and lets the player choose boosters for it. It never hides itself.</summary>
public class TaskPopup : Popup<bool>
{
    private readonly CompositeDisposable _disposables = [];
    private ILocalizer _localizer = null!;
    private ProgressService _progress = null!;
    private EventService _events = null!;
    private IPlatformNavigationStack _navigationStack = null!;
    private MenuToken _levelStartToken = null!;
    private CommonConfig _commonConfig = null!;
    private Wallet _wallet = null!;
    private TasksConfig _tasksConfig = null!;
    private PanelsConfig _panelsConfig = null!;
    private Container _container = null!;
    private AddressablesService _assets = null!;
    private Completion<bool>? _answer;
    /// <summary>
    /// Set by Answer and read in WriteOffBoosters, where it decides whether the chosen boosters are
    /// paid for.
    /// </summary>
    private bool _endedWithPlay;

    public required RectNode LayoutGroup { get; init; }
    public required Node TaskContainerParent { get; init; }
    public required Node GoalsBar { get; init; }
    public required Node BoostContainerParent { get; init; }
    public required Node BoostersBar { get; init; }
    public required Button PlayButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Text LevelText { get; init; }
    public required Text GoalText { get; init; }
    public required Text BoostersSelectionText { get; init; }
    public required Text PlayText { get; init; }

    public LevelTitle LevelTitle { get; init; } = new();
    public string GoalKey { get; init; } = "start.screen.your.goal.core.template";
    public string BoostersSelectionKey { get; init; } = "boosters.core.template";
    public string PlayKey { get; init; } = "start.screen.play.core.template";

    public virtual void SetPlayButtonText(string value, bool isKey) =>
        PlayText.Value = isKey ? _localizer.Translate(value) : value;

    /// <summary>True for Play and false for Close. The caller then hides the popup, or ends its module.</summary>
    public virtual async Task<bool> ShowAndWaitForTaskPopupResult(bool? instantShow = null, bool? instantHide = null)
    {
        // Null keeps the present setting, while a given value stays in force for later calls too.
        InstantShow = instantShow ?? InstantShow;
        InstantHide = instantHide ?? InstantHide;
        // A call made while the popup is already initialized skips the showing and waits for the
        // same answer, so several callers can share one press.
        if (_answer is null || !IsInited)
            await ShowAsync();

        return await (_answer ?? throw NotInitialized());
    }

    protected override void Initialize()
    {
        AddInitializer(Fill);
        base.Initialize();
        (_answer, _endedWithPlay) = (new Completion<bool>(), false);
    }

    protected override void DeInitialize()
    {
        // The token's list is settled before the subscriptions go; clearing them keeps a later
        // Fill from adding a second handler to the same buttons.
        base.DeInitialize();
        WriteOffBoosters();
        _disposables.Clear();
    }

    private void Construct(
        ILocalizer localizer,
        ProgressService progress,
        EventService events,
        IPlatformNavigationStack navigationStack,
        MenuToken levelStartToken,
        CommonConfig commonConfig,
        Wallet wallet,
        TasksConfig tasksConfig,
        PanelsConfig panelsConfig,
        Container container,
        AddressablesService assets
    )
    {
        (_localizer, _progress, _events, _navigationStack) = (localizer, progress, events, navigationStack);
        (_levelStartToken, _wallet, _container, _assets) = (levelStartToken, wallet, container, assets);
        (_commonConfig, _tasksConfig, _panelsConfig) = (commonConfig, tasksConfig, panelsConfig);
    }

    private async Task Fill()
    {
        var level = await _progress.GetLevelData();
        SetTexts(level);
        // Bound before the elements load, so the player can already close or play while pictures
        // are still on their way.
        BindControls();

        // Elements are awaited one at a time, so they are added to their parents in list order.
        foreach (var goal in level.Model.TaskList)
            await AddGoal(goal);
        foreach (var booster in level.Model.AvailableBoostersList)
            await AddBooster(booster);
        GoalsBar.Active = level.Model.TaskList.Count > 0;
        BoostersBar.Active = level.Model.AvailableBoostersList.Count > 0;

        // Comes after the bars are switched on or off, because their visibility changes the space
        // the layout has to divide.
        Layout.RebuildNow(LayoutGroup);
        await _events.TaskScreenOpen();
    }

    private void SetTexts(ProgressService.LevelData level)
    {
        LevelText.Value = LevelTitle.Of(level, _localizer);
        GoalText.Value = _localizer.Translate(GoalKey);
        BoostersSelectionText.Value = _localizer.Translate(BoostersSelectionKey);
        SetPlayButtonText(PlayKey, isKey: true);
    }

    private void BindControls()
    {
        // A signal from the navigation stack counts as Close.
        _disposables.Add(_navigationStack.Subscribe(_ => Answer(play: false).Forget()));
        _disposables.Add(CloseButton.Clicked.Subscribe(_ => Answer(play: false).Forget()));
        _disposables.Add(PlayButton.Clicked.Subscribe(_ => Answer(play: true).Forget()));
    }

    private async Task AddGoal(TaskModel<int> goal)
    {
        // The goal carries only an id and a count; its picture comes from the config entry with
        // the same id. Without one the goal is logged and left out, and the rest still load.
        if (_tasksConfig.TaskModelsList.Find(entry => entry.Id == goal.Id) is not { } picture)
            EngineLog.Error("TaskModel<AssetReference> is not found!");
        else if (await Add<GoalContainer>(_panelsConfig.GoalElements, TaskContainerParent) is { } container)
            await container.Setup(picture.Value, goal.Value);
    }

    private async Task AddBooster(BoostModel booster)
    {
        if (_commonConfig.GetCurrencySettings(booster.Id) is not { } settings)
        {
            EngineLog.Error("CurrencySettings is not found!");
            return;
        }

        var balance = _wallet.Currencies.Get(booster.Id).CurrentValue;
        // A booster the player owns none of gets no slot, and its template isn't even loaded,
        // since the balance is tested first.
        if (
            balance < 1
            || await Add<BoostContainer>(_panelsConfig.BoostContainer, BoostContainerParent) is not { } slot
        )
            return;

        await slot.Setup(settings.DefaultIcon, booster.Id, balance, booster.IsLock);
        // Subscribed after Setup, so the starting state it raises does not reach the token; only
        // later changes do.
        slot.OnStateChanged += OnBoosterStateChanged;
    }

    /// <summary>A broken template is logged and left out: the popup must open, or its caller would wait for ever.</summary>
    private async Task<T?> Add<T>(AssetReference? reference, Node parent)
        where T : Component
    {
        var template = await _assets.LoadAsync<NodeTemplate>(reference);
        var element = template is null ? null : _container.Instantiate(template, parent).Get<T>();
        if (element is null)
            EngineLog.Error($"{typeof(T).Name} is null");
        return element;
    }

    private void OnBoosterStateChanged(string id, BoostContainerState state)
    {
        // Each id is listed once at most, which matters because WriteOffBoosters takes one unit
        // per entry. Unselected and Lock both remove it.
        if (state != BoostContainerState.Selected)
            _levelStartToken.Boosters.Remove(id);
        else if (!_levelStartToken.Boosters.Contains(id))
            _levelStartToken.Boosters.Add(id);
    }

    /// <summary>Of presses that overlap, the one whose campaign ends first decides.</summary>
    private async Task Answer(bool play)
    {
        await (play ? _events.TaskScreenContinue() : _events.TaskScreenClose());
        if (_answer is not { IsPending: true })
            return;

        // Must precede the result: completing the answer may resume the caller at once, and if it
        // hides the popup, WriteOffBoosters reads this flag.
        _endedWithPlay = play;
        _answer.TrySetResult(play);
    }

    /// <summary>Boosters are spent only on a level that starts, and the next showing begins with none chosen.</summary>
    private void WriteOffBoosters()
    {
        // With two boosters chosen, Play takes one of each from the wallet, while Close takes
        // nothing; the list is emptied either way.
        if (_endedWithPlay)
            _levelStartToken.Boosters.ForEach(id => _wallet.Currencies.Remove(id, 1));
        _levelStartToken.Boosters.Clear();
    }
}
