namespace Dodirov.Engine;

/// <summary>What the tags around a character make of it.</summary>
internal sealed record TextFormat(FontWeight Weight, bool Italic)
{
    public bool Underline { get; init; }

    public bool Strikethrough { get; init; }

    public LetterCase Case { get; init; }

    /// <summary>Below 1 for the small ones of small capitals.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The fixed advance of every character, at <see cref="Typeface.Em"/>.</summary>
    public float? Pitch { get; init; }

    public Color? Color { get; init; }

    public string? Link { get; init; }

    public TextMaterial? Material { get; init; }

    public enum LetterCase
    {
        AsWritten,
        Lower,
        Upper,
        SmallCaps,
    }
}
