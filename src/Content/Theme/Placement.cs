namespace Dodirov.Content;

/// <summary>Sizes and places nodes. A node that is given a place leaves its parent's row or column, and floats over it.</summary>
public static class Placement
{
    /// <summary>Puts the node's centre at an offset from a place of its parent. Y is up.</summary>
    public static RectNode At(this RectNode node, Vector2 anchor, float x = 0, float y = 0)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (
            anchor,
            anchor,
            Anchor.Center,
            new(x, y)
        );
        return node.Get<LayoutGroup>() is null ? node.Floating() : node.Floating().Hugging();
    }

    /// <summary>Tucks the node inside an edge or corner of its parent, with margins that count inwards.</summary>
    public static RectNode Pin(this RectNode node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.At(anchor, anchor.X > 0.5f ? -x : x, anchor.Y > 0.5f ? -y : y).Pivot = anchor;
        return node;
    }

    /// <summary>Covers the parent, less a margin at each edge.</summary>
    public static RectNode Fill(this RectNode node, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        node.Stretch().SetOffsets(new(left, bottom), new(-right, -top));
        return node.Floating();
    }

    /// <summary>Spans the parent's width along its top, middle or bottom; <paramref name="y"/> counts inwards.</summary>
    public static RectNode Band(this RectNode node, Vector2 anchor, float height, float y = 0, float margin = 0)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor with { X = 0 }, anchor with { X = 1 }, anchor);
        (node.SizeDelta, node.AnchoredPosition) = (new(-2 * margin, height), new(0, anchor.Y > 0.5f ? -y : y));
        return node.Floating();
    }

    public static RectNode Sized(this RectNode node, float width, float height) => node.Wide(width).Tall(height);

    public static RectNode Wide(this RectNode node, float width)
    {
        if (node.Get<ILayoutSource>() is not null)
            node.Ensure<LayoutElement>().MinWidth = node.Ensure<LayoutElement>().PreferredWidth = width;
        return node.Fixed(axis: 0, width);
    }

    public static RectNode Tall(this RectNode node, float height)
    {
        if (node.Get<ILayoutSource>() is not null)
            node.Ensure<LayoutElement>().MinHeight = node.Ensure<LayoutElement>().PreferredHeight = height;
        return node.Fixed(axis: 1, height);
    }

    /// <summary>Takes the width that its row has to spare, or the whole width of its column.</summary>
    public static RectNode Widening(this RectNode node)
    {
        var element = node.Ensure<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, 1);
        return node;
    }

    /// <summary>Takes the height that its column has to spare, or the whole height of its row.</summary>
    public static RectNode Growing(this RectNode node)
    {
        node.Ensure<LayoutElement>().FlexibleHeight = 1;
        return node;
    }

    /// <summary>Makes a label, row or column as large as what it holds.</summary>
    public static RectNode Hugging(this RectNode node)
    {
        node.Ensure<SizeFitter>().FitWidth = node.Ensure<SizeFitter>().FitHeight = true;
        return node;
    }

    /// <summary>Says where the children of a row or column gather.</summary>
    public static RectNode Aligned(this RectNode group, Vector2 anchor)
    {
        GroupOf(group).Alignment = anchor;
        return group;
    }

    public static RectNode Padded(this RectNode group, Padding padding)
    {
        GroupOf(group).Padding = padding;
        return group;
    }

    /// <summary>In degrees, counter-clockwise.</summary>
    public static RectNode Turned(this RectNode node, float degrees)
    {
        node.LocalRotation = degrees;
        return node;
    }

    public static RectNode Named(this RectNode node, string name)
    {
        node.Name = name;
        return node;
    }

    public static RectNode Inactive(this RectNode node)
    {
        node.Active = false;
        return node;
    }

    private static RectNode Floating(this RectNode node)
    {
        node.Ensure<LayoutElement>().IgnoreLayout = true;
        return node;
    }

    private static RectNode Fixed(this RectNode node, int axis, float length)
    {
        var middle = (node.AnchorMin[axis] + node.AnchorMax[axis]) / 2;
        node.AnchorMin = node.AnchorMin.WithElement(axis, middle);
        node.AnchorMax = node.AnchorMax.WithElement(axis, middle);
        node.SizeDelta = node.SizeDelta.WithElement(axis, length);
        return node;
    }

    private static LayoutGroup GroupOf(Node node) =>
        node.Get<LayoutGroup>() ?? throw new InvalidOperationException($"{node} is no row, column or grid.");

    private static T Ensure<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.AddComponent(new T());
}
