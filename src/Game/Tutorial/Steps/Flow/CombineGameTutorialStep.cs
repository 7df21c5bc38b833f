namespace Dodirov.Vedudarer.Game;

/// <summary>A sequence in which the board comes to rest after each step.</summary>
public sealed class CombineGameTutorialStep(
    string id,
    ITutorialManager tutorialManager,
    TutorialScenario tutorialScenario,
    MergesBoard board,
    CancellationToken token
) : CombineTutorialStep(id, tutorialManager, tutorialScenario, token)
{
    protected override Task CatchUp() => board.WaitVisualizing();
}
