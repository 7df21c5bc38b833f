namespace Dodirov.Vedudarer.Game;

/// <summary>The base of scenarios on a screen that has no board.</summary>
public abstract class TutorialScenarioMenu(
    ITutorialManager tutorialManager,
    TutorialInfo info,
    CancellationToken cancellationToken
) : RecordedTutorialScenario(tutorialManager, info, cancellationToken);
