/*
 * Carries a refused move to the listeners of OnGameChanged: the final state stays an unmodified
 * copy, and MergesGame raises the step with MergesAction.None.
 */
namespace Dodirov.Puzzles;

/// <summary>A passenger refuses to walk, because the way is blocked.</summary>
public sealed class CantMoveCellStep(IMergesConfig config, MergesState initial) : MergesStep(config, initial)
{
    public MergesCell Cell { get; init; }
    public Vector2Int From { get; init; }
    public Vector2Int To { get; init; }

    /// <summary>
    /// True although nothing moves, because ApplyStep would otherwise return before raising the
    /// event.
    /// </summary>
    public override bool MakeSense => true;

    public static CantMoveCellStep CalculateStep(
        IMergesConfig config,
        MergesState state,
        Vector2Int from,
        Vector2Int to
    ) =>
        new(config, state)
        {
            Cell = state[from],
            From = from,
            To = to,
        };
}
