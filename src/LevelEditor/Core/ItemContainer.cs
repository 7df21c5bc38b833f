namespace LevelEditor.Scripts;

/// <summary>The layer of cell objects. Swapping, moving and updating a cell change the map only: no node is moved.</summary>
public abstract class ItemContainer<T> : CoordinateMap<T>
    where T : BaseGridCellObject
{
    /// <summary>Replaces whatever stands at the coordinate.</summary>
    public virtual T Spawn(EditorCellData editorCellData, Vector2Int coord)
    {
        Vacate(coord);
        var item = CreateItem(editorCellData, coord);
        ItemCreated(item, editorCellData, coord);
        return item;
    }

    public async Task Update(Vector2Int coord, EditorCellData editorCellData) =>
        await UpdateItem(Require(coord, "update"), editorCellData);

    public void UpdateCell(Vector2Int coord, T cell)
    {
        if (TryGetValue(coord, out var other) && other != cell)
            throw new InvalidOperationException($"Can't update {Describe(coord)} because it already has cell");
        Hold(cell, coord);
    }

    public void Swap(Vector2Int coord1, Vector2Int coord2)
    {
        var (first, second) = (Require(coord1, "swap"), Require(coord2, "swap"));
        Release(second);
        Hold(first, coord2);
        Hold(second, coord1);
    }

    public void Move(Vector2Int coord1, Vector2Int coord2)
    {
        var item = Require(coord1, "move");
        if (HasValue(coord2))
            throw new InvalidOperationException(
                $"Can't move cells. Reason: destination cell {Describe(coord2)} are not empty"
            );
        Hold(item, coord2);
    }

    protected abstract T CreateItem(EditorCellData editorCellData, Vector2Int coord);

    protected abstract Task UpdateItem(T item, EditorCellData cell);

    protected abstract void UpdateGridCellPosition(T item);

    /// <summary>The item is held first, since it reads its own coordinate back as it initialises.</summary>
    protected void ItemCreated(T gridCellObject, EditorCellData editorCellData, Vector2Int coord)
    {
        Hold(gridCellObject, coord);
        gridCellObject.Initialize(editorCellData);
        UpdateGridCellPosition(gridCellObject);
        AnnounceCreated(gridCellObject);
    }
}
