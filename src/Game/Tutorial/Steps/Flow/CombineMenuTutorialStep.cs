namespace Dodirov.Vedudarer.Game;

/// <summary>A sequence on a screen that has no board.</summary>
public sealed class CombineMenuTutorialStep(
    string id,
    ITutorialManager tutorialManager,
    TutorialScenario tutorialScenario,
    CancellationToken token
) : CombineTutorialStep(id, tutorialManager, tutorialScenario, token);
