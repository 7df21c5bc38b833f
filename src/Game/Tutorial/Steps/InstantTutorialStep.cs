namespace Dodirov.Vedudarer.Game;

/// <summary>A step that is done as soon as it begins.</summary>
public abstract class InstantTutorialStep(string id, CancellationToken token) : TutorialStep(id, token)
{
    public sealed override Task Apply()
    {
        Act();
        return Task.CompletedTask;
    }

    protected abstract void Act();
}
