using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>The window, and the game's screen inside it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float MostOfDisplay = 0.9f;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Vector2 PortraitSize = new(540, 960);
    private static readonly Vector2 LandscapeSize = new(1440, 900);
    private static readonly SKColor Bars = new(0x14, 0x1C, 0x38);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private readonly WindowShape _shape;
    private Vector2Int _pixelSize;
    private SKRectI _screen;
    private bool _isShown;

    public GameWindow(WindowShape shape, Vector2Int? size)
    {
        _shape = shape;
        var (width, height) = size ?? FitDisplay(shape == WindowShape.Portrait ? PortraitSize : LandscapeSize);

        OpenGlSurface.RequestFormat();
        _window = SDL_CreateWindow(Application.ProductName, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is not null && OpenGlSurface.Create(_window) is { } openGl)
            _surface = openGl;
        else
        {
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Application.ProductName, width, height, Flags);
            if (_window is null)
                throw new GameEnd(EndKind.Refused, $"Can't open the game's window: {SDL_GetError()}");
            _surface = new RasterSurface(_window);
        }

        SDL_StartTextInput(_window);
        Measure();
    }

    public string SurfaceName => _surface.Name;

    /// <summary>The window's size in pixels, bars and all.</summary>
    public Vector2Int PixelSize => _pixelSize;

    /// <summary>The game's screen: the middle of the window, in the shape of the first scene.</summary>
    public Vector2Int ScreenSize => new(_screen.Width, _screen.Height);

    /// <summary>Collects the system's events and takes the size that holds for the whole next frame.</summary>
    public void PumpEvents()
    {
        SDL_PumpEvents();
        Measure();
    }

    /// <summary>The pixel of the game's screen under a point in the window's own coordinates.</summary>
    public Vector2 PointToScreen(float x, float y) =>
        PixelToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>The pixel of the game's screen at a share of the window's width and height.</summary>
    public Vector2 ShareToScreen(float x, float y) => PixelToScreen(new Vector2(x * _pixelSize.X, y * _pixelSize.Y));

    /// <summary>Shows the frame last drawn, if the way to the screen has not shown it yet.</summary>
    public void ShowPresented() => _surface.ShowPresented(_pixelSize);

    /// <summary>Draws a frame and presents it. The window appears with its first one.</summary>
    public void Show(Action<SKCanvas> draw)
    {
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            return;

        var canvas = _surface.BeginFrame(_pixelSize);
        if (ScreenSize != _pixelSize)
            canvas.Clear(Bars);

        var saved = canvas.Save();
        canvas.ClipRect(_screen);
        canvas.Translate(_screen.Left, _screen.Top);
        draw(canvas);
        canvas.RestoreToCount(saved);

        _isShown = _isShown || SDL_ShowWindow(_window);
        _surface.Present();
    }

    public void SetIcon(Texture? icon)
    {
        if (icon is null)
            return;

        var info = new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(icon.EncodePng(), info);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(info.Width, info.Height, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void KeepScreenAwake(bool isAwake)
    {
        if (isAwake == SDL_ScreenSaverEnabled())
            _ = isAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Takes the window off the screen at once, before what may keep the program a while longer.</summary>
    public void Hide()
    {
        SDL_HideWindow(_window);
        SDL_SyncWindow(_window);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static Vector2Int FitDisplay(Vector2 size)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MostOfDisplay * MathF.Min(room.w / size.X, room.h / size.Y));
        return Whole(size * scale);
    }

    private static Vector2Int Whole(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    /// <summary>Aims at the pixel's centre, so that the top row is still on the screen once Y is turned over.</summary>
    private Vector2 PixelToScreen(Vector2 pixel) => new(pixel.X + 0.5f - _screen.Left, _screen.Bottom - pixel.Y - 0.5f);

    private void Measure()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        _pixelSize = Whole(new Vector2(width, height));

        var size =
            _shape == WindowShape.Portrait
                ? Whole(PortraitSize * MathF.Min(_pixelSize.X / PortraitSize.X, _pixelSize.Y / PortraitSize.Y))
                : _pixelSize;
        _screen = SKRectI.Create((_pixelSize.X - size.X) / 2, (_pixelSize.Y - size.Y) / 2, size.X, size.Y);
    }
}
