using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>Draws what the cameras and the overlay canvases show.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly RunLocal<FrameRenderer> Local = new();

    private readonly RasterCache _rasters = new();
    private readonly DrawOrder _order = new();
    private readonly SKPaint _eraser = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKRoundRect _clipShape = new();
    private readonly Painter _painter;
    private SKCanvas _canvas = null!;
    private Matrix3x2 _screenToDevice;

    public FrameRenderer() => _painter = new Painter(_rasters);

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

    /// <summary>A surface to draw a picture on for later frames, where the screen is drawn.</summary>
    internal SKSurface NewSurface(SKImageInfo info) =>
        (Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : null) ?? SKSurface.Create(info);

    /// <summary>Draws on a canvas whose present matrix and clip lay out the screen, with Y downwards.</summary>
    public void Draw(SKCanvas canvas)
    {
        Gpu ??= canvas.Context as GRContext;
        _rasters.BeginFrame(Clock.FrameCount);
        _order.Walk();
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
    }

    public void Dispose()
    {
        _rasters.Dispose();
        _eraser.Dispose();
        _clipShape.Dispose();
    }

    private void DrawToTexture(Camera camera, RenderTexture target)
    {
        var saved = Begin(target.BeginDrawing(), target.Height);
        DrawView(camera);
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
        var unclipped = _canvas.Save();
        ClipMask? clip = null;
        foreach (ref readonly var item in _order.Items)
        {
            if (item.Alpha <= 0 || item.Drawable.Alpha <= 0)
                continue;

            if (item.Clip != clip)
            {
                _canvas.RestoreToCount(unclipped);
                _canvas.Save();
                Clip(clip = item.Clip, toDevice);
            }

            if (item.Drawable.IsCutByMasks && !_order.Masks.IsEmpty)
                DrawWithHoles(item, toDevice);
            else
                Draw(item, toDevice);
        }

        _canvas.RestoreToCount(unclipped);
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

    private void DrawWithHoles(in DrawItem item, in Matrix3x2 toDevice)
    {
        var saved = _canvas.SaveLayer();
        Draw(item, toDevice);
        _canvas.SaveLayer(_eraser);
        foreach (ref readonly var mask in _order.Masks)
            Draw(mask, WorldToDevice(mask.Camera));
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
