namespace Dodirov.Puzzles;

/// <summary>A passenger is carried to a cell without needing a path. The caller sees to it that the cell is free.</summary>
public sealed class ShiftCellStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    public Vector2Int From { get; init; }
    public Vector2Int To { get; init; }

    public override bool MakeSense => true;

    public static ShiftCellStep CalculateStep(IMergesConfig config, MergesState state, Vector2Int from, Vector2Int to)
    {
        var step = new ShiftCellStep(config, state) { From = from, To = to };
        step.MovePassenger(from, to);
        return step;
    }
}
