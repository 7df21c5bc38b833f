namespace Dodirov.Puzzles;

/// <summary>One change of the cabin, with all that the board needs to play it out.</summary>
public abstract class MergesStep(IMergesConfig config, MergesState initial)
    : PuzzleStep<IMergesConfig, MergesState, MergesCell>(config, initial)
{
    public virtual string ToDiagnosticString() => GetType().Name + Environment.NewLine + Final.ToDiagnosticString();

    /// <summary>Takes the passenger to another cell of the final state; both seats stay where they are.</summary>
    protected void MovePassenger(Vector2Int from, Vector2Int to)
    {
        Final.Cells[from] = Initial[from].ChangeCell(CellType.Empty);
        Final.Cells[to] = Initial[to].ChangeCell(Initial[from]);
    }
}
