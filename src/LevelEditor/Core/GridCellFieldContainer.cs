/*
 * Builds the floor tiles through the view and keeps them in the inherited map. Spawn empties the
 * coordinate, creates the tile, holds it, initialises it and only then announces it, so listeners
 * get a finished tile.
 */
namespace LevelEditor.Scripts;

/// <summary>The layer of field tiles, under the cell objects.</summary>
public sealed class GridCellFieldContainer<T> : CoordinateMap<T>
    where T : GridCellObjectField
{
    private GridFieldView _gridFieldView = null!;
    private LevelEditorGridCellObjectsConfig _config = null!;

    public void Construct(GridFieldView gridFieldView, LevelEditorGridCellObjectsConfig config) =>
        (_gridFieldView, _config) = (gridFieldView, config);

    /// <summary>Replaces whatever stands at the record's position.</summary>
    public T Spawn(GridCellObjectFieldData cell)
    {
        Vacate(cell.Position);
        var tile = (T)_gridFieldView.InstantiateObject(_config.GridCellObjectField, cell.Position);
        Hold(tile, cell.Position);
        tile.Initialize(cell);
        UpdateCellsZPosition(tile);
        AnnounceCreated(tile);
        return tile;
    }

    /// <summary>
    /// Depth is the row plus one, so row 0 lies at 1 and row 4 at 5. The tile must already be held,
    /// since its row is read from the map.
    /// </summary>
    public void UpdateCellsZPosition(T item) => item.Node.Position = item.Node.Position with { Z = this[item].Y + 1 };

    protected override void RemoveItem(T item) => item.Node.DestroyNow();
}
