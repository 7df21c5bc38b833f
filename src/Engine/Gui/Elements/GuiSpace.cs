/*
 * Takes width only directly inside a row, fixed or else a share of what is left, and no content
 * height.
 */
namespace Dodirov.Engine;

/// <summary>A gap along its group's direction.</summary>
internal sealed class GuiSpace : GuiElement
{
    public override LayoutSize MeasureWidth() =>
        Parent is not GuiRow ? default
        : Width is { } length ? LayoutSize.Fixed(length)
        : new LayoutSize(0, 0, 1);

    protected override float ArrangeContent(float width) => 0;
}
