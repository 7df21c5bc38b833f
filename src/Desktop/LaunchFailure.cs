namespace Dodirov.Desktop;

/// <summary>The program can't start on this machine. The message is one line for the user.</summary>
internal sealed class LaunchFailure(string message) : Exception(message);
