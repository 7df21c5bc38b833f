using SkiaSharp;

namespace Dodirov.Desktop;

/// <summary>A way to get Skia's drawing into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next frame of a window that has this size in pixels.</summary>
    SKCanvas BeginFrame(Vector2Int size);

    /// <summary>Hands what was drawn on the canvas over to be shown, at once or by <see cref="ShowPresented"/>.</summary>
    void Present();

    /// <summary>
    /// Shows the frame last presented, if it is not shown yet and was drawn for a window of this size; one drawn for another
    /// size is left unshown, and the next is shown as it is presented.
    /// </summary>
    void ShowPresented(Vector2Int size);
}
