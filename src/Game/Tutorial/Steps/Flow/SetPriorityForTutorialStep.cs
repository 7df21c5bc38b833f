namespace Dodirov.Vedudarer.Game;

/// <summary>Claims or releases the priority, by which tutorials in one scene take turns.</summary>
public sealed class SetPriorityForTutorialStep(
    string id,
    TutorialType type,
    ITutorialManager tutorialManager,
    bool isPriority,
    CancellationToken token
) : PriorityTutorialStep(id, type, token)
{
    protected override void Act()
    {
        if (isPriority)
            tutorialManager.SetPriorityTutorial(TutorialType);
        else
            tutorialManager.RemovePriorityTutorial(TutorialType);
    }
}
