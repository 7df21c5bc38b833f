/*
 * Exchanges the contents of two cells on the step's copy of the state, with no check of what the
 * cells hold.
 */
namespace Dodirov.Puzzles;

/// <summary>Whatever stands on two cells changes places; the seats stay.</summary>
public sealed class SwapCellsStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    public Vector2Int Coord1 { get; init; }
    public Vector2Int Coord2 { get; init; }

    public override bool MakeSense => true;

    public static SwapCellsStep CalculateStep(
        IMergesConfig config,
        MergesState state,
        Vector2Int coord1,
        Vector2Int coord2
    )
    {
        var step = new SwapCellsStep(config, state) { Coord1 = coord1, Coord2 = coord2 };
        // Both lines read from the untouched state, not from Final; otherwise the second would
        // read back what the first has just written.
        step.Final.Cells[coord1] = state[coord1].ChangeCell(state[coord2]);
        step.Final.Cells[coord2] = state[coord2].ChangeCell(state[coord1]);
        return step;
    }
}
