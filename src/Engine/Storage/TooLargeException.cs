namespace Dodirov.Engine;

/// <summary>What was to be written is larger than a file of its kind may be; nothing of it was written.</summary>
public sealed class TooLargeException(string message) : IOException(message);
