using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>Holds the loop to the target frame rate where the display's own rhythm does not.</summary>
internal sealed class FramePacer
{
    private const int FallbackRate = 60;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;

    /// <summary>A late frame is not made up for.</summary>
    public void WaitForNextFrame()
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : FallbackRate;
        var now = SDL_GetTicksNS();
        _due = Math.Max(_due + NanosecondsPerSecond / (ulong)rate, now);
        SDL_DelayNS(_due - now);
    }
}
