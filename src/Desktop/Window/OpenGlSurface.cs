using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe class OpenGlSurface(
    SDL_Window* window,
    SDL_GLContextState* context,
    GRContext skia,
    delegate* unmanaged<void> submit
) : IWindowSurface
{
    /// <summary>
    /// None: Skia clips by the few paths that the game clips by with masks of its own, where a stencil of the window's size
    /// would take four bytes a pixel of a software driver's memory for good.
    /// </summary>
    private const int StencilBits = 0;

    /// <summary>
    /// Skia keeps the textures it no longer needs for later drawings of the same size, up to a budget far above what the game
    /// shows at once; a software driver holds each of them in main memory. Most are the copies through which new rasters went
    /// onto the shared pages, never used again; those left unused this long go back to the driver. A layer that is drawn
    /// every frame stays.
    /// </summary>
    private const long UnusedMilliseconds = 250;

    private const int FramesBetweenCleanUps = 15;

    /// <summary>
    /// Skia keeps the letters it has drawn on pages of this size, a fourth of its default: as many sizes of as many letters as
    /// the game shows fit on one, and a page is in main memory with a software driver.
    /// </summary>
    private const int LetterPageBytes = 1 << 20;

    private SKSurface? _surface;
    private Vector2Int _size;
    private long _frames;
    private bool _isDue;
    private bool _showsAtOnce = true;

    public string Name => "OpenGL";

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>None where the machine's OpenGL is missing or too old.</summary>
    public static OpenGlSurface? Create(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = LetterPageBytes };
        var submit = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        if (functions is null || GRContext.CreateGl(functions, options) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new OpenGlSurface(window, context, skia, submit);
    }

    public SKCanvas BeginFrame(Vector2Int size)
    {
        ShowPresented(size);
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, frameBuffer);
            (_surface, _size) = (
                SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888),
                size
            );
        }

        return _surface.Canvas;
    }

    /// <summary>
    /// Hands the frame to the driver, to be shown once the game has waited for the next frame's time; the first, and the first
    /// after the window's size changed, at once. A software driver rasterises the frame on threads of its own from when it is
    /// handed over, and the swap waits for them: shown later, the frame is rasterised during that wait, where it held the
    /// game's thread for some milliseconds a frame.
    /// </summary>
    public void Present()
    {
        skia.Flush();
        if (submit is not null)
            submit();
        _isDue = true;
        if (_showsAtOnce || submit is null)
            ShowPresented(_size);
        _showsAtOnce = false;
        if (++_frames % FramesBetweenCleanUps == 0)
            skia.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    public void ShowPresented(Vector2Int size)
    {
        if (_isDue && size == _size)
            SDL_GL_SwapWindow(window);
        else if (_isDue)
            _showsAtOnce = true;
        _isDue = false;
    }

    /// <summary>GLX gives an address for any name at all, and Skia would call the EGL ones.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
