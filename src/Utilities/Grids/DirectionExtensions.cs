/*
 * Treats the directions as rings in clockwise order, so that a turn is a step along an array and a
 * reversal is half a ring. ToOffset gives the matching step on the board, from which the vectors
 * here are made. A value outside the ring or the switch, such as None, throws
 * ArgumentOutOfRangeException.
 */
using static Dodirov.Utilities.Direction;

namespace Dodirov.Utilities;

/// <summary>Turns directions and converts them to vectors.</summary>
public static class DirectionExtensions
{
    /// <summary>
    /// The order of both rings is the clockwise order that the turns rely on, and opposite
    /// directions must stay half a ring apart.
    /// </summary>
    private static readonly Direction[] Straight = [Left, Top, Right, Bottom];
    private static readonly Direction[] All = [Left, TopLeft, Top, TopRight, Right, BottomRight, Bottom, BottomLeft];

    public static bool IsHorizontal(this Direction direction) => direction is Left or Right;

    public static bool IsVertical(this Direction direction) => direction is Top or Bottom;

    public static bool IsDiagonal(this Direction direction) =>
        direction is TopLeft or TopRight or BottomLeft or BottomRight;

    /// <summary>The opposite direction. Diagonals are reversed whatever <paramref name="includeDiagonals"/> says.</summary>
    public static Direction Reverse(this Direction direction, bool includeDiagonals = false) =>
        Turn(direction, All, All.Length / 2);

    /// <summary>The next direction clockwise.</summary>
    public static Direction NextDirection(this Direction direction, bool includeDiagonals = false) =>
        Turn(direction, Clockwise(includeDiagonals), 1);

    /// <summary>The next direction counter-clockwise.</summary>
    public static Direction PrevDirection(this Direction direction, bool includeDiagonals = false) =>
        Turn(direction, Clockwise(includeDiagonals), -1);

    /// <summary>
    /// Normalizing gives diagonals length 1 too: TopLeft goes from (-1, 1) to about (-0.71, 0.71).
    /// </summary>
    public static Vector2 ToVector2(this Direction direction) => Vector2.Normalize(direction.ToOffset());

    public static Vector3 ToVector3(this Direction direction) => new(direction.ToVector2(), 0);

    /// <summary>
    /// Returns the shared array itself, so callers must only read it.
    /// </summary>
    internal static Direction[] Clockwise(bool includeDiagonals) => includeDiagonals ? All : Straight;

    internal static Vector2Int ToOffset(this Direction direction) =>
        direction switch
        {
            Left => new(-1, 0),
            TopLeft => new(-1, 1),
            Top => new(0, 1),
            TopRight => new(1, 1),
            Right => new(1, 0),
            BottomRight => new(1, -1),
            Bottom => new(0, -1),
            BottomLeft => new(-1, -1),
            _ => throw Unknown(direction),
        };

    private static Direction Turn(Direction direction, Direction[] ring, int steps)
    {
        // A diagonal is missing from the straight ring, so turning one without includeDiagonals
        // throws.
        var index = Array.IndexOf(ring, direction);
        // Adding the length keeps the index from going negative: one step back from Left among the
        // four straight directions is (0 - 1 + 4) % 4 = 3, which is Bottom.
        return index < 0 ? throw Unknown(direction) : ring[(index + steps + ring.Length) % ring.Length];
    }

    private static ArgumentOutOfRangeException Unknown(Direction direction) => new(nameof(direction), direction, null);
}
