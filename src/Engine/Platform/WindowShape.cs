namespace Dodirov.Engine;

public enum WindowShape
{
    /// <summary>A 9:16 screen, letterboxed in the window.</summary>
    Portrait,

    /// <summary>The whole of a window that starts wider than high.</summary>
    FreeLandscape,
}
