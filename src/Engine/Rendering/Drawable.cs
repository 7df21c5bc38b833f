namespace Dodirov.Engine;

/// <summary>A component that is seen: a <see cref="Renderer"/> in the world or a <see cref="Graphic"/> on a canvas.</summary>
public abstract class Drawable : Component
{
    private protected Drawable() { }

    /// <summary>Multiplies all that is drawn: with no alpha, nothing is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies all that is drawn, so that a passing state (pressed, disabled) need not touch the colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether every running <see cref="SpriteMask"/> cuts its shape out of this one.</summary>
    public bool IsCutByMasks { get; set; }

    /// <summary>
    /// Adds to the hash all that its drawing depends on besides its node's placement, its colours and those of its groups.
    /// False where that cannot be told, as for something that changes by itself.
    /// </summary>
    internal virtual bool AddLook(ref HashCode look) => false;

    /// <summary>
    /// A rectangle in the node's own space that drawing it covers with opaque pixels, at full colour; none where there is no
    /// such part or it cannot be told.
    /// </summary>
    internal virtual Rect? Opaque => null;

    /// <summary>
    /// A rectangle in the node's own space outside which drawing it leaves nothing, smoothed edges aside, and within which,
    /// upright, it smooths no edge, so that drawn in parts it looks as drawn whole; none where that cannot be told.
    /// </summary>
    internal virtual Rect? Reach => null;

    /// <summary>Draws in the node's own space, where Y grows upwards. It must not change the scene.</summary>
    protected internal abstract void Draw(Painter painter);
}
