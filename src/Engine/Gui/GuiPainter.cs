using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>The few strokes that GUI elements are drawn with, in an element's tint and faded when it is disabled.</summary>
internal readonly record struct GuiPainter(SKCanvas Canvas, GuiInput Input, GuiElement? Hovered)
{
    private const float DisabledAlpha = 0.4f;

    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public void Fill(GuiElement element, Rect rect, Color color, float radius)
    {
        if (color.A > 0)
            Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, Ink(element, color, 0));
    }

    public void Frame(GuiElement element, Rect rect, Color color, float radius)
    {
        if (color.A > 0)
            Canvas.DrawRoundRect(SKRect.Inflate(rect.ToSkia(), -0.5f, -0.5f), radius, radius, Ink(element, color, 1));
    }

    public void Line(GuiElement element, Vector2 from, Vector2 to, Color color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Ink(element, color, width));

    /// <summary>Draws a text whose box has its top left corner at that point.</summary>
    public void Text(GuiElement element, TextLayout text, Vector2 corner)
    {
        Canvas.Save();
        Canvas.Translate(corner.X, corner.Y);
        Canvas.Scale(1, -1);
        text.Draw(Canvas, Shade(element, element.Style.TextColor));
        Canvas.Restore();
    }

    /// <summary>A control's colour, lighter under the mouse and darker while it is held.</summary>
    public Color React(GuiElement control, Color color) =>
        Input.Held == control ? Color.Lerp(color, Color.Black, 0.25f)
        : Hovered == control && control.Enabled ? Color.Lerp(color, Color.White, 0.1f)
        : color;

    private static Color Shade(GuiElement element, Color color) =>
        color * element.Tint * Color.White.WithAlpha(element.Enabled ? 1 : DisabledAlpha);

    private static SKPaint Ink(GuiElement element, Color color, float strokeWidth)
    {
        (Paint.Color, Paint.IsStroke, Paint.StrokeWidth) = (
            Shade(element, color).ToSkia(),
            strokeWidth > 0,
            strokeWidth
        );
        return Paint;
    }
}
