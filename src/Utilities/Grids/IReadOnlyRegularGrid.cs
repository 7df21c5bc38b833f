namespace Dodirov.Utilities;

/// <summary>A rectangle of cells that can be read: x is the column, y the row, and row 0 lies at the bottom.</summary>
public interface IReadOnlyRegularGrid<out TCell> : IEnumerable<TCell>
{
    int Columns { get; }
    int Rows { get; }
    TCell this[int x, int y] { get; }
    TCell this[Vector2Int coord] { get; }
}
