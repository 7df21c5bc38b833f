namespace Dodirov.Puzzles;

/// <summary>The rules of the puzzle. Every change of the board passes through here as a step.</summary>
public class MergesGame(IMergesConfig config, int seed)
    : PuzzleGame<IMergesConfig, MergesState, MergesCell>(config, seed)
{
    /// <summary>Raised after the state has changed, with the state before it and the step that changed it.</summary>
    public event Action<MergesAction, MergesState, MergesStep>? OnGameChanged;

    /// <summary>Unset until <see cref="Initialize"/>.</summary>
    public ILevelData LevelData { get; private set; } = null!;

    /// <summary>Set when the level is won. It stops nothing here: callers decide whether moves are still allowed.</summary>
    public bool IsCompleted { get; set; }

    /// <summary>Takes the state and fills its unfilled cells from the level. Raises nothing.</summary>
    public void Initialize(MergesState state, ILevelData levelData)
    {
        var cells =
            levelData.InitialValues?.ToDictionary()
            ?? throw new ArgumentException("The level has no initial cells.", nameof(levelData));
        State = state;
        LevelData = levelData;
        foreach (var (coord, cell) in cells)
        {
            if (state[coord].CellType == CellType.None)
                state.Cells[coord] = new MergesCell(cell);
        }
    }

    /// <summary>Announces the starting board.</summary>
    public void InitializeGame()
    {
        IsCompleted = false;
        ApplyStep(InitializeGridStep.CalculateStep(Config, State, isFirstEntry: true), MergesAction.Braking);
    }

    /// <summary>The player's move: the passenger walks, or refuses when there is no way.</summary>
    public void ApplyTile(Vector2Int from, Vector2Int to)
    {
        if (!ApplyStep(ApplyTileCellStep.CalculateStep(Config, State, from, to), MergesAction.Recordable))
            ApplyStep(CantMoveCellStep.CalculateStep(Config, State, from, to), MergesAction.None);
    }

    /// <summary>The swap booster.</summary>
    public void SwapCells(Vector2Int cell1, Vector2Int cell2) =>
        ApplyStep(SwapCellsStep.CalculateStep(Config, State, cell1, cell2), MergesAction.Recordable);

    /// <summary>The shift booster.</summary>
    public void MoveCell(Vector2Int from, Vector2Int to) =>
        ApplyStep(ShiftCellStep.CalculateStep(Config, State, from, to), MergesAction.Recordable);

    public void CompleteGame() => IsCompleted = true;

    internal bool ApplyStep(MergesStep step, MergesAction action)
    {
        if (!step.MakeSense)
            return false;

        var previous = State;
        State = step.Final;
        OnGameChanged?.Invoke(action, previous, step);
        return true;
    }
}
