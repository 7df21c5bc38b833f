namespace Dodirov.Engine;

/// <summary>Places its node's active children, left to right and top to bottom, and asks for the room that they need.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource
{
    private readonly List<RectNode> _items = [];

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public LayoutSize Measure(Axis axis)
    {
        var content = MeasureItems(CollectItems(), axis);
        var padding = Padding.Total.Along(axis);
        return content with { Min = content.Min + padding, Preferred = content.Preferred + padding };
    }

    internal void Arrange(Axis axis) => ArrangeItems(CollectItems(), axis);

    protected override void OnChildrenChanged() => Layout.Invalidate(Node);

    private protected abstract LayoutSize MeasureItems(List<RectNode> items, Axis axis);

    private protected abstract void ArrangeItems(List<RectNode> items, Axis axis);

    private protected float Room(Axis axis) => (RectNode.Size - Padding.Total).Along(axis);

    /// <summary>How far from the left or top edge something of that length starts.</summary>
    private protected float AlignedStart(Axis axis, float length) =>
        Padding.Leading.Along(axis) + (Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    private protected static void Place(RectNode item, Axis axis, float start, float length)
    {
        var (anchor, lowEdge) = axis == Axis.Horizontal ? (0, start) : (1, -start - length);
        item.AnchorMin = item.AnchorMin.With(axis, anchor);
        item.AnchorMax = item.AnchorMax.With(axis, anchor);
        item.SizeDelta = item.SizeDelta.With(axis, length);
        item.AnchoredPosition = item.AnchoredPosition.With(axis, lowEdge + length * item.Pivot.Along(axis));
    }

    private List<RectNode> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (
                Node.Children[i] is RectNode { Active: true } child
                && child.GetRunning<LayoutElement>() is not { IgnoreLayout: true }
            )
                _items.Add(child);
        }

        return _items;
    }
}
