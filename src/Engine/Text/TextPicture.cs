/*
 * Turns laid-out lines into Skia glyph runs once, so that they can be drawn many times. The
 * constructor places each line, AddLine cuts it into stretches of one format, and for each stretch
 * BuildGlyphs makes the glyph run and InkOf the bounds. Draw then goes over the stretches back to
 * front: shadows, outlines, letters. The drawing calls share one static paint that PaintOf sets
 * anew. The owner must dispose of the picture to free the glyph runs.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// The glyph runs of a laid-out text, kept so that drawing them allocates nothing. Lengths are at <see cref="Typeface.Em"/>,
/// from the middle of the text's top edge, with Y growing downwards as Skia's glyphs want it.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>
    /// The drops below run from the baseline to the top of a rule; a negative one lies above the
    /// baseline.
    /// </summary>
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
        // Needs at least one line, as Max throws on an empty list. Full widths are taken even when
        // visibleCount hides characters, so letters keep their places while a text is being
        // revealed.
        var width = lines.Max(line => line.Width);
        var lineHeight = style.LineHeight * Typeface.Em;
        for (var row = 0; row < lines.Count; row++)
        {
            // With a widest line of 200, a line of 120 starts at -100 for alignment 0, at -60 for
            // 0.5 and at -20 for 1, where it ends at 100.
            var left = (width - lines[row].Width) * alignment - width / 2;
            // Half the capitals' height below the line's middle. For a line height of 1.2 the
            // first middle is at 38.4 and the baseline at about 61.7.
            var baseline = (row + 0.5f) * lineHeight + Typeface.CapHeight / 2;
            AddLine(lines[row].Start, Math.Min(lines[row].End, visibleCount), new SKPoint(left, baseline));
        }

        _hasBackdrop = _stretches.Exists(stretch => stretch.Outline.Width > 0 || stretch.Shadow.Color.A > 0);
        foreach (var stretch in _stretches)
            Ink = Union(Ink, stretch.Ink);
        // On an arch a point at distance d along the line sinks by radius * (1 - cos(d / radius)),
        // which is never more than d. Half the width therefore covers the ends of the widest line.
        var sag = style.ArchRadius == 0 ? 0 : width / 2;
        _reach = SKRect.Inflate(
            SKRect.Create(-width / 2, 0, width, lines.Count * lineHeight),
            Typeface.Em,
            Typeface.Em + sag
        );
    }

    /// <summary>A rectangle that holds all the letters, outlines, shadows and rules, smoothing aside; empty for blanks alone.</summary>
    public SKRect Ink { get; }

    public void Draw(SKCanvas canvas, Color color)
    {
        // Letters, outline and shadow fade as one picture, or each would show through the one in front.
        var fadesAsOne = _hasBackdrop && color.A < 1;
        if (fadesAsOne)
        {
            // Only the alpha of this paint matters to the layer. It is applied once on Restore, so
            // the letters are drawn at full alpha into the layer, or they would fade twice.
            canvas.SaveLayer(_reach, PaintOf(color, 0));
            color = color.WithAlpha(1);
        }

        // Each pass covers all stretches before the next begins; otherwise the outline or shadow
        // of one stretch would cover the letters of its neighbour.
        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Shadow.Color, stretch.Outline.Width, stretch.Shadow.Drop);
        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Outline.Color, stretch.Outline.Width);
        foreach (var stretch in _stretches)
            stretch.Draw(canvas, stretch.Color is { } own ? own.WithAlpha(own.A * color.A) : color);

        if (fadesAsOne)
            canvas.Restore();
    }

    /// <summary>
    /// Only the glyph runs belong to the picture. The paint is static, and the fonts stay in the
    /// cache of their Typeface.
    /// </summary>
    public void Dispose() => _stretches.ForEach(stretch => stretch.Glyphs.Dispose());

    /// <summary>
    /// The result is the shared paint, valid only until the next call, so two threads must not draw
    /// at once. Width 0 switches to a plain fill, because Skia strokes a zero width as a hairline.
    /// </summary>
    private static SKPaint PaintOf(Color color, float strokeWidth)
    {
        Paint.Color = color.ToSkia();
        Paint.Style = strokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Paint.StrokeWidth = strokeWidth;
        return Paint;
    }

    private static SKRect Rule(bool isWanted, SKPoint pen, float drop, float width) =>
        isWanted ? SKRect.Create(pen.X, pen.Y + drop, width, RuleThickness) : SKRect.Empty;

    /// <summary>
    /// SKRect.Union alone would take an empty rectangle for a point at the origin and stretch the
    /// result to it.
    /// </summary>
    private static SKRect Union(SKRect one, SKRect other) =>
        one.IsEmpty ? other
        : other.IsEmpty ? one
        : SKRect.Union(one, other);

    /// <summary>The letters, their outline, the rules and the shadow of all three.</summary>
    private static SKRect InkOf(
        SKRect letters,
        TextOutline outline,
        TextShadow shadow,
        SKRect underline,
        SKRect strikethrough
    )
    {
        // The order matters: the shadow copies the outlined shape. Letters from 10 to 60 with an
        // outline of 8 reach from 6 to 64, and a shadow 6 lower extends that to 70.
        var ink = Union(Union(letters, underline), strikethrough);
        // Inflating an empty rectangle would give blanks an ink of their own.
        if (ink.IsEmpty)
            return ink;

        ink.Inflate(outline.Width / 2, outline.Width / 2);
        if (shadow.Color.A > 0)
            ink = Union(ink, SKRect.Create(ink.Left, ink.Top + shadow.Drop, ink.Width, ink.Height));
        return ink;
    }

    private void AddLine(int start, int limit, SKPoint pen)
    {
        for (int end; start < limit; start = end)
        {
            end = _text.RunEnd(start, limit);
            var format = _text[start].Format;
            var width = _text.WidthOf(start, end);
            // A material replaces both outline and shadow, even where it leaves them at their
            // defaults; the style's serve only text without a material.
            var outline = format.Material?.Outline ?? _style.Outline;
            var shadow = format.Material?.Shadow ?? _style.Shadow;
            if (BuildGlyphs(start, end, pen) is var (glyphs, letters))
            {
                // From the node's units to Em: at a style size of 32 the factor is 2, so a width
                // of 3 becomes 6.
                outline = outline with { Width = outline.Width * _unitsToEm };
                shadow = shadow with { Drop = shadow.Drop * _unitsToEm };
                var underline = Rule(format.Underline, pen, UnderlineDrop, width);
                var strikethrough = Rule(format.Strikethrough, pen, StrikethroughDrop, width);
                _stretches.Add(
                    new Stretch(
                        glyphs,
                        format.Color,
                        outline,
                        shadow,
                        underline,
                        strikethrough,
                        InkOf(letters, outline, shadow, underline, strikethrough)
                    )
                );
            }

            // Moves on even when no glyph was drawn, so that the next stretch keeps its place.
            pen.X += width;
        }
    }

    /// <returns>The glyphs, and a rectangle that holds their letters; none where no glyph is drawn.</returns>
    private (SKTextBlob Glyphs, SKRect Letters)? BuildGlyphs(int start, int end, SKPoint pen)
    {
        var glyphs = new List<ushort>();
        var places = new List<SKRotationScaleMatrix>();
        // The pen advances in the loop header, so a character without a glyph still takes up its
        // room.
        for (var i = start; i < end; pen.X += _text[i++].Advance)
        {
            if (_text[i].Glyph is not { } glyph)
                continue;

            glyphs.Add(glyph);
            places.Add(Place(_text[i], pen));
        }

        var font = Typeface.Of(_text[start].Format.Weight).FontFor(_text[start].Format);
        using var builder = new SKTextBlobBuilder();
        var letters = SKRect.Empty;
        if (_style.ArchRadius == 0)
        {
            var points = places.ConvertAll(place => new SKPoint(place.TX, place.TY));
            builder.AddPositionedRun([.. glyphs], font, [.. points]);
            var bounds = new SKRect[glyphs.Count];
            font.GetGlyphWidths(CollectionsMarshal.AsSpan(glyphs), new float[glyphs.Count], bounds, null);
            for (var i = 0; i < bounds.Length; i++)
            {
                // A space has no bounds, but once moved they would no longer count as empty and
                // would widen the ink.
                if (bounds[i].IsEmpty)
                    continue;

                bounds[i].Offset(points[i]);
                letters = Union(letters, bounds[i]);
            }
        }
        else
            builder.AddRotationScaleRun([.. glyphs], font, [.. places]);

        // Skia's bounds of a turned run are wide enough for any glyph of the font.
        return builder.Build() is { } blob ? (blob, _style.ArchRadius == 0 ? letters : blob.Bounds) : null;
    }

    private SKRotationScaleMatrix Place(in TextCharacter character, SKPoint pen)
    {
        if (_style.ArchRadius == 0)
            return SKRotationScaleMatrix.CreateTranslation(pen.X + character.Inset, pen.Y);

        var radius = _style.ArchRadius * _unitsToEm;
        var middle = character.Advance / 2;
        // The distance along the line becomes an arc length: with a radius of 320, a character
        // whose middle is at 160 turns by 0.5 radians and lands at about x 153, 39 below the top
        // of the arch.
        var angle = (pen.X + middle) / radius;
        var (x, y) = (radius * MathF.Sin(angle), pen.Y + radius * (1 - MathF.Cos(angle)));
        // The glyph turns about the middle of its advance, measured from its own origin: for an
        // advance of 40 and an inset of 5 that is 15.
        return SKRotationScaleMatrix.Create(1, angle, x, y, middle - character.Inset, 0);
    }

    /// <summary>Neighbouring characters of one line that look alike.</summary>
    private sealed record Stretch(
        SKTextBlob Glyphs,
        Color? Color,
        TextOutline Outline,
        TextShadow Shadow,
        SKRect Underline,
        SKRect Strikethrough,
        SKRect Ink
    )
    {
        public void Draw(SKCanvas canvas, Color color, float strokeWidth = 0, float drop = 0)
        {
            if (color.A <= 0)
                return;

            var paint = PaintOf(color, strokeWidth);
            // The glyphs' places are already in the run, so only the drop is added.
            canvas.DrawText(Glyphs, 0, drop, paint);
            foreach (var rule in (ReadOnlySpan<SKRect>)[Underline, Strikethrough])
            {
                if (!rule.IsEmpty)
                    canvas.DrawRect(rule.Left, rule.Top + drop, rule.Width, rule.Height, paint);
            }
        }
    }
}
