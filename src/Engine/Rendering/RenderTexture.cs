using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>A texture that a camera draws anew for every frame.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(1, width), Math.Max(1, height))
{
    private SKSurface? _surface;

    public override void Dispose()
    {
        base.Dispose();
        _surface?.Dispose();
    }

    /// <summary>The last picture goes first, or the surface would have to copy it before drawing.</summary>
    internal SKCanvas BeginDrawing()
    {
        Pixels?.Dispose();
        Pixels = null;
        _surface ??= SKSurface.Create(new SKImageInfo(Width, Height));
        _surface.Canvas.Clear();
        return _surface.Canvas;
    }

    internal void EndDrawing() => Pixels = _surface?.Snapshot();
}
