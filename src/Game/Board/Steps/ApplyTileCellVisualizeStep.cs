namespace Dodirov.Vedudarer.Game;

/// <summary>Starts a passenger's walk, and does not wait for it.</summary>
public sealed class ApplyTileCellVisualizeStep(IMergesBoard board, ApplyTileCellStep step)
    : VisualizeStep<ApplyTileCellStep>(board, step)
{
    public override Task Apply()
    {
        // The pool hands back the object that it has just been given, so the passenger keeps its state and its lift.
        CellsContainer.Spawn(MergesCell.Empty, Step.From);
        var passenger = CellsContainer.Spawn(Step.Cell, Step.To);
        BoardSettings.CellMovingController.Move(passenger, Step.From, Step.Path);
        return Task.CompletedTask;
    }
}
