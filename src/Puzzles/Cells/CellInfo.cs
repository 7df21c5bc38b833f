namespace Dodirov.Puzzles;

/// <summary>A cell together with its place on the board.</summary>
public readonly record struct CellInfo(Vector2Int Coord, MergesCell Cell);
