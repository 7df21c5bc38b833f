namespace Dodirov.Engine;

/// <summary>Scales the canvas on its node with the screen. Without one, a canvas's unit is a pixel.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public ScreenMatchMode MatchMode { get; set; }

    /// <summary>0 keeps the reference's width, 1 its height.</summary>
    public float Match { get; set; }

    internal float ScaleFor(Vector2 screenSize)
    {
        var ratio = screenSize / Vector2.Max(ReferenceResolution, Vector2.One);
        return MatchMode == ScreenMatchMode.Expand
            ? MathF.Min(ratio.X, ratio.Y)
            : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }
}
