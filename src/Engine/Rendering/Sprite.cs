using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Dodirov.Engine;

/// <summary>A picture with a size, a pivot and a border. One made of SVG is sharp at any scale.</summary>
public sealed class Sprite
{
    private const float DefaultPixelsPerUnit = 100;

    private readonly Lazy<SKPicture?>? _drawing;

    private Sprite(string name, Vector2 size, Texture? texture, Lazy<SKPicture?>? drawing) =>
        (Name, Size, Texture, _drawing) = (name, size, texture, drawing);

    public string Name { get; }

    /// <summary>The size in the sprite's pixels, which are a canvas's units.</summary>
    public Vector2 Size { get; }

    /// <summary>A share of the size, from the bottom left corner.</summary>
    public Vector2 Pivot { get; private init; } = new(0.5f);

    public Border Border { get; private init; }

    public float PixelsPerUnit { get; private init; } = DefaultPixelsPerUnit;

    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>The pixels of a sprite that is not made of SVG.</summary>
    public Texture? Texture { get; }

    public static Sprite FromTexture(Texture texture, string name = "") => new(name, texture.Size, texture, null);

    /// <summary>
    /// Reads the root's width and height and its optional data-pivot, data-border and data-pixels-per-unit.
    /// The drawing itself is read when it is first shown.
    /// </summary>
    public static Sprite FromSvg(string svg, string name = "")
    {
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        if (Numbers("width") is not [> 0 and var width] || Numbers("height") is not [> 0 and var height])
            throw new InvalidDataException($"The sprite \"{name}\" has no width and height.");

        return new Sprite(name, new Vector2(width, height), null, new Lazy<SKPicture?>(() => SvgReader.Read(svg)))
        {
            Pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
            Border = Numbers("data-border") is [var left, var top, var right, var bottom]
                ? new Border(left, top, right, bottom)
                : default,
            PixelsPerUnit = Numbers("data-pixels-per-unit") is [var pixels] ? pixels : DefaultPixelsPerUnit,
        };

        float[] Numbers(string attribute) =>
            Array.ConvertAll(
                root.GetAttribute(attribute)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [],
                number => float.Parse(number, CultureInfo.InvariantCulture)
            );
    }

    /// <summary>The sprite stretched over a new texture, which the caller owns.</summary>
    public Texture ToTexture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        if (_drawing?.Value is { } picture)
            surface.Canvas.DrawPicture(picture);
        else if (Texture?.Pixels is { } pixels)
            surface.Canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return new Texture(surface.Snapshot());
    }

    public override string ToString() => Name;

    internal Rect AreaAroundPivot(Vector2 size) => new(-size * Pivot, size);

    /// <summary>
    /// Keeps only the picture of what it reads. The reader's document and models would otherwise stay as long as the sprite:
    /// about 75 KB of the managed heap for each of the game's sprites.
    /// </summary>
    private sealed class SvgReader : SKSvg
    {
        public static SKPicture? Read(string svg)
        {
            using var reader = new SvgReader();
            reader.FromSvg(svg);
            var picture = reader.Picture;
            reader.Picture = null;
            return picture;
        }
    }
}
