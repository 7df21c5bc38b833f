/*
 * Holds a colour as four floats and converts it to and from bytes, packed integers, hex text and
 * names. Bytes become channels by division by 255, and ToByte turns them back for the hex writers.
 * Parsing takes text after a "#" as hex digits and anything else as a name; both paths give null
 * when they fail, which TryParseHtml turns into false.
 */
using System.Globalization;

namespace Dodirov.Engine;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Alpha is blended on its own like the other channels, and Maths.Lerp clamps t, so the result
    /// never passes either end.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    /// <summary>
    /// Multiplies channel by channel without clamping: White leaves a colour as it is, and Clear
    /// turns finite channels to zero.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a basic colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Null text doesn't match the pattern and goes to FromName, which gives null for it. On
        // failure the caller gets White, not a transparent default.
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        color = parsed ?? White;
        return parsed.HasValue;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The digits "RRGGBB", with no sign before them.</summary>
    public string ToHtmlRgb() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>The digits "RRGGBBAA", with no sign before them.</summary>
    public string ToHtmlRgba() => $"{ToHtmlRgb()}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128,
    /// written as "80". Clamping first keeps channels above 1 from overflowing the byte.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    private static Color? FromHex(string digits)
    {
        // Short forms double each digit: "F80" becomes "FF8800", then gets an opaque alpha below.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";

        // The length check is needed because TryParse would also accept fewer digits, such as
        // "12345", and put them in the wrong channels.
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba)
            : null;
    }

    /// <summary>
    /// Case is ignored, but spaces are not trimmed. The name "green" is the darker 0x008000, while
    /// the Green property answers to "lime".
    /// </summary>
    private static Color? FromName(string? name) =>
        name?.ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "gray" or "grey" => Gray,
            "red" => Red,
            "green" => FromRgb(0x008000),
            "lime" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "cyan" or "aqua" => Cyan,
            "magenta" or "fuchsia" => Magenta,
            "darkblue" => FromRgb(0x00008B),
            "lightblue" => FromRgb(0xADD8E6),
            "silver" => FromRgb(0xC0C0C0),
            "brown" => FromRgb(0xA52A2A),
            "maroon" => FromRgb(0x800000),
            "olive" => FromRgb(0x808000),
            "navy" => FromRgb(0x000080),
            "teal" => FromRgb(0x008080),
            "orange" => FromRgb(0xFFA500),
            "purple" => FromRgb(0x800080),
            _ => null,
        };
}
