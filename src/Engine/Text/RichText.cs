/*
 * Turns a text into characters that each carry the format in force where they stand. Parse makes a
 * reader for one text and scans it from left to right. TryObey takes a tag and updates the list of
 * open tags and the current format, which Set then gives to each character that is shown. Tags
 * need not nest, since the format is built anew from the open ones after each change.
 */
using System.Globalization;
using static Dodirov.Engine.TextFormat;

namespace Dodirov.Engine;

/// <summary>Reads the tags of a text. What is not a known, well-formed tag is shown as it stands.</summary>
internal sealed class RichText
{
    private const float SmallCapsScale = 0.8f;

    private readonly List<(string Name, Func<TextFormat, TextFormat> Apply)> _openTags = [];
    private readonly TextStyle _style;
    private readonly TextFormat _plain;
    private TextFormat _format;

    private RichText(TextStyle style)
    {
        _style = style;
        _format = _plain = new TextFormat(style.Weight, style.Italic);
    }

    public static TextCharacter[] Parse(string text, TextStyle style)
    {
        var reader = new RichText(style);
        var characters = new List<TextCharacter>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // A refused tag gives up only its '<', and the scan goes on right behind it: in "a < b
            // <b>c" the first '<' pairs with the only '>', is refused and shown, and the later
            // "<b>" still works.
            var tagEnd = style.Rich && text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (tagEnd > 0 && reader.TryObey(text[(i + 1)..tagEnd]))
                i = tagEnd;
            else
                characters.Add(reader.Set(text[i]));
        }

        return [.. characters];
    }

    private TextCharacter Set(char value) =>
        _format.Case switch
        {
            LetterCase.Lower => new(char.ToLowerInvariant(value), _format),
            LetterCase.Upper => new(char.ToUpperInvariant(value), _format),
            LetterCase.SmallCaps when char.IsLower(value) => new(
                char.ToUpperInvariant(value),
                _format with
                {
                    Scale = SmallCapsScale,
                }
            ),
            _ => new(value, _format),
        };

    private bool TryObey(string tag)
    {
        var parts = tag.Split('=', 2);
        var name = parts[0].ToLowerInvariant();
        if (name is ['/', .. var closed])
        {
            // The last open tag of that name goes, even if others were opened after it. Names must
            // match apart from case: "</s>" does not close "<strikethrough>".
            var index = _openTags.FindLastIndex(open => open.Name == closed);
            if (index < 0)
                return false;
            _openTags.RemoveAt(index);
        }
        else if (Meaning(name, parts.ElementAtOrDefault(1)?.Trim('"')) is { } apply)
            _openTags.Add((name, apply));
        else
            return false;

        // Applied in the order of opening, so a later tag wins: closing the inner of two colours
        // brings the outer one back, and "<b><i></b>" leaves only the italic.
        _format = _openTags.Aggregate(_plain, (format, open) => open.Apply(format));
        return true;
    }

    /// <summary>
    /// A null value means that the tag had no '='. So "&lt;b=1&gt;" and a bare "&lt;link&gt;" match
    /// no case and end up shown as text.
    /// </summary>
    private Func<TextFormat, TextFormat>? Meaning(string name, string? value) =>
        (name, value) switch
        {
            ("b", null) => format => format with { Weight = FontWeight.Bold },
            ("i", null) => format => format with { Italic = true },
            ("u", null) => format => format with { Underline = true },
            ("s" or "strikethrough", null) => format => format with { Strikethrough = true },
            ("lowercase", null) => format => format with { Case = LetterCase.Lower },
            ("uppercase", null) => format => format with { Case = LetterCase.Upper },
            ("smallcaps", null) => format => format with { Case = LetterCase.SmallCaps },
            ("link", not null) => format => format with { Link = value },
            ("material", not null) => format => format with { Material = Assets.Find<TextMaterial>(value) },
            ("color", _) when Color.TryParseHtml(value, out var color) => format => format with { Color = color },
            ("mspace", not null) when Length(value) is { } pitch => format => format with { Pitch = pitch },
            _ => null,
        };

    /// <summary>Reads "0.65em", or a plain number in the units of the font size.</summary>
    private float? Length(string value)
    {
        // At a font size of 40, "20" gives half of Typeface.Em, the same as "0.5em" does at any
        // size.
        var isEms = value.EndsWith("em", StringComparison.Ordinal);
        var digits = isEms ? value[..^2] : value;
        return float.TryParse(digits, CultureInfo.InvariantCulture, out var length) && float.IsFinite(length)
            ? length * Typeface.Em / (isEms ? 1 : _style.Size)
            : null;
    }
}
