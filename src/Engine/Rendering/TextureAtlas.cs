using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// Shares a few large pictures among many small rasters. Things drawn one after another from one picture go to the graphics
/// driver as one draw, where each texture of its own would cost a draw and a change of the driver's state; a cabin full of
/// passengers, each of a dozen parts, is drawn mostly from one page.
/// </summary>
internal sealed class TextureAtlas(Func<SKImageInfo, SKSurface> newSurface) : IDisposable
{
    public const int PageSide = 1024;

    /// <summary>Larger rasters keep textures of their own, so that a page holds many.</summary>
    public const int LargestSide = 256;

    /// <summary>
    /// Pixels around each raster that repeat its edge, so that smoothing never reaches a neighbour and the raster is drawn as a
    /// texture of its own would be, which repeats its edge beyond its end.
    /// </summary>
    private const int Gutter = 2;

    /// <summary>What a raster of a single pixel takes, less than which no raster fits.</summary>
    private const int SmallestPlace = 1 + 2 * Gutter;

    private readonly List<Page> _pages = [];

    public int PageCount => _pages.Count;

    /// <summary>Whether a raster is small enough to share a page.</summary>
    public static bool Takes(int width, int height) => width <= LargestSide && height <= LargestSide;

    /// <summary>Copies a raster onto a page, a new one if none has room.</summary>
    /// <param name="tint">An opaque colour that multiplies the raster's as it is copied.</param>
    public AtlasTexture Add(SKImage raster, SKColor tint)
    {
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        var size = new Vector2Int(raster.Width + 2 * Gutter, raster.Height + 2 * Gutter);
        foreach (var page in _pages)
        {
            if (page.TryPlace(size) is { } place)
                return page.Draw(raster, place, Gutter, paint);
        }

        var fresh = new Page(this, newSurface(new SKImageInfo(PageSide, PageSide)));
        _pages.Add(fresh);
        return fresh.Draw(
            raster,
            fresh.TryPlace(size) ?? throw new ArgumentException("The raster is larger than a page."),
            Gutter,
            paint
        );
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }

    private void Drop(Page page)
    {
        _pages.Remove(page);
        page.Dispose();
    }

    /// <summary>
    /// One picture, filled shelf by shelf from the top. A raster takes the smallest place given back that it fits in before the
    /// shelves; a shelf that a raster no longer fits on gives back its end. Growing sprites leave places of many sizes behind
    /// them, which a small raster would waste if it took one whole; places given back side by side join again. A page with no
    /// raster left goes.
    /// </summary>
    internal sealed class Page(TextureAtlas atlas, SKSurface surface) : IDisposable
    {
        private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);
        private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        private readonly List<SKRectI> _freed = [];
        private SKImage? _image;
        private SKShader? _shader;
        private int _shelfTop;
        private int _shelfHeight;
        private int _shelfEnd;
        private int _rasters;

        /// <summary>The page as it stands; made again after it is drawn on.</summary>
        public SKImage Image => _image ??= surface.Snapshot();

