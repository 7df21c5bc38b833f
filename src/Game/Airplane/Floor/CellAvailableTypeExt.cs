/*
 * Compares one pattern cell with the board, where other is true for a void, and throws on a value
 * outside the enum.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Matches the fields of an edge pattern.</summary>
public static class CellAvailableTypeExt
{
    public static bool IsEquals(this CellAvailableType type, bool other) =>
        type switch
        {
            CellAvailableType.Any => true,
            CellAvailableType.True => other,
            CellAvailableType.False => !other,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
}
