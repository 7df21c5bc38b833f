using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Dodirov.Engine;

/// <summary>A picture with a size, a pivot and a border. One made of SVG is sharp at any scale.</summary>
public sealed class Sprite
{
    private const float DefaultPixelsPerUnit = 100;

    /// <summary>The side of the raster in which <see cref="OpaqueShare"/> is looked for.</summary>
    private const int CoverRasterSide = 64;

    private readonly Lazy<SKPicture?>? _drawing;
    private Rect? _opaqueShare;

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

    /// <summary>
    /// A sprite drawn by a picture in its own pixels, with Y downwards, as for a label drawn from a raster. It keeps the picture
    /// until it is let go of.
    /// </summary>
    internal static Sprite FromPicture(SKPicture picture, Vector2 size, string name = "") =>
        new(name, size, null, new Lazy<SKPicture?>(picture));

    /// <summary>Whether it is shown no more, so that its rasters may go at once.</summary>
    internal bool IsLetGo { get; private set; }

    /// <summary>Ends a sprite from <see cref="FromPicture"/>, whose rasters go with the frame.</summary>
    internal void LetGo()
    {
        IsLetGo = true;
        if (_drawing is { IsValueCreated: true, Value: { } picture })
            picture.Dispose();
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
    /// A rectangle, in shares of the sprite's size from the bottom left corner, in which every pixel of the sprite is opaque;
    /// nothing for a sprite that is not made of SVG or has no such part. Found once, in a small raster, and a pixel of it
    /// smaller than it looks there, so that the sprite drawn at any size is opaque all over it.
    /// </summary>
    internal Rect OpaqueShare => _opaqueShare ??= FindOpaque();

    /// <summary>
    /// The part of an area over which the sprite is stretched that <see cref="OpaqueShare"/> takes; none of an area turned
    /// inside out, over which the sprite is not drawn.
    /// </summary>
    internal Rect OpaqueWithin(Rect area)
    {
        if (area is not { Width: > 0, Height: > 0 })
            return default;

        var share = OpaqueShare;
        return new Rect(area.Min + share.Min * area.Size, share.Size * area.Size);
    }

    /// <summary>The largest rectangle of opaque pixels, row by row over the heights of the opaque columns above each row.</summary>
    private Rect FindOpaque()
    {
        if (_drawing?.Value is not { } picture)
            return default;

        var scale = CoverRasterSide / MathF.Max(Size.X, Size.Y);
        var width = Math.Max((int)MathF.Ceiling(Size.X * scale), 1);
        var height = Math.Max((int)MathF.Ceiling(Size.Y * scale), 1);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(picture);
        }

        var alpha = bitmap.GetPixelSpan();
        var heights = new int[width + 1];
        var open = new Stack<(int Start, int Height)>();
        var (bestArea, best) = (0, default(SKRectI));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                heights[x] = alpha[y * bitmap.RowBytes + x] == byte.MaxValue ? heights[x] + 1 : 0;

            open.Clear();
            for (var x = 0; x <= width; x++)
            {
                var start = x;
                while (open.Count > 0 && open.Peek().Height >= heights[x])
                {
                    var (left, tall) = open.Pop();
                    if (tall * (x - left) > bestArea)
                        (bestArea, best) = (tall * (x - left), new SKRectI(left, y + 1 - tall, x, y + 1));
                    start = left;
                }

                open.Push((start, heights[x]));
            }
        }

        best.Inflate(-1, -1);
        if (best.Width <= 0 || best.Height <= 0)
            return default;

        return new Rect(
            (float)best.Left / width,
            (float)(height - best.Bottom) / height,
            (float)best.Width / width,
            (float)best.Height / height
        );
    }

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
