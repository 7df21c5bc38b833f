namespace Dodirov.Vedudarer.Game;

/// <summary>An entry of a lock's cell list. An active cell can be pressed while the lock holds.</summary>
public readonly record struct TutorialCell(Vector2Int Coord, bool IsActive = true);
