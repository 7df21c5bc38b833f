/*
 * Builds neighbour look-ups on GetNeighbor, which adds a direction's offset to the coordinate. The
 * plural form and GetDirectionTo walk the clockwise ring of DirectionExtensions, with or without
 * diagonals. GetDirectionTo yields None when no direction on that ring leads to the other cell,
 * which includes the cell itself and, unless diagonals are asked for, a cell that touches only at
 * a corner.
 */
namespace Dodirov.Utilities;

/// <summary>Finds the neighbours of a board coordinate. No bounds are applied.</summary>
public static class IndexExtensions
{
    public static Vector2Int Shift(this Vector2Int index, int x, int y) => new(index.X + x, index.Y + y);

    public static Vector2Int Left(this Vector2Int index) => index.GetNeighbor(Direction.Left);

    public static Vector2Int Top(this Vector2Int index) => index.GetNeighbor(Direction.Top);

    public static Vector2Int Right(this Vector2Int index) => index.GetNeighbor(Direction.Right);

    public static Vector2Int Bottom(this Vector2Int index) => index.GetNeighbor(Direction.Bottom);

    public static Vector2Int TopLeft(this Vector2Int index) => index.GetNeighbor(Direction.TopLeft);

    public static Vector2Int TopRight(this Vector2Int index) => index.GetNeighbor(Direction.TopRight);

    public static Vector2Int BottomRight(this Vector2Int index) => index.GetNeighbor(Direction.BottomRight);

    public static Vector2Int BottomLeft(this Vector2Int index) => index.GetNeighbor(Direction.BottomLeft);

    /// <summary>
    /// From (2, 3), TopLeft leads to (1, 4), as y grows upward. None or a combination without an
    /// offset of its own, such as Left | Right, throws.
    /// </summary>
    public static Vector2Int GetNeighbor(this Vector2Int index, Direction direction) => index + direction.ToOffset();

    /// <summary>The neighbours clockwise, starting at the left.</summary>
    public static IEnumerable<Vector2Int> GetNeighbors(this Vector2Int index, bool includeDiagonals = false) =>
        DirectionExtensions.Clockwise(includeDiagonals).Select(direction => index.GetNeighbor(direction));

    /// <summary>Whether the two cells share an edge.</summary>
    public static bool IsNeighbor(this Vector2Int index1, Vector2Int index2) =>
        (index2 - index1) is (-1 or 1, 0) or (0, -1 or 1);

    /// <summary>
    /// False for an empty group. The cell itself does not count as its own neighbour, since the
    /// difference is then (0, 0).
    /// </summary>
    public static bool IsNeighbor(this Vector2Int index1, IEnumerable<Vector2Int> group) =>
        group.Any(other => index1.IsNeighbor(other));

    /// <summary>The side on which <paramref name="other"/> touches the cell, or <see cref="Direction.None"/>.</summary>
    public static Direction GetDirectionTo(this Vector2Int index, Vector2Int other, bool includeDiagonals = false) =>
        Array.Find(DirectionExtensions.Clockwise(includeDiagonals), direction => index.GetNeighbor(direction) == other);

    public static string CoordToString(this Vector2Int index1) => $"[{index1.X}:{index1.Y}]";
}
