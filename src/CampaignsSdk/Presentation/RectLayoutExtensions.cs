namespace Dodirov.Ruduzira;

/// <summary>Sets a stretched rectangle's margins one side at a time.</summary>
public static class RectLayoutExtensions
{
    public static void SetLeft(this RectNode rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetRight(this RectNode rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this RectNode rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this RectNode rect, float bottom) =>
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>Centres the rectangle on a share of its parent's width, and on nine tenths of its height.</summary>
    public static void SetHorizontalFillPercentage(this RectNode rect, float percentage)
    {
        var margin = (1 - percentage) / 2;
        rect.AnchorMin = new Vector2(margin, 0.05f);
        rect.AnchorMax = new Vector2(1 - margin, 0.95f);
        rect.SizeDelta = Vector2.Zero;
    }
}
