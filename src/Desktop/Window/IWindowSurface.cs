using SkiaSharp;

namespace Dodirov.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next frame of a window that has this size in pixels.</summary>
    SKCanvas BeginFrame(Vector2Int size);

    /// <summary>Shows what was drawn on the canvas, at once or before the next frame is drawn.</summary>
    void Present();
}
