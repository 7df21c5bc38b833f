namespace Dodirov.Vedudarer.Game;

/// <summary>Shows a passenger refusing a move that has no way.</summary>
public sealed class CantMoveCellVisualizeStep(IMergesBoard board, CantMoveCellStep step)
    : VisualizeStep<CantMoveCellStep>(board, step)
{
    public override Task Apply()
    {
        (CellsContainer[Step.From] as CharacterCellObject)?.PlayBadEmoji();
        return Task.CompletedTask;
    }
}
