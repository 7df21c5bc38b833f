namespace Dodirov.Engine;

/// <summary>A label in the world, anchored on its node's origin. The lengths of its style are world units.</summary>
public sealed class WorldText : Renderer
{
    private readonly TextLayout _layout = new();

    /// <summary>The text, with its tags.</summary>
    public string Value
    {
        get => _layout.Value;
        set => _layout.Value = value;
    }

    /// <summary>
    /// Whether it is drawn from a raster, as a small sprite is, instead of letter by letter: among sprites from the shared pages,
    /// those before it, it and those after it then go to the driver as one draw. For short labels that seldom change; the letters
    /// are as smooth as a sprite's edges. A change of its colour or tint makes a new raster.
    /// </summary>
    public bool IsRaster { get; init; }

    public TextStyle Style
    {
        get => _layout.Style;
        set => _layout.Style = value;
    }

    /// <summary>A box around the origin in which the text is anchored instead. Wrapping and auto-sizing need one.</summary>
    public Vector2 BoxSize
    {
        get => _layout.Box.Size;
        set => _layout.Box = Rect.FromCenter(Vector2.Zero, value);
    }

    internal override bool AddLook(ref HashCode look)
    {
        look.Add(Value);
        look.Add(Style);
        look.Add(BoxSize);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        if (!IsRaster)
            _layout.Draw(painter.Canvas, Color * painter.Tint);
        else if (_layout.TryGetSprite(Color * painter.Tint, out var sprite, out var area))
            painter.DrawSpriteInItsColours(sprite, area, Color.A);
    }

    protected override void OnDestroyed() => _layout.Dispose();
}
