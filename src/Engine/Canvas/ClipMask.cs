namespace Dodirov.Engine;

/// <summary>Shows the graphics on and below its node only inside the node's rectangle.</summary>
public sealed class ClipMask : Component
{
    public float CornerRadius { get; set; }

    /// <summary>The next mask outwards, as <see cref="DrawOrder"/> last found it.</summary>
    internal ClipMask? Outer { get; set; }

    internal bool Contains(Vector2 local)
    {
        var rect = RectNode.Rect;
        var radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        var beyondCore = Vector2.Abs(local - rect.Center) - rect.Size / 2 + new Vector2(radius);
        return rect.Contains(local) && Vector2.Max(beyondCore, Vector2.Zero).Length() <= radius;
    }
}
