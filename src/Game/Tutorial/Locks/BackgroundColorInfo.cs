namespace Dodirov.Vedudarer.Game;

/// <summary>The look of the dim overlays.</summary>
public sealed record BackgroundColorInfo
{
    public Color Color { get; init; }

    public float MaxAlpha { get; init; } = 1;

    /// <summary>The alpha of the overlay that gives way, by the alpha of the one that fades in.</summary>
    public Curve MaskCurve { get; init; } = Curve.Zero;
}
