namespace Dodirov.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Scene">The first scene.</param>
/// <param name="DataFolder">Where the saves and the log go.</param>
/// <param name="WindowSize">With none, a size that suits the scene and the display.</param>
internal sealed record LaunchOptions(string Scene, string DataFolder, Vector2Int? WindowSize);
