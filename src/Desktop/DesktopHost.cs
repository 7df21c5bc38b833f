using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>The machine as SDL shows it.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly Stopwatch _uptime = Stopwatch.StartNew();
    private readonly PosixSignalRegistration[] _signals;
    private readonly InputReader _input;
    private readonly SoundDevice? _sound;
    private int _isQuitSignalled;
    private volatile bool _isSignalled;

    public DesktopHost(LaunchOptions options, WindowShape shape)
    {
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
        StartVideo();
        Facts = new PlatformFacts { DataFolder = options.DataFolder };
        Window = new GameWindow(shape, options.WindowSize);
        _input = new InputReader(Window);
        _sound = SoundDevice.Open();
    }

    public GameWindow Window { get; }

    /// <summary>Whether the system has asked the program to end, as at a shutdown, where nobody may be there to read a box.</summary>
    public bool IsSignalled => _isSignalled;

    public string Description =>
        $"a window of {Window.PixelSize.X}x{Window.PixelSize.Y} pixels, the game's area {ScreenSize.X}x{ScreenSize.Y}, "
        + $"on {Window.SurfaceName}, {(_sound is null ? "no sound device" : "with sound")}";

    public PlatformFacts Facts { get; }

    public TimeSpan Uptime => _uptime.Elapsed;

    public DateTime UtcNow => DateTime.UtcNow;

    public Vector2Int ScreenSize => Window.ScreenSize;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public ISoundOutput? Sound => _sound;

    public HttpMessageHandler Network { get; } = new SocketsHttpHandler();

    public Disk Disk => Disk.Machine;

    public bool OpenUrl(Uri url) => SDL_OpenURL(url.AbsoluteUri);

    public bool TryTakeEvent([NotNullWhen(true)] out HostEvent? hostEvent)
    {
        hostEvent = Interlocked.Exchange(ref _isQuitSignalled, 0) == 1 ? new HostEvent.QuitRequested() : _input.Next();
        return hostEvent is not null;
    }

    public void Dispose()
    {
        Network.Dispose();
        _sound?.Dispose();
        Window.Dispose();
        SDL_Quit();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, Application.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Through XInput2 a very short click (a touchpad's tap) comes twice under window managers that replay presses.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        if (DriversToTry(Environment.GetEnvironmentVariable, VideoDrivers()) is { } drivers)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);

        // With no display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new GameEnd(EndKind.Refused, "There is no display to open the game's window on.");
    }

    /// <summary>
    /// The video drivers for SDL to try, in its own order, where no Wayland display can be reached: SDL would try one all the
    /// same, and the Wayland library says on standard error that it found none. That is where neither a socket is handed
    /// down, nor the display named by a full path, nor the folder of the user's sockets given in full. A driver that the user
    /// chose stands.
    /// </summary>
    /// <returns>Null where SDL is left to choose.</returns>
    internal static string? DriversToTry(Func<string, string?> environment, IEnumerable<string> drivers)
    {
        static bool IsFull(string? path) => path?.StartsWith('/') == true;
        if (
            environment("SDL_VIDEO_DRIVER") is not null
            || environment("WAYLAND_SOCKET") is not null
            || IsFull(environment("WAYLAND_DISPLAY"))
            || IsFull(environment("XDG_RUNTIME_DIR"))
        )
            return null;
        return string.Join(",", drivers.Where(driver => driver != "wayland").Distinct());
    }

    private static IEnumerable<string> VideoDrivers() =>
        Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>();

    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                _isSignalled = true;
                Volatile.Write(ref _isQuitSignalled, 1);
            }
        );
}
