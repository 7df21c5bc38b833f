namespace Dodirov.Core;

/// <summary>The repeating levels that a server offers.</summary>
public sealed class CloudRepeatLevelsInfo
{
    public int Count { get; set; }

    public string? Hash { get; set; }
}
