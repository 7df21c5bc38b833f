namespace Dodirov.Utilities;

/// <summary>A way to go on a board, where x grows to the right and y upward.</summary>
[Flags]
public enum Direction
{
    None = 0,
    Left = 1 << 1,
    Top = 1 << 2,
    Right = 1 << 3,
    Bottom = 1 << 4,
    TopLeft = Top | Left,
    TopRight = Top | Right,
    BottomRight = Bottom | Right,
    BottomLeft = Bottom | Left,
}
