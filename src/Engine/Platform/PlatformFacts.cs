namespace Dodirov.Engine;

/// <summary>What the host knows about the machine. Tests set these to run the phones' and the editor's branches.</summary>
public sealed record PlatformFacts
{
    /// <summary>Where the player's files are kept.</summary>
    public required string DataFolder { get; init; }

    public PlatformKind Kind { get; init; } = PlatformKind.Desktop;

    public bool IsEditor { get; init; }

    public string DeviceModel { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public bool IsNetworkReachable { get; init; } = true;

    /// <summary>The share of the screen that no notch or rounded corner covers.</summary>
    public Rect SafeArea { get; init; } = new(0, 0, 1, 1);

    /// <summary>Seeds <see cref="Randomness"/>; with none, every start is different.</summary>
    public int? RandomSeed { get; init; }
}
