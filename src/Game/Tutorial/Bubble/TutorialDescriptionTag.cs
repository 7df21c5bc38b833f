namespace Dodirov.Vedudarer.Game;

/// <summary>A named place for the bubble to point at.</summary>
public sealed class TutorialDescriptionTag : Component
{
    public required string Id { get; init; }

    public Vector3 Point => Node.Position;
}
