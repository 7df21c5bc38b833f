namespace Dodirov.Core;

/// <summary>When a loader loads its panel, and what it keeps after a hide.</summary>
[Flags]
public enum PanelOptions
{
    None = 0,
    PreloadAtStart = 1,
    ShowAtStart = 2,

    /// <summary>A hide destroys the instance but keeps the asset.</summary>
    KeepInMemory = 4,

    /// <summary>A load takes frames instead of blocking this one.</summary>
    AsyncLoad = 8,
}
