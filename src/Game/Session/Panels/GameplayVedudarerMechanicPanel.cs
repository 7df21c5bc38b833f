/*
 * Connects the template's level flow with the game's session. InitMechanic reads the level; if
 * there is one, it keeps the template's callbacks and SetUp prepares the pools, the buttons and
 * the board before the session begins. From then on events drive the panel: the first walk tells
 * the template that play has started, and the session's result goes back as a win or a loss.
 * OnDestroyed undoes the set-up, and does so only if a level was read.
 */
using System.Globalization;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Makes a session of the level that the template hands over, and tells the template how it goes.</summary>
public sealed class GameplayVedudarerMechanicPanel : GameplayMechanicPanelBase
{
    private const string MovesParam = "moves";

    private Services _services = null!;
    /// <summary>
    /// Null until a level has been read, so it also tells OnDestroyed whether there is a set-up to
    /// undo.
    /// </summary>
    private Action<GameplayController.Result>? _report;
    private Func<Task>? _onGameplayStarted;

    public required IReadOnlyList<BoosterButton> BoosterButtons { get; init; }

    /// <summary>Driven by the <see cref="BoosterBarTriggers"/>.</summary>
    public required Animator BoostersAnimator { get; init; }

    private SessionManager Session => _services.Session;

    /// <summary>
    /// The handlers from SetUp stay subscribed through a loss, so the revived level reports its
    /// next result by the same path.
    /// </summary>
    public override void OnRevive() => Session.Continue();

    protected override Task InitMechanic(
        Action<GameplayController.Result, ProgressService.LevelData> onGameplayResult,
        Action<ProgressService.LevelData> onGameplayPause,
        Action onGameplayRestart,
        Func<Task> onGameplayStarted,
        ProgressService.LevelData levelData
    )
    {
        if (_services.Levels.Read(levelData.Model) is { } level)
        {
            // The level's data is captured here, so GameResult and OnSuccess need to pass just the
            // result.
            _report = result => onGameplayResult(result, levelData);
            _onGameplayStarted = onGameplayStarted;
            SetUp(level);
        }
        else
        {
            // Reached when neither the entry nor the default level could be parsed. Nothing has
            // been subscribed yet, and the panel asks to go back to the menu.
            _services.Token.Finish(GameplayToken.ModuleResult.Menu);
        }

        return Task.CompletedTask;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_report is null)
            return;

        Session.OnGameFinishedResult -= GameResult;
        // LevelStarted may have removed itself already; removing an absent handler does nothing.
        _services.Game.OnGameChanged -= LevelStarted;
        _services.Airbus.OnChangeBoosterHudState -= ChangeBoosterStatePanel;
        _services.SessionProfile.ClearData();
        Session.Dispose();
        foreach (var button in BoosterButtons)
            button.Dispose();
    }

    private void Construct(Container container) => _services = container.Create<Services>();

    private void SetUp(LevelData level)
    {
        _services.Airbus.OnChangeBoosterHudState += ChangeBoosterStatePanel;
        _services.Pools.BindPools(level);
        foreach (var button in BoosterButtons)
            button.Initialize(forceDisabled: false);
        // Forced, so the bar starts out hidden at once: (false, true) gives the forceHide trigger.
        ChangeBoosterStatePanel(show: false, force: true);
        _services.Board.SetupBoard(level);

        Session.Initialize(level);
        // Subscribed before Begin, so that a result can't come before there is a listener.
        Session.OnGameFinishedResult += GameResult;
        Session.Begin();
        // Subscribed after Begin, so changes raised while the game initializes are not taken for
        // the player's first walk.
        _services.Game.OnGameChanged += LevelStarted;
    }

    private void ChangeBoosterStatePanel(bool show, bool force) =>
        BoostersAnimator.SetTrigger(
            (show, force) switch
            {
                (true, false) => BoosterBarTriggers.Show,
                (false, false) => BoosterBarTriggers.Hide,
                (true, true) => BoosterBarTriggers.ForceShow,
                (false, true) => BoosterBarTriggers.ForceHide,
            }
        );

    /// <summary>Play begins with the first walk: refusals and boosters do not count.</summary>
    private void LevelStarted(MergesAction action, MergesState previous, MergesStep step)
    {
        if (step is not ApplyTileCellStep)
            return;

        // Removed before the callback runs, so the start is reported once per set-up.
        _services.Game.OnGameChanged -= LevelStarted;
        _onGameplayStarted?.Invoke().Forget();
    }

    private void GameResult(GameToken.GameResult gameResult)
    {
        switch (gameResult)
        {
            case GameToken.GameResult.WinLevel:
                OnSuccess();
                break;
            case GameToken.GameResult.FailLevel:
                _report?.Invoke(GameplayController.Result.Lose);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(gameResult), gameResult, null);
        }
    }

    private void OnSuccess()
    {
        // Must come before the win is reported below, or the subscription could miss the change
        // that the report causes.
        CountLevelWithTemplate();
        // The winning walk has been paid for by now: a limit of 10 won on the seventh walk, with
        // no moves granted, gives 3.
        var moves = _services.Wallet.Count(CurrencyType.Moves);
        _services.Analytics.UpdateParams<LevelCompletedEvent>(MovesParam, moves);
        _services.Campaigns.SetParam(
            LevelBasedEvents.LevelCompleted,
            MovesParam,
            moves.ToString(CultureInfo.InvariantCulture)
        );
        _services.SessionProfile.ClearData();
        _report?.Invoke(GameplayController.Result.Win);
    }

    /// <summary>
    /// The template drops a win when the player leaves by a pause popup that was open already. So that the two counts
    /// of levels never part, ours grows when the template takes the win, and the template saves it with its own.
    /// </summary>
    private void CountLevelWithTemplate() =>
        _services
            .Progress.LevelPassNotApplied.Skip(1)
            .Where(isPending => isPending)
            .Subscribe(_ => _services.GeneralProfile.CurrentLevel++)
            .DisposeWith(this);

    private sealed record Services(
        LevelReader Levels,
        BoardPools Pools,
        BoardSettings Board,
        AirbusBehaviorController Airbus,
        SessionManager Session,
        MergesGame Game,
        GameplayToken Token,
        Wallet Wallet,
        AnalyticsService Analytics,
        RuduziraCampaigns Campaigns,
        SessionProfile SessionProfile,
        GeneralProfile GeneralProfile,
        ProgressProfile Progress
    );
}
