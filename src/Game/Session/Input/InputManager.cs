using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Hands the touches on the board's cells to a waiting booster, or else to the move input.</summary>
public sealed class InputManager(
    InputBoosterController boosterController,
    InputMovingController movingController,
    CellsContainer cells,
    MergesBoard board,
    [Id(LevelBasedScreenIds.PausePopup)] IPanel<GameplayResultPopupBase> pausePopup
)
{
    /// <summary>How many outsiders hold the input back.</summary>
    public int OtherLocks { get; set; }

    /// <summary>Whether a booster may start. Moves are less strict: they are taken while a passenger walks.</summary>
    public bool CanPerformActions => OtherLocks == 0 && !board.Visualizing;

    /// <inheritdoc cref="InputMovingController.CanMove"/>
    public bool CanMove => movingController.CanMove;

    /// <summary>True while a booster waits for its cells.</summary>
    public bool IsOperation => boosterController.IsOperation;

    /// <summary>
    /// While steps play the scene lags behind the game, so a touch would reach another cell than it seems to. A pause holds the
    /// board still: its popup keeps new presses off, and the release of one made before it came makes no move under it.
    /// </summary>
    private bool IsDeaf => OtherLocks > 0 || board.IsPlayingSteps || pausePopup.Panel is not null;

    public void Initialize(LevelData level)
    {
        cells.OnItemCreated += OnItemCreatedHandler;
        cells.OnItemRemoved += OnItemRemovedHandler;
        foreach (var cell in cells)
            OnItemCreatedHandler(cell);
        boosterController.Initialize(level);
        movingController.Initialize(level);
    }

    public void Dispose()
    {
        cells.OnItemRemoved -= OnItemRemovedHandler;
        cells.OnItemCreated -= OnItemCreatedHandler;
        boosterController.Dispose();
        movingController.Dispose();
    }

    /// <inheritdoc cref="InputBoosterController.RequestCells"/>
    public Task<InputData> RequestBoosterCells(
        int count,
        Predicate<Vector2Int> insertCondition,
        Predicate<Vector2Int> replaceCondition,
        Action<Vector2Int> added,
        Action<Vector2Int> removed
    )
    {
        TryCancel();
        return boosterController.RequestCells(count, insertCondition, replaceCondition, added, removed);
    }

    /// <summary>Withdraws a booster's request and drops the selection.</summary>
    public void TryCancel()
    {
        boosterController.TryCancel();
        movingController.TryCancel();
    }

    private void OnItemCreatedHandler(CellObject cell)
    {
        cell.OnPointerUpEvent += OnEndPressingHandler;
        cell.OnPointerDownEvent += OnItemStartPressingHandler;
    }

    private void OnItemRemovedHandler(CellObject cell)
    {
        cell.OnPointerUpEvent -= OnEndPressingHandler;
        cell.OnPointerDownEvent -= OnItemStartPressingHandler;
    }

    private void OnItemStartPressingHandler(CellObject cell)
    {
        if (!IsDeaf && !IsOperation)
            movingController.OnStartPressing(cell);
    }

    private void OnEndPressingHandler(CellObject cell)
    {
        if (IsDeaf)
            return;

        if (IsOperation)
            boosterController.OnEndPressing(cell);
        else
            movingController.OnEndPressing(cell);
    }
}