        /// <summary>The page as it stands, smoothed, to lay over meshes in the page's pixels; made again with the picture.</summary>
        public SKShader Shader => _shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);

        public SKRectI? TryPlace(Vector2Int size)
        {
            if (TakeFreed(size) is { } freed)
                return freed;

            if (_shelfEnd + size.X > PageSide)
            {
                Free(SKRectI.Create(_shelfEnd, _shelfTop, PageSide - _shelfEnd, _shelfHeight));
                (_shelfTop, _shelfEnd, _shelfHeight) = (_shelfTop + _shelfHeight, 0, 0);
            }

            if (_shelfTop + size.Y > PageSide || size.X > PageSide)
                return null;

            var shelfPlace = SKRectI.Create(_shelfEnd, _shelfTop, size.X, size.Y);
            _shelfEnd += size.X;
            _shelfHeight = Math.Max(_shelfHeight, size.Y);
            return shelfPlace;
        }

        /// <summary>
        /// A corner of the smallest place given back that the raster fits in; of what is left, the larger strip keeps the
        /// place's whole length. The room a page has already given out is used again before a new shelf is opened. A strip too
        /// small for any raster stays with the raster, so that the place is whole again once all its parts are given back.
        /// </summary>
        private SKRectI? TakeFreed(Vector2Int size)
        {
            var best = -1;
            for (var i = 0; i < _freed.Count; i++)
            {
                var place = _freed[i];
                if (place.Width >= size.X && place.Height >= size.Y && (best < 0 || Area(place) < Area(_freed[best])))
                    best = i;
            }

            if (best < 0)
                return null;

            var whole = _freed[best];
            _freed.RemoveAt(best);
            var width = whole.Width - size.X < SmallestPlace ? whole.Width : size.X;
            var height = whole.Height - size.Y < SmallestPlace ? whole.Height : size.Y;
            var (right, below) = (whole.Width - width, whole.Height - height);
            var (side, under) =
                right * whole.Height > whole.Width * below
                    ? (
                        SKRectI.Create(whole.Left + width, whole.Top, right, whole.Height),
                        SKRectI.Create(whole.Left, whole.Top + height, width, below)
                    )
                    : (
                        SKRectI.Create(whole.Left + width, whole.Top, right, height),
                        SKRectI.Create(whole.Left, whole.Top + height, whole.Width, below)
                    );
            Free(side);
            Free(under);
            return SKRectI.Create(whole.Left, whole.Top, width, height);
        }

        /// <summary>
        /// Joins a place to each one given back beside it along a whole side, so that the parts a place was split into make it
        /// whole again once they are all given back. The end of a shelf too small for any raster is forgotten.
        /// </summary>
        private void Free(SKRectI place)
        {
            if (place.Width < SmallestPlace || place.Height < SmallestPlace)
                return;

            for (var i = _freed.Count - 1; i >= 0; i--)
            {
                var other = _freed[i];
                var isBeside =
                    (
                        other.Top == place.Top
                        && other.Bottom == place.Bottom
                        && (other.Right == place.Left || other.Left == place.Right)
                    )
                    || (
                        other.Left == place.Left
                        && other.Right == place.Right
                        && (other.Bottom == place.Top || other.Top == place.Bottom)
                    );
                if (!isBeside)
                    continue;

                _freed.RemoveAt(i);
                place = SKRectI.Union(place, other);
                i = _freed.Count;
            }

            _freed.Add(place);
        }

        private static int Area(SKRectI place) => place.Width * place.Height;

        /// <summary>The last picture goes first, or the surface would have to copy it before it is drawn on.</summary>
        public AtlasTexture Draw(SKImage raster, SKRectI place, int gutter, SKPaint paint)
        {
            Forget();
            var canvas = surface.Canvas;
            var (width, height) = (raster.Width, raster.Height);
            var region = SKRectI.Create(place.Left + gutter, place.Top + gutter, width, height);
            canvas.Save();
            canvas.ClipRect(place);
            canvas.Clear();
            canvas.Restore();

            // Each edge, and each corner pixel, stretched over the gutter beside it.
            int[] froms = [0, 0, width - 1],
                tos = [-gutter, 0, width];
            int[] fromRows = [0, 0, height - 1],
                toRows = [-gutter, 0, height];
            for (var column = 0; column < 3; column++)
            {
                for (var row = 0; row < 3; row++)
                {
                    var (spanX, spanY) = (column == 1 ? width : 1, row == 1 ? height : 1);
                    var source = SKRect.Create(froms[column], fromRows[row], spanX, spanY);
                    var target = SKRect.Create(
                        region.Left + tos[column],
                        region.Top + toRows[row],
                        column == 1 ? width : gutter,
                        row == 1 ? height : gutter
                    );
                    canvas.DrawImage(raster, source, target, PixelForPixel, paint);
                }
            }

            _rasters++;
            return new AtlasTexture(this, place, region);
        }

        public void GiveBack(SKRectI place)
        {
            Free(place);
            if (--_rasters == 0)
                atlas.Drop(this);
        }

        public void Dispose()
        {
            Forget();
            surface.Dispose();
        }

        private void Forget()
        {
            _shader?.Dispose();
            _shader = null;
            _image?.Dispose();
            _image = null;
        }
    }
}

/// <summary>A raster kept on a page of a <see cref="TextureAtlas"/>.</summary>
internal sealed class AtlasTexture : Texture
{
    private readonly TextureAtlas.Page _page;
    private readonly SKRectI _place;

    internal AtlasTexture(TextureAtlas.Page page, SKRectI place, SKRectI region)
        : base(region.Width, region.Height) => (_page, _place, Region) = (page, place, region);

    public SKImage Page => _page.Image;

    internal TextureAtlas.Page Owner => _page;

    /// <summary>Where on the page the raster lies.</summary>
    public SKRect Region { get; }

    public override void Dispose()
    {
        if (!IsDisposed)
            _page.GiveBack(_place);
        base.Dispose();
    }
}
