namespace Dodirov.Engine;

/// <summary>How a canvas is scaled on a screen of another shape than its reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole reference fits, and the canvas grows along the other side.</summary>
    Expand,

    /// <summary>The width, the height or a blend of them is kept, as <see cref="CanvasScaler.Match"/> says.</summary>
    MatchWidthOrHeight,
}
