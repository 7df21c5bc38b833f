/*
 * Places a knob by a share of its track and turns a pointer's X back into that share through the
 * same `PointAt`, so drawing and dragging agree.
 */
namespace Dodirov.Engine;

/// <summary>A knob on a horizontal track.</summary>
internal sealed class GuiSlider : GuiElement
{
    private const float KnobRadius = 6;

    /// <summary>Where the knob stands, from 0 to 1.</summary>
    public float Share { get; set; }

    public Vector2 PointAt(float share) =>
        new(Maths.Lerp(Rect.X + KnobRadius, Rect.Max.X - KnobRadius, share), Rect.Center.Y);

    public override bool Grab(Vector2 point) => true;

    public override bool Pull(Vector2 point)
    {
        // With Rect.X 0 and Max.X 112 the knob's centre runs from 6 to 106, so a pointer at 56
        // gives 0.5.
        Share = Maths.InverseLerp(PointAt(0).X, PointAt(1).X, point.X);
        return true;
    }

    public override void Draw(in GuiPainter painter)
    {
        var knob = Rect.FromCenter(PointAt(Share), new Vector2(2 * KnobRadius));
        painter.Line(this, PointAt(0), PointAt(1), GuiSkin.Button.Fill, 4);
        painter.Line(this, PointAt(0), knob.Center, GuiSkin.Accent, 4);
        painter.Fill(this, knob, painter.React(this, Style.TextColor), KnobRadius);
    }
}
