namespace Dodirov.Desktop;

/// <summary>The program can't start, or go on, on this machine. The message is a sentence or two for the player.</summary>
internal sealed class LaunchFailure(string message) : Exception(message);
