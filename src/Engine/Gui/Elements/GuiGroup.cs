/*
 * Keeps its children from pass to pass and lays them out as a column. A pass calls Rewind, then
 * Record for each child, then DropUnrecorded to dispose of what was not asked for again. Layout
 * follows in order: widths are measured, Arrange settles widths and heights, and Place sets the
 * corners from those heights. Derived groups override the measuring, arranging or placing step.
 */
namespace Dodirov.Engine;

/// <summary>Elements set one below the other; the base of the other groups.</summary>
internal class GuiGroup : GuiElement
{
    protected const float Gap = 3;

    /// <summary>
    /// Children before this index belong to the current pass; those from it on are left from the
    /// last one.
    /// </summary>
    private int _recorded;

    public List<GuiElement> Children { get; } = [];

    public GuiElement? LastRecorded => _recorded > 0 ? Children[_recorded - 1] : null;

    public void Rewind() => _recorded = 0;

    /// <summary>The next child: the one that stood there in the last pass, if it is of the same kind.</summary>
    public T Record<T>()
        where T : GuiElement, new()
    {
        // Types are compared exactly, because a derived element, such as a check box where a
        // button is wanted, must not be reused. A child of another type is disposed of and
        // replaced in its slot, leaving later children in place.
        if (_recorded == Children.Count)
            Children.Add(new T { Parent = this });
        else if (Children[_recorded].GetType() != typeof(T))
        {
            Children[_recorded].Dispose();
            Children[_recorded] = new T { Parent = this };
        }

        return (T)Children[_recorded++];
    }

    public void DropUnrecorded()
    {
        for (; Children.Count > _recorded; Children.RemoveAt(Children.Count - 1))
            Children[^1].Dispose();
    }

    /// <summary>The innermost element at that point.</summary>
    public GuiElement? ChildAt(Vector2 point)
    {
        foreach (var child in Children)
        {
            // A nested group answers for itself when none of its own children is hit.
            if (child is not GuiSpace && child.Rect.Contains(point))
                return (child as GuiGroup)?.ChildAt(point) ?? child;
        }

        return null;
    }

    public override void Place(Vector2 corner)
    {
        base.Place(corner);
        PlaceChildren(corner + Style.Padding);
    }

    public override void Draw(in GuiPainter painter)
    {
        base.Draw(painter);
        foreach (var child in Children)
        {
            // Skips children that lie wholly outside the canvas's clip.
            if (!painter.Canvas.QuickReject(child.Rect.ToSkia()))
                child.Draw(painter);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Children.ForEach(child => child.Dispose());
    }

    protected override LayoutSize MeasureContent()
    {
        var widest = default(LayoutSize);
        foreach (var child in Children)
        {
            var (min, preferred, flexible) = child.MeasureWidth();
            widest = new(
                MathF.Max(widest.Min, min),
                MathF.Max(widest.Preferred, preferred),
                MathF.Max(widest.Flexible, flexible)
            );
        }

        return Padded(widest);
    }

    protected override float ArrangeContent(float width)
    {
        var room = width - 2 * Style.Padding.X;
        foreach (var child in Children)
            child.Arrange(MathF.Min(child is GuiSpace ? 0 : child.Width ?? room, room));
        // Needs the children arranged already, as it adds up their heights.
        return Stack(Vector2.Zero, place: false) + 2 * Style.Padding.Y;
    }

    protected virtual void PlaceChildren(Vector2 corner) => Stack(corner, place: true);

    protected LayoutSize Padded(LayoutSize size) =>
        size with
        {
            Min = size.Min + 2 * Style.Padding.X,
            Preferred = size.Preferred + 2 * Style.Padding.X,
        };

    /// <returns>The height of the children together. Spaces and empty groups bring no gap with them.</returns>
    private float Stack(Vector2 corner, bool place)
    {
        var (height, gap) = (0f, 0f);
        foreach (var child in Children)
        {
            // The gap is added before a child and only once a visible one has come earlier.
            // Heights 22, 0 and 22 give 22 + 3 + 22 = 47.
            if (child is not GuiSpace && child.Rect.Height > 0)
                (height, gap) = (height + gap, Gap);
            if (place)
                child.Place(corner + new Vector2(0, height));
            height += child.Rect.Height;
        }

        return height;
    }
}
