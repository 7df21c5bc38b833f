using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Engine;

/// <summary>The engine's one seam to the machine. The desktop window implements it, and so does the tests' harness.</summary>
public interface IHost
{
    PlatformFacts Facts { get; }

    /// <summary>The time since the process started.</summary>
    TimeSpan Uptime { get; }

    DateTime UtcNow { get; }

    /// <summary>The size in pixels of the surface that the game draws on.</summary>
    Vector2Int ScreenSize { get; }

    string Clipboard { get; set; }

    /// <summary>None on a machine with no sound device.</summary>
    ISoundOutput? Sound { get; }

    /// <summary>Carries the requests of <see cref="Web"/>.</summary>
    HttpMessageHandler Network { get; }

    /// <summary>Where the program keeps its files (see <see cref="Engine.Disk"/>).</summary>
    Disk Disk { get; }

    /// <summary>Hands an address that has already been checked to the system's handler.</summary>
    bool OpenUrl(Uri url);

    bool TryTakeEvent([NotNullWhen(true)] out HostEvent? hostEvent);
}
