/*
 * Sizes and places equal cells one axis at a time; without Columns, the column count comes from
 * the node's present width, so widths must be settled before heights.
 */
namespace Dodirov.Engine;

/// <summary>Puts children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>With none, as many as the width holds.</summary>
    public int? Columns
    {
        get;
        set => Change(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// Adding one Spacing offsets the missing last gap: room 320, cells 100 and spacing 10 give 330
    /// / 110 = 3. The 0.001 absorbs rounding error.
    /// </summary>
    private int ColumnCount => Math.Max(1, Columns ?? (int)((Room(Axis.Horizontal) + Spacing.X) / Pitch.X + 0.001f));

    /// <summary>
    /// Without Columns, ColumnCount depends on the width being asked for, so this requests at least
    /// one cell and prefers a single row.
    /// </summary>
    private protected override LayoutSize MeasureItems(List<RectNode> items, Axis axis) =>
        axis == Axis.Horizontal && Columns is null
            ? new LayoutSize(CellSize.X, Span(Math.Max(1, items.Count), axis))
            : LayoutSize.Fixed(Extent(items.Count, axis));

    private protected override void ArrangeItems(List<RectNode> items, Axis axis)
    {
        var (start, columns) = (AlignedStart(axis, Extent(items.Count, axis)), ColumnCount);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(items[i], axis, start + (cell * Pitch).Along(axis), CellSize.Along(axis));
        }
    }

    /// <summary>
    /// Rows round up: 7 items in 3 columns take (7 + 2) / 3 = 3.
    /// </summary>
    private float Extent(int count, Axis axis) =>
        Span(axis == Axis.Horizontal ? Math.Min(count, ColumnCount) : (count + ColumnCount - 1) / ColumnCount, axis);

    private float Span(int cells, Axis axis) => cells == 0 ? 0 : (Pitch * cells - Spacing).Along(axis);
}
