/*
 * Replaces the button's face with a small square at the left, centred on the height, and leaves
 * the text and the on state to the base class.
 */
namespace Dodirov.Engine;

/// <summary>A box with a tick, and its text beside it.</summary>
internal sealed class GuiCheckBox : GuiButton
{
    private const float Side = 16;

    protected override float Indent => Side + 3;

    /// <summary>
    /// Without text the width is 18: the box of 16 and one unit on either side.
    /// </summary>
    public override LayoutSize MeasureWidth() => Text == "" ? LayoutSize.Fixed(Side + 2) : base.MeasureWidth();

    protected override void DrawFace(in GuiPainter painter)
    {
        var box = new Rect(Rect.X + 1, Rect.Center.Y - Side / 2, Side, Side);
        painter.Fill(this, box, painter.React(this, IsOn ? GuiSkin.Accent : GuiSkin.TextArea.Fill), Style.CornerRadius);
        if (!IsOn)
        {
            painter.Frame(this, box, GuiSkin.Muted.WithAlpha(0.6f), Style.CornerRadius);
            return;
        }

        // Both strokes share this point, so they join.
        var knee = box.PointAt(new(0.43f, 0.7f));
        painter.Line(this, box.PointAt(new(0.25f, 0.52f)), knee, Color.White, 2);
        painter.Line(this, knee, box.PointAt(new(0.76f, 0.32f)), Color.White, 2);
    }
}
