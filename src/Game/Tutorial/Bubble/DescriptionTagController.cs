namespace Dodirov.Vedudarer.Game;

/// <summary>Finds the places that the bubble points at.</summary>
public abstract class DescriptionTagController
{
    /// <summary>The world position of a tag, or the origin when there is no such tag.</summary>
    public abstract Task<Vector3> FindTag(TutorialMaskType type, string id, CancellationToken token);
}
