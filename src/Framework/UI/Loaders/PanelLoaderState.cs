namespace Dodirov.Core;

public enum PanelLoaderState
{
    Unloaded,
    Loading,

    /// <summary>The asset is held. There may be an instance, but it has not begun to show.</summary>
    Loaded,

    /// <summary>From the start of the instance's show to the end of its hide.</summary>
    Showing,
}
