/*
 * Paints a face and then the text over it, and takes hold of any press that lands on it; a derived
 * control can replace the face alone through DrawFace.
 */
namespace Dodirov.Engine;

/// <summary>A push button, which is lit while it is on.</summary>
internal class GuiButton : GuiTextElement
{
    public bool IsOn { get; set; }

    public override bool Grab(Vector2 point) => true;

    public override void Draw(in GuiPainter painter)
    {
        DrawFace(painter);
        painter.Text(this, Layout, TextCorner);
    }

    protected override LayoutSize MeasureContent() => MeasureText();

    protected virtual void DrawFace(in GuiPainter painter) =>
        painter.Fill(this, Rect, painter.React(this, IsOn ? GuiSkin.Selected : Style.Fill), Style.CornerRadius);
}
