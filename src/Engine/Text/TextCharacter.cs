namespace Dodirov.Engine;

/// <summary>One character of a text without its tags. Lengths are at <see cref="Typeface.Em"/>.</summary>
internal record struct TextCharacter(char Value, TextFormat Format)
{
    /// <summary>None for a character that the glyph before it covers, such as the second half of a surrogate pair.</summary>
    public ushort? Glyph { get; set; }

    public float Advance { get; set; }

    /// <summary>How far into its advance the glyph is drawn.</summary>
    public float Inset { get; set; }

    public readonly bool IsSpace => Value is ' ' or '\t' or '\r';
}
