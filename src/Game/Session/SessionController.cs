namespace Dodirov.Vedudarer.Game;

/// <summary>Applies the rules to each step that the board has played: what it costs, and whether it wins or loses.</summary>
public sealed class SessionController(
    SessionProfile profile,
    MergesGame game,
    MergesBoard board,
    Wallet wallet,
    AirbusBehaviorController airbus,
    InputManager input,
    CancellationToken cancellation
)
{
    private LevelData? _levelData;
    private bool _isSolved;
    private bool _isWinReported;
    private bool _isLossReported;

    /// <summary>True for a win, which comes once and last. A loss comes once until <see cref="Continue"/>.</summary>
    public event Action<bool>? OnGameFinished;

    public void Initialize(LevelData level)
    {
        board.OnVisualizationStepFinished += CheckStep;
        game.OnGameChanged += OnGameChanged;
        _levelData = level;
    }

    public void Dispose()
    {
        board.OnVisualizationStepFinished -= CheckStep;
        game.OnGameChanged -= OnGameChanged;
        _levelData = null;
    }

    /// <summary>The lost level goes on, and so can be lost again.</summary>
    public void Continue() => _isLossReported = false;

    /// <summary>Reports the finish at once, without waiting for the board or the airplane.</summary>
    public void InvokeGameFinish(bool isWin)
    {
        if (_isWinReported || (!isWin && (_isSolved || _isLossReported)))
            return;

        (_isWinReported, _isLossReported) = (isWin, !isWin);
        OnGameFinished?.Invoke(isWin);
    }

    private void OnGameChanged(MergesAction action, MergesState previous, MergesStep step) =>
        profile.RecordAction(action, previous);

    private void CheckStep(MergesStep step)
    {
        switch (step)
        {
            case CombineStep combined:
                foreach (var part in combined.Steps ?? [])
                    CheckStep(part);
                break;
            case ApplyTileCellStep move:
                ApplyCellStep(move);
                break;
            case SwapCellsStep or ShiftCellStep:
                TryWinGame(step);
                break;
        }
    }

    private void ApplyCellStep(ApplyTileCellStep step)
    {
        if (_levelData is not { } level)
            return;

        if (level.LimitsMoves)
            wallet.Remove(CurrencyType.Moves, 1, Wallet.DefaultSource);
        if (!TryWinGame(step) && level.IsOutOfMoves(wallet))
            GameFinished(isWin: false).Forget();
    }

    private bool TryWinGame(MergesStep step)
    {
        if (!step.Final.IsEveryoneSeated())
            return false;

        _isSolved = true;
        input.OtherLocks++;
        input.Dispose();
        GameFinished(isWin: true).Forget();
        return true;
    }

    private async Task GameFinished(bool isWin)
    {
        await board.WaitVisualizing();
        if (isWin && !cancellation.IsCancellationRequested)
            await airbus.WaitingFinish();
        if (!cancellation.IsCancellationRequested)
            InvokeGameFinish(isWin);
    }
}
