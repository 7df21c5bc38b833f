namespace Dodirov.Engine;

/// <summary>A drawable as one camera, or the overlay, shows it.</summary>
/// <param name="Drawable">What is shown.</param>
/// <param name="Camera">None on an overlay canvas.</param>
/// <param name="SortingOrder">A renderer's own order, or that of a graphic's canvas.</param>
/// <param name="Alpha">The product of the groups above it.</param>
/// <param name="Clip">The nearest mask that clips it.</param>
public readonly record struct DrawItem(Drawable Drawable, Camera? Camera, int SortingOrder, float Alpha, ClipMask? Clip)
{
    /// <summary>Whether a point of the screen is inside every mask that clips the item.</summary>
    public bool ClipContains(Vector2 screenPoint)
    {
        var world = ToWorld(screenPoint);
        for (var clip = Clip; clip is not null; clip = clip.Outer)
        {
            if (!clip.Contains(clip.Node.ToLocal(world)))
                return false;
        }

        return true;
    }

    public Vector2 ToWorld(Vector2 screenPoint) => Camera?.ScreenToWorld(screenPoint) ?? screenPoint;
}
