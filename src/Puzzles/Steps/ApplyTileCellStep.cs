/*
 * Asks Pathfinding for a walk and moves the passenger on the step's own copy of the state.
 * MergesGame applies the step if a path exists and turns to CantMoveCellStep if not.
 */
namespace Dodirov.Puzzles;

/// <summary>A passenger walks to a free cell.</summary>
public sealed class ApplyTileCellStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    public MergesCell Cell { get; init; }
    public Vector2Int From { get; init; }
    public Vector2Int To { get; init; }

    /// <summary>The cells in walking order, without <see cref="From"/>.</summary>
    public IReadOnlyList<Vector2Int> Path { get; init; } = [];

    /// <summary>
    /// Also false when From equals To, since the path leaves out its start.
    /// </summary>
    public override bool MakeSense => Path.Count > 0;

    public static ApplyTileCellStep CalculateStep(
        IMergesConfig config,
        MergesState state,
        Vector2Int from,
        Vector2Int to
    )
    {
        var step = new ApplyTileCellStep(config, state)
        {
            Cell = state[from],
            From = from,
            To = to,
            Path = Pathfinding.FindPath(state, from, to),
        };
        // Runs even without a path: only the copy changes, and a step that makes no sense is
        // dropped.
        step.MovePassenger(from, to);
        return step;
    }
}
