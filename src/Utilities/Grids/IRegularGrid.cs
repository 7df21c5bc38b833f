namespace Dodirov.Utilities;

/// <summary>A rectangle of cells that can be changed in place.</summary>
public interface IRegularGrid<TCell> : IReadOnlyRegularGrid<TCell>
{
    new ref TCell this[int x, int y] { get; }
    new ref TCell this[Vector2Int coord] { get; }
}
