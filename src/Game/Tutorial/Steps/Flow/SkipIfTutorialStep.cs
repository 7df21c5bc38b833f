namespace Dodirov.Vedudarer.Game;

/// <summary>Goes on with the combined step around it only when a question is answered with no.</summary>
public sealed class SkipIfTutorialStep(string id, Func<bool> shouldSkip, CancellationToken token)
    : SkipTutorialStep(id, token)
{
    protected override void Act() => Skip = shouldSkip();
}
