/*
 * Fills in two hooks of the base's step loop: the step's id is stored before the step is applied,
 * and completion before OnComplete is raised.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>A scenario that writes its progress into its profile entry.</summary>
public abstract class RecordedTutorialScenario(
    ITutorialManager tutorialManager,
    TutorialInfo info,
    CancellationToken cancellationToken
) : TutorialScenario(tutorialManager, info, cancellationToken)
{
    protected override void RecordStep(TutorialStep step) => Info.CurrentPart = step.Id;

    protected override void RecordCompletion() =>
        (Info.InitialState, Info.CurrentState, Info.Completed) = (null, null, true);
}
