/*
 * Both flights share one clock and one duration, taken from the length of the first arc, which the
 * second mirrors. The container is swapped only after a completed flight, and before the landings.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Flies two passengers past each other on mirrored arcs.</summary>
public sealed class SwapCellsVisualizeStep(IMergesBoard board, SwapCellsStep step)
    : VisualizeStep<SwapCellsStep>(board, step)
{
    public override async Task Apply()
    {
        if (
            CellsContainer[Step.Coord1] is not CharacterCellObject a
            || CellsContainer[Step.Coord2] is not CharacterCellObject b
        )
            return;

        var (p1, p2) = (BoardSettings.GetCellPosition(Step.Coord1), BoardSettings.GetCellPosition(Step.Coord2));
        // From (0, 0) to (2, 0), middle is (1, 0) and side (0, -1), so the arcs bend through the
        // control points (1, -1) and (1, 1).
        var (middle, side) = ((p1 + p2) / 2, RightOf(p2 - p1));
        await Task.WhenAll(a.StartSwap(), b.StartSwap());
        if (!await TryFly(MergesConfig.SwapTime * BezierUtils.GetLength(p1.XY(), (middle + side).XY(), p2.XY()), Place))
            return;

        CellsContainer.Swap(Step.Coord1, Step.Coord2);
        await Task.WhenAll(a.EndSwap(Step.Coord2), b.EndSwap(Step.Coord1));

        void Place(float t)
        {
            a.Node.Position = BezierUtils.GetPoint(p1, middle + side, p2, t);
            b.Node.Position = BezierUtils.GetPoint(p2, middle - side, p1, t);
        }
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN positions, so coinciding points get no sideways
    /// bend.
    /// </summary>
    private static Vector3 RightOf(Vector3 heading) =>
        heading.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(new Vector3(heading.Y, -heading.X, 0));
}
