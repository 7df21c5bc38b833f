/*
 * Lays children out from left to right. Measuring records a size for each child in _sizes;
 * arranging then rewrites the preferred widths there to fill or fit the given width, and hands
 * them to the children. Placing walks the resulting widths with the same gaps that were measured.
 */
namespace Dodirov.Engine;

/// <summary>Elements set side by side, with their tops level.</summary>
internal sealed class GuiRow : GuiGroup
{
    /// <summary>
    /// Runs parallel to Children; Preferred ends up as the width each child is given.
    /// </summary>
    private readonly List<LayoutSize> _sizes = [];

    protected override LayoutSize MeasureContent()
    {
        _sizes.Clear();
        var total = default(LayoutSize);
        for (var i = 0; i < Children.Count; i++)
        {
            var size = Children[i].MeasureWidth();
            _sizes.Add(size);
            total = new(
                total.Min + GapBefore(i) + size.Min,
                total.Preferred + GapBefore(i) + size.Preferred,
                MathF.Max(total.Flexible, size.Flexible)
            );
        }

        return Padded(total);
    }

    protected override float ArrangeContent(float width)
    {
        // Measuring again refills _sizes, so widths adjusted by an earlier arrangement do not
        // carry over.
        var spare = width - MeasureContent().Preferred;
        if (spare >= 0)
            Spread(spare);
        else
            Squeeze(Squeeze(-spare, flexible: true), flexible: false);

        var height = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].Arrange(_sizes[i].Preferred);
            if (Children[i] is not GuiSpace)
                height = MathF.Max(height, Children[i].Rect.Height);
        }

        return height + 2 * Style.Padding.Y;
    }

    protected override void PlaceChildren(Vector2 corner)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            corner.X += GapBefore(i);
            Children[i].Place(corner);
            corner.X += Children[i].Rect.Width;
        }
    }

    private float GapBefore(int index) =>
        index > 0 && Children[index] is not GuiSpace && Children[index - 1] is not GuiSpace ? Gap : 0;

    /// <summary>Widens the narrowest flexible elements first, so that a row of buttons comes out even.</summary>
    private void Spread(float spare)
    {
        // Finds the common width by averaging, leaving out elements already wider than the last
        // average. Widths 20, 50 and 200 with 100 to spare give 370 / 3 = 123.3, then 170 / 2 =
        // 85, so the result is 85, 85 and 200. With nothing flexible, no width changes.
        var level = float.PositiveInfinity;
        for (var round = 0; round < _sizes.Count; round++)
        {
            var (room, count) = (spare, 0);
            foreach (var size in _sizes)
            {
                if (size.Flexible > 0 && size.Preferred <= level)
                    (room, count) = (room + size.Preferred, count + 1);
            }

            if (count > 0)
                level = room / count;
        }

        for (var i = 0; i < _sizes.Count; i++)
        {
            if (_sizes[i].Flexible > 0)
                _sizes[i] = _sizes[i] with { Preferred = MathF.Max(_sizes[i].Preferred, level) };
        }
    }

    /// <returns>What is still lacking once the elements of that kind are as narrow as they go.</returns>
    private float Squeeze(float lack, bool flexible)
    {
        var slack = 0f;
        foreach (var size in _sizes)
            slack += size.Flexible > 0 == flexible ? size.Preferred - size.Min : 0;

        // Each element gives up the same share of its own slack. Lacking 30 with slacks of 20 and
        // 40, the share is 0.5 and they lose 10 and 20.
        var share = slack > 0 ? MathF.Min(1, lack / slack) : 0;
        for (var i = 0; i < _sizes.Count; i++)
        {
            if (_sizes[i].Flexible > 0 == flexible)
                _sizes[i] = _sizes[i] with { Preferred = Maths.Lerp(_sizes[i].Preferred, _sizes[i].Min, share) };
        }

        return lack - slack * share;
    }
}
