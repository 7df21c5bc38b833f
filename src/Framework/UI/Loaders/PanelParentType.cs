namespace Dodirov.Core;

/// <summary>The canvas roots of the start-up scene, from back to front.</summary>
public enum PanelParentType
{
    Game,
    System,
    Overlay,
}
