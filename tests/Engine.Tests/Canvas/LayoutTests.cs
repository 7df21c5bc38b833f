/*
 * Builds small trees of boxes on an input stage, lets a layout pass size them and compares the
 * resulting sizes and world rects with worked-out numbers. Sizes settle in a step of the stage or
 * at once through Layout.RebuildNow, so the asserts come after one of these. A private component
 * counts its measurements, which shows whether an unchanged tree is left alone.
 */
using static Dodirov.Engine.Tests.InputStage;

namespace Dodirov.Engine.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// At 450, padding and two gaps leave 390; preferred widths take 190, so Flexible grows by 200
    /// to 250. At 200, 140 is left: 50 above the minimum of 90, half of what Soft and Flexible ask
    /// beyond theirs, giving 75 and 25. At 100 the row stays at its minimum and overflows.
    /// </summary>
    [Theory]
    [InlineData(450, 100, 250)]
    [InlineData(200, 75, 25)]
    [InlineData(100, 50, 0)]
    public void A_row_shares_out_spare_room_and_squeezes_down_to_the_minimum(float width, float soft, float flexible)
    {
        using var stage = new InputStage();
        var row = Box("Row", width)
            .With(new HorizontalLayout { Spacing = 10, Padding = new(20) })
            .Add(
                Box("Fixed", 40),
                Box("Soft").With(new LayoutElement { MinWidth = 50, PreferredWidth = 100 }),
                Box("Flexible").With(new LayoutElement { PreferredWidth = 50, FlexibleWidth = 1 }),
                Box("Badge", 7).With(new LayoutElement { IgnoreLayout = true })
            );
        stage.Root.Add(row);
        stage.Step();

        Assert.Equal([40, soft, flexible, 7], row.Children.Cast<RectNode>().Select(child => child.Size.X));
    }

    [Fact]
    public void A_fitted_column_follows_what_changes_deep_inside_it_and_rests_otherwise()
    {
        using var stage = new InputStage();
        var wrapping = new Area(20_000);
        var column = Box("Column", 200)
            .With(new VerticalLayout { Spacing = 10, StretchChildren = true }, new SizeFitter { FitHeight = true })
            .Add(
                Box("Top", 5, 30).As(out var top),
                Box("Row").With(new HorizontalLayout()).Add(Box("Cell", 50, 20).As(out var cell)),
                Box("Prose").With(wrapping)
            );
        stage.Root.Add(column);

        // The height is 30 + 20 + 20000 / 200 + two gaps of 10, or 170, so the column's top lies
        // at 480 + 85 = 565 and Top starts 30 below it.
        Layout.RebuildNow(column);
        Assert.Equal(new Rect(170, 535, 200, 30), top.WorldRect);
        Assert.Equal(170, column.Size.Y);

        // Now 60 for the cell, 20000 / 400 = 50 for the prose and one gap make 120, as an inactive
        // child takes neither room nor gap.
        cell.Size = new(50, 60);
        top.Active = false;
        column.Size = column.Size with { X = 400 };
        stage.Step();
        Assert.Equal(120, column.Size.Y);

        var measured = wrapping.Measurements;
        stage.Step(3);
        Assert.Equal(measured, wrapping.Measurements);
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        using var stage = new InputStage();
        var grid = Box("Grid", 250)
            .With(new GridLayout { Spacing = new(10), Alignment = new(0, 1) }, new SizeFitter { FitHeight = true })
            .Add(Box("A"), Box("B"), Box("C").As(out var third));
        stage.Root.Add(grid);
        stage.Step();

        // Two cells and a gap take 210 of the 250, a third would need 320, so C starts a second
        // row at the bottom left.
        Assert.Equal(210, grid.Size.Y);
        Assert.Equal(grid.WorldRect.Min, third.WorldRect.Min);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 300, 150)]
    [InlineData(AspectMode.CoverParent, 800, 400)]
    public void An_aspect_fitter_follows_its_parent(AspectMode mode, float width, float height)
    {
        using var stage = new InputStage();
        stage.Root.Add(
            Box("Frame")
                .As(out var frame)
                .Add(Box("Picture").As(out var picture).With(new AspectFitter { Mode = mode, Ratio = 2 }))
        );
        stage.Step();

        // The frame changes only after a first step, so the picture has to follow a later resize.
        frame.Size = new(300, 400);
        stage.Step();

        Assert.Equal(new Vector2(width, height), picture.Size);
    }

    /// <summary>Like wrapping text, it grows taller as it gets narrower.</summary>
    private sealed class Area(float area) : Component, ILayoutSource
    {
        public int Measurements { get; private set; }

        public LayoutSize Measure(Axis axis)
        {
            Measurements++;
            // The height divides by the current width, so the width must be set before the
            // vertical measure.
            return new LayoutSize(0, axis == Axis.Horizontal ? area : area / RectNode.Size.X);
        }
    }
}
