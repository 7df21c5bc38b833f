namespace Dodirov.Vedudarer.Game;

/// <summary>A step that waits while another tutorial holds the priority.</summary>
public abstract class PriorityTutorialStep(string id, TutorialType type, CancellationToken token)
    : InstantTutorialStep(id, token)
{
    public TutorialType TutorialType => type;
}
