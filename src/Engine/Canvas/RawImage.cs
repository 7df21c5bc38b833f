namespace Dodirov.Engine;

/// <summary>Stretches a texture over its rectangle. Without one it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    internal override Rect? Reach => RectNode.Rect;

    protected internal override void Draw(Painter painter)
    {
        if (Texture is not null)
            painter.DrawTexture(Texture, RectNode.Rect, Color);
    }
}
