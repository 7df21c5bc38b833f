namespace LevelEditor.Scripts;

/// <summary>Makes, places and destroys the board's cell objects.</summary>
public sealed class GridCellObjectsContainer : ItemContainer<GridCellObject>
{
    private LevelEditorGridCellObjectsConfig _config = null!;
    private GridFieldView _gridFieldView = null!;

    public void Construct(LevelEditorGridCellObjectsConfig config, GridFieldView gridFieldView) =>
        (_config, _gridFieldView) = (config, gridFieldView);

    protected override GridCellObject CreateItem(EditorCellData editorCellData, Vector2Int coord) =>
        _gridFieldView.InstantiateObject(_config.GetGridCellObject(editorCellData.CellType.Value), coord);

    protected override Task UpdateItem(GridCellObject item, EditorCellData cell)
    {
        item.UpdateItem(cell);
        return Task.CompletedTask;
    }

    /// <summary>The node lasts until the frame's end, so that the pointer event which replaced it can finish.</summary>
    protected override void RemoveItem(GridCellObject item)
    {
        item.Dispose();
        item.Node.Destroy();
    }

    /// <summary>At half the depth of its tile, a cell takes the pointer first, and a dragged one at depth 0 covers both.</summary>
    protected override void UpdateGridCellPosition(GridCellObject item) =>
        item.Node.Position = _gridFieldView.GetCellPosition(this[item]) with { Z = (this[item].Y + 1) / 2f };
}
