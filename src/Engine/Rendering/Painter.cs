using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// What a <see cref="Drawable"/> draws with, in its node's own space. Every colour given to it is multiplied by the
/// drawable's tint and the alpha of its groups. Where it <see cref="GathersSprites"/>, sprites from the shared pages are gathered
/// and drawn together, before anything else is drawn and whenever <see cref="Flush"/> is called.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int MostTints = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly RasterCache _rasters;
    private readonly SKPaint _shapePaint = new();
    private readonly SKPaint _imagePaint = new();
    private readonly SpriteBatch _batch = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private SKColor _imageTint = SKColors.White;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _toDevice;
    private bool _isInLocalSpace;

    /// <summary>
    /// Whether the drawable took the canvas, whose clip or layers it may have changed for what it draws next: that is drawn at
    /// once, within them.
    /// </summary>
    private bool _hasCanvas;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    /// <summary>Skia's canvas, set to the node's space with Y upwards. Restore whatever you save on it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            Flush();
            _hasCanvas = true;
            if (!_isInLocalSpace)
                _canvas.SetMatrix(_toDevice.ToSkia());
            _isInLocalSpace = true;
            return _canvas;
        }
    }

    /// <summary>
    /// Whether runs of sprites from one shared page are drawn as one mesh, which saves the graphics card's driver hundreds of
    /// draws a frame. Skia's software drawing of a mesh is slower than of the sprites one by one, so a canvas in main memory
    /// does without.
    /// </summary>
    internal bool GathersSprites { get; set; }

    /// <summary>The drawable's tint with the alpha of its groups. Multiply by it what you draw on <see cref="Canvas"/>.</summary>
    public Color Tint { get; private set; }

    /// <summary>
    /// Whether what is drawn takes away from what is there, as deeply as it is opaque, instead of covering it. Erasing one shape
    /// after another takes away as much as erasing them all at once would.
    /// </summary>
    internal bool Erases
    {
        set
        {
            Flush();
            _shapePaint.BlendMode = _imagePaint.BlendMode = value ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
        }
    }

    /// <summary>Device pixels to one unit, along each of the node's axes.</summary>
    public Vector2 PixelScale =>
        new(new Vector2(_toDevice.M11, _toDevice.M12).Length(), new Vector2(_toDevice.M21, _toDevice.M22).Length());

    /// <summary>Upright edges are left hard, so that tiles meet without a seam.</summary>
    private bool IsTurned => _toDevice.M12 != 0 || _toDevice.M21 != 0;

    /// <summary>Draws from now on in a space that the matrix takes to the present one.</summary>
    public void Transform(in Matrix3x2 matrix) => (_toDevice, _isInLocalSpace) = (matrix * _toDevice, false);

    public void FillRect(Rect area, Color color, float cornerRadius = 0)
    {
        _shapePaint.Color = (color * Tint).ToSkia();
        _shapePaint.IsAntialias = cornerRadius > 0 || IsTurned;
        Canvas.DrawRoundRect(area.ToSkia(), cornerRadius, cornerRadius, _shapePaint);
    }

    public void DrawSprite(Sprite sprite, Rect area, Color color)
    {
        if (!Shows(area, color))
            return;

        if (sprite.Texture is { } own)
        {
            DrawStretched(own, area, color, isTinted: false);
            return;
        }

        var tint = OpaqueTint(color);
        var raster = _rasters.Get(sprite, area.Size / sprite.Size * PixelScale, tint, out var isTinted);
        DrawStretched(raster, area, color, isTinted);
    }

    /// <summary>Draws a sprite in colours of its own, which the tint's alpha fades but its colour leaves as they are.</summary>
    internal void DrawSpriteInItsColours(Sprite sprite, Rect area, float alpha)
    {
        var tint = Tint;
        Tint = Color.White.WithAlpha(tint.A);
        DrawSprite(sprite, area, Color.White.WithAlpha(alpha));
        Tint = tint;
    }

    /// <summary>Draws a sprite with another placement than the node's, as a particle needs.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color color, in Matrix3x2 placement)
    {
        var outer = _toDevice;
        Transform(placement);
        DrawSprite(sprite, area, color);
        (_toDevice, _isInLocalSpace) = (outer, false);
    }

    public void DrawTexture(Texture texture, Rect area, Color color)
    {
        if (Shows(area, color))
            DrawStretched(texture, area, color, isTinted: false);
    }

    /// <summary>
    /// Stretches only the middle of a sprite that has a border. A pixel of the border takes <paramref name="borderScale"/>
    /// units; in an area too small for that the whole border shrinks, so that round corners stay round.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, Color color, float borderScale = 1)
    {
        var border = sprite.Border;
        if (border == default)
        {
            DrawSprite(sprite, area, color);
            return;
        }

        if (!Shows(area, color))
            return;

        var room = area.Size / border.Size;
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var unitsPerPixel = new Vector2(
            border.Size.X > 0 ? scale : area.Width / sprite.Size.X,
            border.Size.Y > 0 ? scale : area.Height / sprite.Size.Y
        );
        if (TextureOf(sprite, unitsPerPixel) is not { Pixels: { } pixels } texture)
            return;

        Flush();
        var density = texture.Size / sprite.Size;
        var (left, right) = Middle(border.Left * density.X, border.Right * density.X, texture.Width);
        var (top, bottom) = Middle(border.Top * density.Y, border.Bottom * density.Y, texture.Height);
        var size = area.Size / unitsPerPixel * density;
        EnterImageSpace(area, size);
        DrawPatches(pixels, new SKRectI(left, top, right, bottom), SKRect.Create(size.X, size.Y), color);
    }

    internal void Begin(SKCanvas canvas, in Matrix3x2 toDevice, Color tint)
    {
        if (canvas != _canvas)
            Flush();
        (_canvas, _toDevice, Tint, _isInLocalSpace, _hasCanvas) = (canvas, toDevice, tint, false, false);
    }

    /// <summary>Draws the sprites gathered so far; call it before the canvas's clip or layers change.</summary>
    internal void Flush()
    {
        if (_batch.IsEmpty)
            return;

        _batch.Draw(_canvas);
        _isInLocalSpace = false;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _shapePaint.Dispose();
        _imagePaint.Dispose();
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }

    /// <summary>The stretched span of a side, in whole pixels and never empty.</summary>
    private static (int From, int To) Middle(float before, float after, int length)
    {
        var from = Math.Min((int)MathF.Round(before), length - 1);
        return (from, Math.Max(length - (int)MathF.Round(after), from + 1));
    }

    private bool Shows(Rect area, Color color) =>
        color.A * Tint.A > 0
        && area is { Width: > 0, Height: > 0 }
        && area.Transform(_toDevice) is { Width: > 0, Height: > 0 } onDevice
        && ((SKRect)_canvas.DeviceClipBounds).IntersectsWith(onDevice.ToSkia());

    private Texture TextureOf(Sprite sprite, Vector2 unitsPerPixel) =>
        sprite.Texture ?? _rasters.Get(sprite, unitsPerPixel * PixelScale);

    /// <param name="isTinted">Whether the texture's pixels have the tint in them already.</param>
    private void DrawStretched(Texture texture, Rect area, Color color, bool isTinted)
    {
        var tinted = (color * Tint).ToSkia();
        if (
            GathersSprites
            && !_hasCanvas
            && texture is AtlasTexture { IsDisposed: false } shared
            && _batch.Add(
                _canvas,
                shared,
                _imagePaint.BlendMode,
                Vector2.Transform(new Vector2(area.X, area.Max.Y), _toDevice),
                Vector2.Transform(area.Max, _toDevice),
                Vector2.Transform(area.Min, _toDevice),
                isTinted ? SKColors.White.WithAlpha(tinted.Alpha) : tinted,
                smoothsEdges: IsTurned
            )
        )
        {
            // A mesh drawn to make room leaves the canvas with no matrix.
            _isInLocalSpace = false;
            return;
        }

        Flush();
        if (texture is AtlasTexture { IsDisposed: false } alone)
        {
            EnterImageSpace(area, texture.Size);
            var whole = SKRect.Create(texture.Width, texture.Height);
            _canvas.DrawImage(alone.Page, alone.Region, whole, Smooth, ImagePaint(color, isTinted));
            return;
        }

        if (texture.Pixels is not { } pixels)
            return;

        var shrinkage = texture.Size / (area.Size * PixelScale);
        EnterImageSpace(area, texture.Size);
        var sampling = MathF.Min(shrinkage.X, shrinkage.Y) > 2 ? Shrunk : Smooth;
        _canvas.DrawImage(pixels, 0, 0, sampling, ImagePaint(color, isTinted));
    }

    /// <summary>Skia never smooths the edges of patches, so turned ones are drawn a little too large inside a smooth clip.</summary>
    private void DrawPatches(SKImage pixels, SKRectI middle, SKRect whole, Color color)
    {
        var saved = _canvas.Save();
        if (IsTurned)
        {
            _canvas.ClipRect(whole, antialias: true);
            whole.Inflate(0.5f, 0.5f);
        }

        _canvas.DrawImageNinePatch(pixels, middle, whole, SKFilterMode.Linear, ImagePaint(color, isTinted: false));
        _canvas.RestoreToCount(saved);
    }

    /// <summary>Lays a space of that size, with Y downwards, over the area.</summary>
    private void EnterImageSpace(Rect area, Vector2 size)
    {
        var toLocal = new Matrix3x2(area.Width / size.X, 0, 0, -area.Height / size.Y, area.X, area.Max.Y);
        _canvas.SetMatrix((toLocal * _toDevice).ToSkia());
        _isInLocalSpace = false;
    }

    /// <summary>What multiplies the colours of a picture, besides the alpha.</summary>
    private SKColor OpaqueTint(Color color) => (color * Tint).ToSkia().WithAlpha(byte.MaxValue);

    private SKPaint ImagePaint(Color color, bool isTinted)
    {
        var tinted = (color * Tint).ToSkia();
        var tint = isTinted ? SKColors.White : tinted.WithAlpha(byte.MaxValue);
        if (tint != _imageTint)
            _imagePaint.ColorFilter = tint == SKColors.White ? null : FilterFor(tint);
        _imageTint = tint;
        _imagePaint.Color = tinted;
        _imagePaint.IsAntialias = IsTurned;
        return _imagePaint;
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (_tints.TryGetValue(tint, out var filter))
            return filter;

        if (_tints.Count == MostTints)
        {
            foreach (var stale in _tints.Values)
                stale.Dispose();
            _tints.Clear();
        }

        return _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
