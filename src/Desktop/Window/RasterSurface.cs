using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>Draws in memory and copies the frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SDL_Surface* _target;
    private SKSurface? _surface;

    public string Name => "a raster surface";

    public SKCanvas BeginFrame(Vector2Int size)
    {
        // The first request may make the window anew, which had better happen before it is shown.
        _target = SDL_GetWindowSurface(window);
        if (_surface is null || size != new Vector2Int(_pixels->w, _pixels->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(
                new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888),
                _pixels->pixels,
                _pixels->pitch
            );
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_pixels, null, _target, null);
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>A frame in main memory is shown as it is presented.</summary>
    public void ShowPresented(Vector2Int size) { }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
