namespace LevelEditor.Scripts;

/// <summary>The tile under a cell, which stays in place and so tells where a dragged cell was dropped.</summary>
public class GridCellObjectField : InteractableGridCellObject
{
    public GridCellObjectFieldData GridCellObjectFieldData { get; private set; }

    public void Initialize(GridCellObjectFieldData data) => GridCellObjectFieldData = data;
}
