using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>Draws what the cameras and the overlay canvases show.</summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>A cover takes at least this share of the device.</summary>
    private const int SharePerCover = 32;

    /// <summary>Only an item that takes at least this share of the device is drawn around what covers it.</summary>
    private const int SharePerLargeItem = 8;

    /// <summary>Past this many parts, a large item is drawn whole.</summary>
    private const int MostPieces = 12;

    /// <summary>How far past its reach an item's smoothed edges may touch pixels, with a pixel to spare.</summary>
    private const int SmoothedEdge = 2;

    private static readonly RunLocal<FrameRenderer> Local = new();
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly RasterCache _rasters = new();

    /// <summary>
    /// Rasters for the pictures that cameras draw into textures in main memory, which would otherwise read the graphics card's
    /// pages back every frame.
    /// </summary>
    private readonly RasterCache _memoryRasters = new();
    private readonly DrawOrder _order = new();

    /// <summary>The large opaque parts of the view's items on the device, with their places in the view's order.</summary>
    private readonly List<(int Index, SKRectI Rect)> _covers = [];

    /// <summary>The still items as their picture is made again, in their order.</summary>
    private readonly List<StillItem> _stillItems = [];

    private readonly SKRoundRect _clipShape = new();
    private readonly Painter _screenPainter;
    private readonly Painter _memoryPainter;

    /// <summary>The parts of a large item that nothing covers, and the parts being cut from them.</summary>
    private List<SKRectI> _pieces = [];
    private List<SKRectI> _cut = [];
    private Painter _painter;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _screenToDevice;
    private int _walkedFrame = int.MinValue;

    public FrameRenderer()
    {
        (_screenPainter, _memoryPainter) = (new Painter(_rasters), new Painter(_memoryRasters));
        _painter = _screenPainter;
    }

    public static FrameRenderer Current => Local.Value;

    /// <summary>
    /// The graphics card's context that the screen is drawn with, once a frame has been drawn on it; none for a screen in
    /// memory. Pictures drawn for the screen are kept there, so that they are neither held twice nor copied to it each frame.
    /// </summary>
    internal GRContext? Gpu
    {
        get => _rasters.Gpu;
        private set => _rasters.Gpu = value;
    }

    /// <summary>Whether large things are drawn only around the opaque things that cover them, as on the screen they are.</summary>
    internal bool HidesCovered { get; set; } = true;

    /// <summary>Whether sprites are drawn as meshes on a screen in main memory too, as they are on the graphics card's.</summary>
    internal bool GathersSpritesInMemory { get; set; }

    /// <summary>The walk of the scenes by the drawing of that frame, if it was drawn.</summary>
    internal DrawOrder? WalkOf(int frame) => frame == _walkedFrame ? _order : null;

    /// <summary>Keeps a drawing made in the middle of a frame from passing for the frame's own.</summary>
    internal void ForgetWalk() => _walkedFrame = int.MinValue;

    /// <summary>A surface to draw a picture on for later frames, where the screen is drawn.</summary>
    internal SKSurface NewSurface(SKImageInfo info) => _rasters.NewSurface(info);

    /// <summary>Draws on a canvas whose present matrix and clip lay out the screen, with Y downwards.</summary>
    public void Draw(SKCanvas canvas)
    {
        Gpu ??= canvas.Context as GRContext;
        _screenPainter.GathersSprites = Gpu is not null || GathersSpritesInMemory;
        _memoryPainter.GathersSprites = GathersSpritesInMemory;
        _rasters.BeginFrame(Clock.FrameCount);
        _memoryRasters.BeginFrame(Clock.FrameCount);
        _order.Walk();
        _walkedFrame = Clock.FrameCount;
        foreach (var camera in Cameras.All)
        {
            if (camera.TargetTexture is { IsDisposed: false } target)
                DrawToTexture(camera, target);
        }

        var saved = Begin(canvas, Screen.Height);
        var cameras = Cameras.OnScreen;
        if (cameras is not [{ RenderType: CameraRenderType.Base, Background.A: >= 1 }, ..])
            canvas.Clear(SKColors.Black);
        for (var i = 0; i < cameras.Count; i++)
            DrawView(cameras[i]);
        DrawView(null);

        canvas.RestoreToCount(saved);
        _rasters.EndFrame();
        _memoryRasters.EndFrame();
    }

    public void Dispose()
    {
        _screenPainter.Dispose();
        _memoryPainter.Dispose();
        _rasters.Dispose();
        _memoryRasters.Dispose();
        _clipShape.Dispose();
    }

    private void DrawToTexture(Camera camera, RenderTexture target)
    {
        var saved = Begin(target.BeginDrawing(), target.Height);
        _painter = _memoryPainter;
        DrawView(camera);
        _painter = _screenPainter;
        _canvas.RestoreToCount(saved);
        target.EndDrawing();
    }

    private int Begin(SKCanvas canvas, int height)
    {
        _canvas = canvas;
        _screenToDevice = new Matrix3x2(1, 0, 0, -1, 0, height) * canvas.TotalMatrix.ToMatrix();
        return canvas.Save();
    }

    private Matrix3x2 WorldToDevice(Camera? camera) => (camera?.ViewMatrix ?? Matrix3x2.Identity) * _screenToDevice;

    private void DrawView(Camera? camera)
    {
        if (camera is { RenderType: CameraRenderType.Base })
            _canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);

        _order.Collect(camera);
        var toDevice = WorldToDevice(camera);
        var items = _order.Items;
        FindCovers(items, toDevice);
        if (camera?.StillOrders is not { } still)
        {
            DrawItems(items, toDevice);
            return;
        }

        var first = 0;
        while (first < items.Length && items[first].SortingOrder < still.First)
            first++;
        var end = first;
        while (end < items.Length && still.Contains(items[end].SortingOrder))
            end++;

        DrawItems(items[..first], toDevice);
        DrawStill(camera, items[first..end], toDevice, first);
        DrawItems(items[end..], toDevice, end);
    }

    /// <summary>
    /// Finds the large opaque parts of the view's items, which hide what is drawn before them; a large thing behind them is
    /// drawn only around them, as a software driver spends its time on every pixel drawn.
    /// </summary>
    private void FindCovers(ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice)
    {
        _covers.Clear();
        if (!HidesCovered || _painter != _screenPainter)
            return;

        var device = _canvas.DeviceClipBounds;
        var least = (long)device.Width * device.Height / SharePerCover;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var drawable = item.Drawable;
            if (
                item is not { Alpha: >= 1, Clip: null }
                || drawable.Color.A < 1
                || drawable.Tint.A < 1
                || drawable.IsCutByMasks
                || drawable.Reach is not { } reach
            )
                continue;

            // Only a large thing is looked at closely, which for a sprite means a raster of its own once.
            var toItemDevice = drawable.Node.WorldMatrix * toDevice;
            var onDevice = reach.Transform(toItemDevice);
            if (toItemDevice.M12 != 0 || toItemDevice.M21 != 0 || onDevice.Width * onDevice.Height < least)
                continue;
            if (drawable.Opaque is not { } opaque)
                continue;

            // A pixel in from each edge, which smoothing may leave part clear.
            var rect = opaque.Transform(toItemDevice);
            var cover = new SKRectI(
                (int)MathF.Ceiling(rect.X) + 1,
                (int)MathF.Ceiling(rect.Y) + 1,
                (int)MathF.Floor(rect.Max.X) - 1,
                (int)MathF.Floor(rect.Max.Y) - 1
            );
            if (cover.Width > 0 && cover.Height > 0 && (long)cover.Width * cover.Height >= least)
                _covers.Add((i, cover));
        }
    }

    /// <summary>
    /// The parts of a large item's rectangle on the device that no cover after it hides, into <see cref="_pieces"/>; false
    /// where there is nothing to gain, and the item is drawn whole.
    /// </summary>
    private bool FindUncovered(in DrawItem item, int index, in Matrix3x2 toDevice)
    {
        if (_covers.Count == 0 || _covers[^1].Index <= index || item.Drawable.Reach is not { } local)
            return false;

        // A turned thing has smoothed edges, which would differ where the parts meet.
        var toItemDevice = item.Drawable.Node.WorldMatrix * toDevice;
        if (toItemDevice.M12 != 0 || toItemDevice.M21 != 0)
            return false;

        var device = _canvas.DeviceClipBounds;
        var reach = local.Transform(toItemDevice);
        var whole = SKRectI.Intersect(
            new SKRectI(
                (int)MathF.Floor(reach.X) - 1,
                (int)MathF.Floor(reach.Y) - 1,
                (int)MathF.Ceiling(reach.Max.X) + 1,
                (int)MathF.Ceiling(reach.Max.Y) + 1
            ),
            device
        );
        if ((long)whole.Width * whole.Height * SharePerLargeItem < (long)device.Width * device.Height)
            return false;

        _pieces.Clear();
        _pieces.Add(whole);
        foreach (var (coverIndex, cover) in _covers)
        {
            if (coverIndex <= index)
                continue;

            _cut.Clear();
            foreach (var piece in _pieces)
            {
                if (!piece.IntersectsWith(cover))
                {
                    _cut.Add(piece);
                    continue;
                }

                var (top, bottom) = (Math.Max(piece.Top, cover.Top), Math.Min(piece.Bottom, cover.Bottom));
                if (cover.Top > piece.Top)
                    _cut.Add(new SKRectI(piece.Left, piece.Top, piece.Right, cover.Top));
                if (cover.Bottom < piece.Bottom)
                    _cut.Add(new SKRectI(piece.Left, cover.Bottom, piece.Right, piece.Bottom));
                if (cover.Left > piece.Left)
                    _cut.Add(new SKRectI(piece.Left, top, cover.Left, bottom));
                if (cover.Right < piece.Right)
                    _cut.Add(new SKRectI(cover.Right, top, piece.Right, bottom));
            }

            if (_cut.Count > MostPieces)
                return false;
            (_pieces, _cut) = (_cut, _pieces);
        }

        return _pieces.Count != 1 || _pieces[0] != whole;
    }

    /// <summary>Draws an item in the parts of the device that <see cref="FindUncovered"/> left, nothing where none is left.</summary>
    private void DrawUncovered(in DrawItem item, in Matrix3x2 toDevice)
    {
        _painter.Flush();
        foreach (var piece in _pieces)
        {
            var saved = _canvas.Save();
            _canvas.ResetMatrix();
            _canvas.ClipRect(piece);
            Draw(item, toDevice);
            _painter.Flush();
            _canvas.RestoreToCount(saved);
        }
    }

    /// <param name="first">The place of the first item in the view's order, from which the covers after each are told.</param>
    /// <param name="part">
    /// For the still items only: the part of the device that is drawn on. Those of <see cref="_stillItems"/> that draw
    /// elsewhere are left out.
    /// </param>
    private void DrawItems(ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice, int first = 0, SKRectI? part = null)
    {
        var unclipped = _canvas.Save();
        ClipMask? clip = null;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Alpha <= 0 || item.Drawable.Alpha <= 0)
                continue;
            if (part is { } drawn && _stillItems[i].Reach is { } reach && !reach.IntersectsWith(drawn))
                continue;

            if (item.Clip != clip)
            {
                _painter.Flush();
                _canvas.RestoreToCount(unclipped);
                _canvas.Save();
                Clip(clip = item.Clip, toDevice);
            }

            if (item.Drawable.IsCutByMasks && !_order.Masks.IsEmpty && IsSeen(item))
                DrawWithHoles(item, toDevice);
            else if (first >= 0 && FindUncovered(item, first + i, toDevice))
                DrawUncovered(item, toDevice);
            else
                Draw(item, toDevice);
        }

        _painter.Flush();
        _canvas.RestoreToCount(unclipped);
    }

    /// <summary>Draws the still orders from their picture, made again first if they have moved since it was made.</summary>
    /// <param name="first">The place of the first still item in the view's order.</param>
    private void DrawStill(Camera camera, ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice, int first)
    {
        if (items.IsEmpty)
            return;

        var picture = camera.StillPicture ??= new StillPicture();
        var size = new SKSizeI(_canvas.DeviceClipBounds.Right, _canvas.DeviceClipBounds.Bottom);
        if (size.Width <= 0 || size.Height <= 0 || !picture.Settle(LookOf(items, toDevice, size)))
        {
            DrawItems(items, toDevice, first);
            return;
        }

        // What covers an item may move off it while the picture stays, so the picture has all of each.
        if (picture.Pixels is null)
        {
            var screen = _canvas;
            _canvas = picture.BeginDrawing(size, NewSurface, Describe(items, toDevice, size));
            if (picture.Changed is { } changed)
            {
                for (var i = 0; i < changed.Count; i++)
                    DrawAgain(items, toDevice, changed[i]);
            }
            else
                DrawItems(items, toDevice, first: -1);
            picture.EndDrawing();
            _canvas = screen;
        }

        if (picture.Pixels is { } pixels)
        {
            _canvas.Save();
            _canvas.ResetMatrix();
            _canvas.DrawImage(pixels, 0, 0, PixelForPixel);
            _canvas.Restore();
        }
    }

    /// <summary>Draws the still items again in a part of their picture, over the old one's pixels there.</summary>
    private void DrawAgain(ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice, SKRectI part)
    {
        var saved = _canvas.Save();
        _canvas.ResetMatrix();
        _canvas.ClipRect(part);
        _canvas.Clear();
        DrawItems(items, toDevice, first: -1, part);
        _canvas.RestoreToCount(saved);
    }

    /// <summary>A hash of all that the drawing of the items depends on; none where one of them cannot tell.</summary>
    private int? LookOf(ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice, SKSizeI size)
    {
        var look = new HashCode();
        look.Add(size);
        look.Add(items.Length);
        foreach (ref readonly var item in items)
        {
            if (!AddLook(ref look, item, toDevice))
                return null;
        }

        return look.ToHashCode();
    }

    /// <summary>Adds all that the item's drawing depends on; false where it cannot tell.</summary>
    private bool AddLook(ref HashCode look, in DrawItem item, in Matrix3x2 toDevice)
    {
        var drawable = item.Drawable;
        if ((drawable.IsCutByMasks && !_order.Masks.IsEmpty) || !drawable.AddLook(ref look))
            return false;

        look.Add(RuntimeHelpers.GetHashCode(drawable));
        look.Add(drawable.Node.WorldMatrix * toDevice);
        look.Add(drawable.Color);
        look.Add(drawable.Tint);
        look.Add(item.Alpha);
        for (var clip = item.Clip; clip is not null; clip = clip.Outer)
        {
            look.Add(RuntimeHelpers.GetHashCode(clip));
            look.Add(clip.Node.WorldMatrix * toDevice);
            look.Add(clip.RectNode.Rect);
            look.Add(clip.CornerRadius);
        }

        return true;
    }

    /// <summary>The still items, which all can tell their look, with where each draws, into <see cref="_stillItems"/>.</summary>
    private List<StillItem> Describe(ReadOnlySpan<DrawItem> items, in Matrix3x2 toDevice, SKSizeI size)
    {
        _stillItems.Clear();
        foreach (ref readonly var item in items)
        {
            var look = new HashCode();
            AddLook(ref look, item, toDevice);
            var drawable = item.Drawable;
            var toItemDevice = drawable.Node.WorldMatrix * toDevice;
            _stillItems.Add(
                new StillItem(
                    RuntimeHelpers.GetHashCode(drawable),
                    look.ToHashCode(),
                    ReachOf(item, toItemDevice, size),
                    IsTurned: toItemDevice.M12 != 0 || toItemDevice.M21 != 0
                )
            );
        }

        return _stillItems;
    }

    /// <summary>The pixels of the device that drawing the item may touch; none where it cannot tell.</summary>
    private static SKRectI? ReachOf(in DrawItem item, in Matrix3x2 toItemDevice, SKSizeI size)
    {
        var drawable = item.Drawable;
        if (item.Alpha <= 0 || drawable.Alpha <= 0)
            return SKRectI.Empty;
        if (drawable.Reach is not { } local)
            return null;

        var reach = local.Transform(toItemDevice);
        if (!float.IsFinite(reach.X + reach.Y + reach.Width + reach.Height))
            return null;

        // Clamped while a float, so that a thing far off the device cannot overflow.
        var rect = new SKRectI(
            (int)Math.Clamp(MathF.Floor(reach.X) - SmoothedEdge, 0, size.Width),
            (int)Math.Clamp(MathF.Floor(reach.Y) - SmoothedEdge, 0, size.Height),
            (int)Math.Clamp(MathF.Ceiling(reach.Max.X) + SmoothedEdge, 0, size.Width),
            (int)Math.Clamp(MathF.Ceiling(reach.Max.Y) + SmoothedEdge, 0, size.Height)
        );
        return rect.Width > 0 && rect.Height > 0 ? rect : SKRectI.Empty;
    }

    private void Clip(ClipMask? innermost, in Matrix3x2 toDevice)
    {
        for (var mask = innermost; mask is not null; mask = mask.Outer)
        {
            _canvas.SetMatrix((mask.Node.WorldMatrix * toDevice).ToSkia());
            _clipShape.SetRect(mask.RectNode.Rect.ToSkia(), mask.CornerRadius, mask.CornerRadius);
            _canvas.ClipRoundRect(_clipShape, antialias: mask.CornerRadius > 0);
        }
    }

    /// <summary>A dim that has faded out costs no layer of the screen's size.</summary>
    private static bool IsSeen(in DrawItem item) => item.Drawable.Color.A * item.Drawable.Tint.A * item.Alpha > 0;

    private void DrawWithHoles(in DrawItem item, in Matrix3x2 toDevice)
    {
        _painter.Flush();
        var saved = _canvas.SaveLayer();
        Draw(item, toDevice);
        _painter.Erases = true;
        foreach (ref readonly var mask in _order.Masks)
            Draw(mask, WorldToDevice(mask.Camera));
        _painter.Erases = false;
        _canvas.RestoreToCount(saved);
    }

    private void Draw(in DrawItem item, in Matrix3x2 toDevice)
    {
        var drawable = item.Drawable;
        var tint = drawable.Tint.WithAlpha(drawable.Tint.A * item.Alpha);
        _painter.Begin(_canvas, drawable.Node.WorldMatrix * toDevice, tint);
        EngineLog.Guard((drawable, _painter), static call => call.drawable.Draw(call._painter));
    }
}
