namespace Dodirov.Vedudarer.Game;

/// <summary>A step that can end the combined step around it.</summary>
public abstract class SkipTutorialStep(string id, CancellationToken token) : InstantTutorialStep(id, token)
{
    public bool Skip { get; set; }
}
