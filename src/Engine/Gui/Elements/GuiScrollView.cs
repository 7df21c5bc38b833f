namespace Dodirov.Engine;

/// <summary>A column seen through a window, with a bar at its right edge. Rows are squeezed to fit, so it never scrolls sideways.</summary>
internal sealed class GuiScrollView : GuiGroup
{
    public const float WheelStep = 60;

    private const float BarWidth = 11;
    private const float LeastThumbLength = 24;

    private float? _contentHeight;
    private float _offset;
    private float _grip;

    /// <summary>The offset that the wheel or the bar has just asked for.</summary>
    public float Wanted { get; private set; }

    private float Range => MathF.Max(0, (_contentHeight ?? float.PositiveInfinity) - Rect.Height);

    private float ThumbLength => MathF.Max(LeastThumbLength, Rect.Height * Rect.Height / (Rect.Height + Range));

    private Rect Track => new(Rect.Max.X - BarWidth + 4, Rect.Y, BarWidth - 6, Rect.Height);

    private Rect Thumb =>
        Track with
        {
            Y = Rect.Y + (Rect.Height - ThumbLength) * Maths.InverseLerp(0, Range, _offset),
            Height = ThumbLength,
        };

    /// <returns>The position as far as the content lets it go.</returns>
    public Vector2 ScrollTo(float offset) => new(0, _offset = Math.Clamp(offset, 0, Range));

    public void Turn(float notches) => Wanted = _offset - notches * WheelStep;

    public override bool Grab(Vector2 point)
    {
        var intoThumb = point.Y - Thumb.Y;
        _grip = intoThumb >= 0 && intoThumb <= ThumbLength ? intoThumb : ThumbLength / 2;
        return point.X >= Rect.Max.X - BarWidth;
    }

    public override bool Pull(Vector2 point)
    {
        Wanted = Range * Maths.InverseLerp(Rect.Y, Rect.Max.Y - ThumbLength, point.Y - _grip);
        return true;
    }

    public override void Draw(in GuiPainter painter)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Rect.ToSkia());
        base.Draw(painter);
        painter.Canvas.Restore();

        painter.Fill(this, Track, GuiSkin.Box.Border, Track.Width / 2);
        if (Range > 0)
            painter.Fill(this, Thumb, GuiSkin.Muted, Track.Width / 2);
    }

    protected override LayoutSize MeasureContent() => base.MeasureContent() with { Flexible = 1 };

    protected override float ArrangeContent(float width) =>
        (_contentHeight = base.ArrangeContent(width - BarWidth)).Value;

    protected override void PlaceChildren(Vector2 corner) => base.PlaceChildren(corner - ScrollTo(_offset));
}
