namespace Dodirov.Engine;

/// <summary>A text to read. The controls that follow it are known by it.</summary>
internal sealed class GuiLabel : GuiTextElement
{
    public override void Draw(in GuiPainter painter)
    {
        base.Draw(painter);
        painter.Text(this, Layout, TextCorner);
    }

    protected override LayoutSize MeasureContent() => MeasureText();
}
