namespace Dodirov.Engine;

/// <summary>
/// An unseen sprite whose shape is cut out of whatever <see cref="Drawable.IsCutByMasks"/>, as deeply as it is opaque.
/// On a <see cref="RectNode"/> it fills the rectangle, so a mask on a canvas can cut an overlay in the world, and the pointer
/// goes through the rectangle as the eye does.
/// </summary>
public sealed class SpriteMask : SpriteRenderer
{
    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null && Node is RectNode node)
            painter.DrawSliced(Sprite, node.Rect, Color);
        else
            base.Draw(painter);
    }
}
