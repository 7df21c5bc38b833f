/*
 * Pairs two integers with arithmetic that works on each axis alone, and converts implicitly from a
 * tuple and to a float vector. Y grows upwards, as Up is (0, 1).
 */
namespace Dodirov.Engine;

/// <summary>A point or a size on a whole-number grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);

    /// <summary>
    /// Floats hold whole numbers exactly only up to 16,777,216; larger coordinates may be rounded
    /// here.
    /// </summary>
    public static implicit operator Vector2(Vector2Int value) => new(value.X, value.Y);

    public static implicit operator Vector2Int((int X, int Y) pair) => new(pair.X, pair.Y);

    /// <summary>
    /// Replaces the record's generated text with the short form "(3, 4)".
    /// </summary>
    public override string ToString() => $"({X}, {Y})";
}
