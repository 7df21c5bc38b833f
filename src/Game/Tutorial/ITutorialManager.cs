namespace Dodirov.Vedudarer.Game;

/// <summary>What scenarios and their steps know of the manager.</summary>
public interface ITutorialManager
{
    event Action<TutorialScenario>? OnTutorialCompleted;

    /// <summary>Ends when the step may begin: no foreign popup is up, and no other tutorial holds a priority that the step deals with.</summary>
    Task CanApplyStep(TutorialStep step, TutorialScenario scenario);

    void SetPriorityTutorial(TutorialType type);

    void RemovePriorityTutorial(TutorialType type);
}
