namespace Dodirov.Desktop.Tests;

public sealed class DesktopHostTests
{
    /// <summary>Wayland is left out of the drivers to try only where it can't be reached, and a driver the user chose stands.</summary>
    [Theory]
    [InlineData("", "x11,kmsdrm,offscreen")]
    [InlineData("XDG_RUNTIME_DIR=run/user/1000", "x11,kmsdrm,offscreen")]
    [InlineData("WAYLAND_DISPLAY=wayland-0", "x11,kmsdrm,offscreen")]
    [InlineData("XDG_RUNTIME_DIR=/run/user/1000", null)]
    [InlineData("WAYLAND_DISPLAY=/run/user/1000/wayland-0", null)]
    [InlineData("WAYLAND_SOCKET=5", null)]
    [InlineData("SDL_VIDEO_DRIVER=wayland", null)]
    public void Where_no_Wayland_display_can_be_reached_SDL_tries_every_other_driver(string variable, string? drivers)
    {
        var environment = variable.Split('=') is [var name, var value]
            ? new() { [name] = value }
            : new Dictionary<string, string>();

        Assert.Equal(
            drivers,
            DesktopHost.DriversToTry(
                name => environment.GetValueOrDefault(name),
                ["wayland", "x11", "wayland", "kmsdrm", "offscreen"]
            )
        );
    }
}
