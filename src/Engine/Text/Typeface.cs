using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Dodirov.Engine;

/// <summary>One weight of the embedded font: it picks and kerns glyphs, and lends Skia the font to draw them with.</summary>
internal sealed class Typeface
{
    /// <summary>
    /// Every text is set at this size and scaled as it is drawn. Skia rasterises glyphs at their size on the screen, so a label
    /// of a third of a world unit is as sharp as any other.
    /// </summary>
    public const float Em = 64;

    public const float CapHeight = 0.727f * Em;

    private const float ItalicSkew = -0.2f;

    private static readonly Lazy<Typeface>[] Weights =
    [
        .. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new Typeface(weight))),
    ];

    // With no ligatures each character keeps a glyph of its own, which carets and visible counts rely on.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-calt")];

    private readonly SKTypeface _typeface;
    private readonly Font _shaper;
    private readonly Buffer _buffer = new();
    private readonly Dictionary<(float Scale, bool Italic), SKFont> _fonts = [];

    // The shaper reads the file in place, so it is kept for as long as the typeface.
    private readonly SKData _file;

    private Typeface(FontWeight weight)
    {
        _file = SKData.CreateCopy(FontPackage.Read($"Inter-{weight}.ttf"));
        _typeface = SKTypeface.FromData(_file);
        using var blob = new Blob(_file.Data, (int)_file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        _shaper = new Font(face);
        _shaper.SetScale(_typeface.UnitsPerEm, _typeface.UnitsPerEm);
    }

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    public SKFont FontFor(TextFormat format)
    {
        if (_fonts.TryGetValue((format.Scale, format.Italic), out var font))
            return font;

        return _fonts[(format.Scale, format.Italic)] = new SKFont(_typeface, Em * format.Scale)
        {
            SkewX = format.Italic ? ItalicSkew : 0,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
    }

    /// <summary>Gives glyphs and advances to a run of characters that share one format.</summary>
    public void Shape(Span<TextCharacter> run)
    {
        var text = new char[run.Length];
        for (var i = 0; i < run.Length; i++)
            text[i] = char.IsControl(run[i].Value) ? ' ' : run[i].Value;

        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        (_buffer.Direction, _buffer.Script) = (Direction.LeftToRight, Script.Latin);
        _buffer.ClusterLevel = ClusterLevel.Characters;
        _shaper.Shape(_buffer, NoLigatures);

        var format = run[0].Format;
        var scale = Em * format.Scale / _typeface.UnitsPerEm;
        var glyphs = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = glyphs.Length - 1; i >= 0; i--)
        {
            ref var character = ref run[(int)glyphs[i].Cluster];
            var advance = positions[i].XAdvance * scale;
            character.Glyph = (ushort)glyphs[i].Codepoint;
            character.Advance = format.Pitch ?? advance;
            character.Inset = positions[i].XOffset * scale + (character.Advance - advance) / 2;
        }
    }
}
