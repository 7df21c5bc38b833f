namespace Dodirov.Core;

/// <summary>The story levels that a server offers, in packs.</summary>
public sealed class CloudLevelsInfo
{
    public int Count { get; set; }

    public Dictionary<(int From, int To), string> PackInfo { get; set; } = [];
}
