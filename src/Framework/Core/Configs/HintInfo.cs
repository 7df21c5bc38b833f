namespace Dodirov.Core;

/// <summary>One hint of the loading screen.</summary>
public sealed class HintInfo
{
    /// <summary>What a module token names as its next hint; empty for a general hint.</summary>
    public string? Tag { get; set; }

    public AssetReference? Ref { get; set; }
}
