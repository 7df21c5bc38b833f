namespace LevelEditor.Scripts;

/// <summary>Where a field tile lies on the grid.</summary>
public readonly record struct GridCellObjectFieldData(Vector2Int Position);
