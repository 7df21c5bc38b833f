namespace Dodirov.Engine;

/// <summary>A text turned into glyphs, ready to be broken into lines of any width. Lengths are at <see cref="Typeface.Em"/>.</summary>
internal sealed class ShapedText
{
    // A box that was made as wide as its text must not wrap it over a rounding error.
    private const float Tolerance = 0.05f;

    // Balancing halves the width this often at most, and stops once the lines are within this much of their best.
    private const int BalancingSteps = 16;
    private const float BalancingPrecision = 1;

    private readonly TextCharacter[] _characters;

    public ShapedText(string text, TextStyle style)
    {
        _characters = RichText.Parse(text, style);
        for (int start = 0, end; start < Length; start = end)
        {
            end = RunEnd(start, Length);
            Typeface.Of(this[start].Format.Weight).Shape(_characters.AsSpan(start..end));
        }
    }

    public int Length => _characters.Length;

    public ref readonly TextCharacter this[int index] => ref _characters[index];

    /// <summary>Where the format of the character at <paramref name="start"/> ends, or the limit if that comes first.</summary>
    public int RunEnd(int start, int limit)
    {
        var end = start + 1;
        while (end < limit && this[end].Format == this[start].Format)
            end++;
        return end;
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += this[i].Advance;
        return width;
    }

    /// <summary>Fills the list with the lines; even an empty text has one.</summary>
    /// <param name="balanced">Evens the lines out: they are broken at the narrowest width that makes no more of them.</param>
    public void BreakLines(float maxWidth, List<TextLine> lines, bool balanced = false)
    {
        Break(maxWidth, lines);
        if (!balanced || lines.Count < 2 || float.IsInfinity(maxWidth))
            return;

        // Fewer lines never come from a narrower width, so the narrowest one that keeps their number can be halved towards.
        var (count, splits) = (lines.Count, SplitWords(lines));
        var (fitting, tooNarrow) = (Widest(lines), 0f);
        for (var step = 0; step < BalancingSteps && fitting - tooNarrow > BalancingPrecision; step++)
        {
            var middle = (fitting + tooNarrow) / 2;
            Break(middle, lines);
            (fitting, tooNarrow) =
                lines.Count == count && SplitWords(lines) <= splits ? (middle, tooNarrow) : (fitting, middle);
        }

        Break(fitting, lines);
    }

    public override string ToString() => string.Concat(_characters.Select(character => character.Value));

    private TextLine LineFrom(int start, float maxWidth)
    {
        var (width, inkEnd, inkWidth) = (0f, start, 0f);
        TextLine? upToLastGap = null;

        var i = start;
        for (; i < Length && this[i].Value != '\n'; width += this[i++].Advance)
        {
            if (this[i].IsSpace)
                continue;

            if (inkEnd > start && (inkEnd < i || FollowsBreakingMark(i)))
                upToLastGap = new TextLine(start, inkEnd, i, inkWidth);
            if (inkEnd > start && this[i].Advance > 0 && width + this[i].Advance > maxWidth)
                return upToLastGap ?? new TextLine(start, i, i, width, SplitsWord: true);

            (inkEnd, inkWidth) = (i + 1, width + this[i].Advance);
        }

        return new TextLine(start, i, i + 1, MathF.Max(inkWidth, MathF.Min(width, maxWidth - Tolerance)));
    }

    /// <summary>A word may end after a hyphen, or after a slash as the parts of an address do.</summary>
    private bool FollowsBreakingMark(int index) =>
        this[index - 1].Value is '-' or '/' && char.IsLetter(this[index].Value);

    private static float Widest(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    private static int SplitWords(List<TextLine> lines)
    {
        var count = 0;
        foreach (var line in lines)
            count += line.SplitsWord ? 1 : 0;
        return count;
    }

    private void Break(float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        for (var start = 0; start <= Length; start = lines[^1].Next)
            lines.Add(LineFrom(start, maxWidth + Tolerance));
    }
}
