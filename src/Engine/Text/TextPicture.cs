using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// The glyph runs of a laid-out text, kept so that drawing them allocates nothing. Lengths are at <see cref="Typeface.Em"/>,
/// from the middle of the text's top edge, with Y growing downwards as Skia's glyphs want it.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    private const float RuleThickness = 0.07f * Typeface.Em;
    private const float UnderlineDrop = 0.1f * Typeface.Em;
    private const float StrikethroughDrop = -0.32f * Typeface.Em;

    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private readonly List<Stretch> _stretches = [];
    private readonly ShapedText _text;
    private readonly TextStyle _style;
    private readonly float _unitsToEm;
    private readonly bool _hasBackdrop;
    private readonly SKRect _reach;

    /// <param name="alignment">0 aligns the lines on the left, 1 on the right.</param>
    public TextPicture(ShapedText text, List<TextLine> lines, TextStyle style, float alignment, int visibleCount)
    {
        (_text, _style, _unitsToEm) = (text, style, Typeface.Em / style.Size);
        var width = lines.Max(line => line.Width);
        var lineHeight = style.LineHeight * Typeface.Em;
        for (var row = 0; row < lines.Count; row++)
        {
            var left = (width - lines[row].Width) * alignment - width / 2;
            var baseline = (row + 0.5f) * lineHeight + Typeface.CapHeight / 2;
            AddLine(lines[row].Start, Math.Min(lines[row].End, visibleCount), new SKPoint(left, baseline));
        }

        _hasBackdrop = _stretches.Exists(stretch => stretch.Outline.Width > 0 || stretch.Shadow.Color.A > 0);
        var sag = style.ArchRadius == 0 ? 0 : width / 2;
        _reach = SKRect.Inflate(
            SKRect.Create(-width / 2, 0, width, lines.Count * lineHeight),
            Typeface.Em,
            Typeface.Em + sag
        );
    }

    public void Draw(SKCanvas canvas, Color color)
    {
        // Letters, outline and shadow fade as one picture, or each would show through the one in front.
        var fadesAsOne = _hasBackdrop && color.A < 1;
        if (fadesAsOne)
        {
            canvas.SaveLayer(_reach, Ink(color, 0));
            color = color.WithAlpha(1);
        }

        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Shadow.Color, stretch.Outline.Width, stretch.Shadow.Drop);
        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Outline.Color, stretch.Outline.Width);
        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Color is { } own ? own.WithAlpha(own.A * color.A) : color);

        if (fadesAsOne)
            canvas.Restore();
    }

    public void Dispose() => _stretches.ForEach(stretch => stretch.Glyphs.Dispose());

    private static SKPaint Ink(Color color, float strokeWidth)
    {
        Paint.Color = color.ToSkia();
        Paint.Style = strokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Paint.StrokeWidth = strokeWidth;
        return Paint;
    }

    private static SKRect Rule(bool isWanted, SKPoint pen, float drop, float width) =>
        isWanted ? SKRect.Create(pen.X, pen.Y + drop, width, RuleThickness) : SKRect.Empty;

    private void AddLine(int start, int limit, SKPoint pen)
    {
        for (int end; start < limit; start = end)
        {
            end = _text.RunEnd(start, limit);
            var format = _text[start].Format;
            var width = _text.WidthOf(start, end);
            var outline = format.Material?.Outline ?? _style.Outline;
            var shadow = format.Material?.Shadow ?? _style.Shadow;
            if (BuildGlyphs(start, end, pen) is { } glyphs)
            {
                _stretches.Add(
                    new Stretch(
                        glyphs,
                        format.Color,
                        outline with
                        {
                            Width = outline.Width * _unitsToEm,
                        },
                        shadow with
                        {
                            Drop = shadow.Drop * _unitsToEm,
                        },
                        Rule(format.Underline, pen, UnderlineDrop, width),
                        Rule(format.Strikethrough, pen, StrikethroughDrop, width)
                    )
                );
            }

            pen.X += width;
        }
    }

    private SKTextBlob? BuildGlyphs(int start, int end, SKPoint pen)
    {
        var glyphs = new List<ushort>();
        var places = new List<SKRotationScaleMatrix>();
        for (var i = start; i < end; pen.X += _text[i++].Advance)
        {
            if (_text[i].Glyph is not { } glyph)
                continue;

            glyphs.Add(glyph);
            places.Add(Place(_text[i], pen));
        }

        var font = Typeface.Of(_text[start].Format.Weight).FontFor(_text[start].Format);
        using var builder = new SKTextBlobBuilder();
        if (_style.ArchRadius == 0)
            builder.AddPositionedRun([.. glyphs], font, [.. places.Select(place => new SKPoint(place.TX, place.TY))]);
        else
            builder.AddRotationScaleRun([.. glyphs], font, [.. places]);
        return builder.Build();
    }

    private SKRotationScaleMatrix Place(in TextCharacter character, SKPoint pen)
    {
        if (_style.ArchRadius == 0)
            return SKRotationScaleMatrix.CreateTranslation(pen.X + character.Inset, pen.Y);

        var radius = _style.ArchRadius * _unitsToEm;
        var middle = character.Advance / 2;
        var angle = (pen.X + middle) / radius;
        var (x, y) = (radius * MathF.Sin(angle), pen.Y + radius * (1 - MathF.Cos(angle)));
        return SKRotationScaleMatrix.Create(1, angle, x, y, middle - character.Inset, 0);
    }

    /// <summary>Neighbouring characters of one line that look alike.</summary>
    private sealed record Stretch(
        SKTextBlob Glyphs,
        Color? Color,
        TextOutline Outline,
        TextShadow Shadow,
        SKRect Underline,
        SKRect Strikethrough
    )
    {
        public void Draw(SKCanvas canvas, Color color, float strokeWidth = 0, float drop = 0)
        {
            if (color.A <= 0)
                return;

            var paint = Ink(color, strokeWidth);
            canvas.DrawText(Glyphs, 0, drop, paint);
            foreach (var rule in (ReadOnlySpan<SKRect>)[Underline, Strikethrough])
            {
                if (!rule.IsEmpty)
                    canvas.DrawRect(rule.Left, rule.Top + drop, rule.Width, rule.Height, paint);
            }
        }
    }
}
