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

    protected internal override void Draw(Painter painter) => _layout.Draw(painter.Canvas, Color * painter.Tint);

    protected override void OnDestroyed() => _layout.Dispose();
}
