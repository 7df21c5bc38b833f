namespace Dodirov.Engine;

/// <summary>How a text is set. Lengths are in the node's own units, and shrink with the letters when those are auto-sized.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    /// <summary>The font size; with <see cref="AutoSize"/>, the largest one.</summary>
    public float Size { get; init; } = 36;

    /// <summary>Shrinks the text until it fits its box with no word broken, but not below a quarter of <see cref="Size"/>.</summary>
    public bool AutoSize { get; init; }

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public bool Italic { get; init; }

    public TextAnchor Anchor { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the box's width. A line feed always breaks.</summary>
    public bool Wrap { get; init; }

    /// <summary>Makes wrapped lines as even as their number allows, so that no word is left alone on the last one.</summary>
    public bool Balanced { get; init; }

    /// <summary>The height of a line as a multiple of the font size. Capitals stand in the middle of it.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>Whether tags are obeyed. Switch it off for a text that somebody typed.</summary>
    public bool Rich { get; init; } = true;

    public TextOutline Outline { get; init; }

    public TextShadow Shadow { get; init; }

    /// <summary>The radius of the arch that the lines follow, as on a ribbon; 0 leaves them straight.</summary>
    public float ArchRadius { get; init; }
}
