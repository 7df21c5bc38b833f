namespace Dodirov.Engine;

/// <summary>Puts children in a line. A child gets the size that it asks for; one that asks for none keeps its own.</summary>
public abstract class LinearLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes every child as thick as the line: as wide as a column, as tall as a row.</summary>
    public bool StretchChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Starts the line at its other end: at the right of a row, at the bottom of a column.</summary>
    public bool Reverse
    {
        get;
        set => Change(ref field, value);
    }

    private protected override LayoutSize MeasureItems(List<RectNode> items, Axis axis)
    {
        var gaps = axis == direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        var total = LayoutSize.Fixed(gaps);
        foreach (var item in items)
        {
            var size = SizeOf(item, axis);
            total =
                axis == direction
                    ? new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                    : new(Math.Max(total.Min, size.Min), Math.Max(total.Preferred, size.Preferred));
        }

        return total;
    }

    private protected override void ArrangeItems(List<RectNode> items, Axis axis)
    {
        if (Reverse)
            items.Reverse();

        if (axis == direction)
            ArrangeAlong(items, axis);
        else
            ArrangeAcross(items, axis);
    }

    private void ArrangeAlong(List<RectNode> items, Axis axis)
    {
        var (total, room) = (MeasureItems(items, axis), Room(axis));
        var comfort = Maths.InverseLerp(total.Min, total.Preferred, room);
        var bonus = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) / total.Flexible : 0;
        var start = AlignedStart(axis, Maths.Lerp(total.Min, total.Preferred, comfort) + bonus * total.Flexible);
        foreach (var item in items)
        {
            var size = SizeOf(item, axis);
            var length = Maths.Lerp(size.Min, size.Preferred, comfort) + bonus * size.Flexible;
            Place(item, axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<RectNode> items, Axis axis)
    {
        var room = Room(axis);
        foreach (var item in items)
        {
            var size = SizeOf(item, axis);
            var length = Math.Max(
                size.Min,
                StretchChildren || size.Flexible > 0 ? room : Math.Min(size.Preferred, room)
            );
            Place(item, axis, AlignedStart(axis, length), length);
        }
    }

    // A stretched child's own size is this group's doing: counted, it would keep the group from ever shrinking.
    private LayoutSize SizeOf(RectNode item, Axis axis) =>
        Layout.Measure(item, axis)
        ?? LayoutSize.Fixed(StretchChildren && axis != direction ? 0 : item.Size.Along(axis));
}
