namespace Dodirov.Vedudarer.Game;

/// <summary>Waits until the board is at rest.</summary>
public sealed class WaitBoardVisualizeTutorialStep(string id, MergesBoard board, CancellationToken token)
    : TutorialStep(id, token)
{
    public override Task Apply() => board.WaitVisualizing();
}
