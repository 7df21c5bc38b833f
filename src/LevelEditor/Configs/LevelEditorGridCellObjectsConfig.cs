namespace LevelEditor.Scripts;

/// <summary>The templates of the board's objects.</summary>
public sealed class LevelEditorGridCellObjectsConfig
{
    public required NodeTemplate<GridCellObjectField> GridCellObjectField { get; init; }

    public required NodeTemplate<GridCellObject> GridCellObject1X1H { get; init; }

    /// <summary>Every cell of the puzzle is one by one, so one template serves every type.</summary>
    public NodeTemplate<GridCellObject> GetGridCellObject(CellType cellType) => GridCellObject1X1H;
}
