namespace Dodirov.Content;

/// <summary>The filling of a bar: it shortens with its amount, where a plain image would be cut off square.</summary>
internal sealed class BarFill : Image
{
    protected override void Draw(Painter painter)
    {
        var area = RectNode.Rect;
        if (Sprite is not null && FillAmount > 0)
            painter.DrawSliced(Sprite, area with { Width = Maths.Lerp(area.Height, area.Width, FillAmount) }, Color);
    }
}
