namespace Dodirov.Vedudarer.Game;

/// <summary>A piece of the airplane or of the floor's edge, whose parts are scaled together.</summary>
public sealed class BackgroundCellPart : Component
{
    public IReadOnlyList<Settings> Parts { get; init; } = [];

    /// <summary>Scales each part on the axes that it allows.</summary>
    public void SetScale(float scale)
    {
        foreach (var (part, scaleX, scaleY) in Parts)
            part.LocalScale = new Vector2(scaleX ? scale : 1, scaleY ? scale : 1);
    }

    /// <summary>Scales every part across and along the fuselage, whatever it allows.</summary>
    public void SetScale(float width, float length)
    {
        foreach (var settings in Parts)
            settings.Part.LocalScale = new Vector2(width, length);
    }

    public readonly record struct Settings(Node Part, bool ScaleX, bool ScaleY);
}
