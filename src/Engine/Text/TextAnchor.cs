namespace Dodirov.Engine;

/// <summary>Where a text lies in its box; the lines of a longer text are aligned the same way.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
