namespace Dodirov.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the node.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>A size in the node's units in place of the sprite's own. A sprite with a border is nine-sliced to it.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }

    /// <summary>The upright rectangle around the sprite in the world.</summary>
    public Rect Bounds => Area.Transform(Flip * Node.WorldMatrix);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);

    private Rect Area => Sprite?.AreaAroundPivot(Size ?? Sprite.WorldSize) ?? default;

    /// <summary>A sprite's own pixels can change where a camera draws them.</summary>
    internal override bool AddLook(ref HashCode look)
    {
        look.Add(Sprite);
        look.Add(Size);
        look.Add(FlipX);
        return Sprite?.Texture is not RenderTexture;
    }

    internal override Rect? Reach => IsPlain ? Area.Transform(Flip) : null;

    /// <summary>A sliced sprite has its border at other shares of its area.</summary>
    internal override Rect? Opaque =>
        IsPlain && Sprite is { Border: var border } sprite && (Size is null || border == default)
            ? sprite.OpaqueWithin(Area).Transform(Flip)
            : null;

    /// <summary>A kind of sprite that draws in its own way tells nothing of where it draws.</summary>
    private bool IsPlain => GetType() == typeof(SpriteRenderer);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        if (FlipX)
            painter.Transform(Flip);
        if (Size is null)
            painter.DrawSprite(Sprite, Area, Color);
        else
            painter.DrawSliced(Sprite, Area, Color, 1 / Sprite.PixelsPerUnit);
    }
}
