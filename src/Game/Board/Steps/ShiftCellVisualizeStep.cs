/*
 * Lifts the passenger, flies it at a constant pace, swaps the two cell objects in the container
 * and lets the passenger land.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Flies a passenger in a straight line to a free cell.</summary>
public sealed class ShiftCellVisualizeStep(IMergesBoard board, ShiftCellStep step)
    : VisualizeStep<ShiftCellStep>(board, step)
{
    public override async Task Apply()
    {
        if (CellsContainer[Step.From] is not CharacterCellObject passenger)
            return;

        var (from, to) = (BoardSettings.GetCellPosition(Step.From), BoardSettings.GetCellPosition(Step.To));
        await passenger.StartShift();
        if (
            !await TryFly(
                Vector3.Distance(from, to) * MergesConfig.ShiftTime,
                t => passenger.Node.Position = Vector3.Lerp(from, to, t)
            )
        )
            return;

        // The target's object moves to the start, matching the coord that Swap gives it; TryFly
        // has already left the passenger at the target.
        CellsContainer[Step.To].Node.Position = from;
        CellsContainer.Swap(Step.From, Step.To);
        await passenger.EndShift(Step.To);
    }
}
