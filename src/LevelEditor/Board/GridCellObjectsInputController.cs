/*
 * Subscribes to the clicks, drags and turns of each cell object that the container creates. Every
 * edit ends in Spawn, which puts new data at a coordinate, followed by OnSave, on which
 * GridFieldController writes the board into the level. Construct must come before Initialize, and
 * Initialize before the first cells are made, as earlier ones would not be heard.
 */
namespace LevelEditor.Scripts;

/// <summary>Turns the pointer into edits: a left click paints, a right click inspects, and a drop exchanges two cells.</summary>
public sealed class GridCellObjectsInputController : IInitializable, IDisposable
{
    private GridCellObjectsContainer _cells = null!;
    private SelectablePanelContainer _palettes = null!;
    private ToolsSelectablePanel _tools = null!;
    private CellObjectSettings _cellObjectSettings = null!;

    /// <summary>Raised after each edit of the board.</summary>
    public event Action? OnSave;

    public void Construct(
        GridCellObjectsContainer cells,
        SelectablePanelContainer palettes,
        ToolsSelectablePanel tools,
        CellObjectSettings cellObjectSettings
    ) => (_cells, _palettes, _tools, _cellObjectSettings) = (cells, palettes, tools, cellObjectSettings);

    public void Initialize() => _cells.OnItemCreated += OnCreate;

    public void Dispose() => _cells.OnItemCreated -= OnCreate;

    private void OnCreate(GridCellObject cell)
    {
        cell.ClickObservable.Subscribe(click => OnClick(cell, click.Button));
        cell.DragObservable.Subscribe(drag => OnDrag(cell, drag.Info));
        cell.RotateClick.Subscribe(rotate => OnClickRotate(cell, rotate.Data));
    }

    private void OnClick(GridCellObject cell, PointerButton button)
    {
        if (button == PointerButton.Left)
            OnLeftClick(cell);
        else if (button == PointerButton.Right)
            OnRightClick(cell);
    }

    private void OnLeftClick(GridCellObject cell)
    {
        // No selected tool also falls to the last case, which combines the selected palettes with
        // the cell. It works on a clone, so the data of the clicked cell is left alone.
        var painted = _tools.SelectedButton?.Type switch
        {
            ToolsType.Void => EditorCellDataUtils.GetVoidEditorCellData(),
            ToolsType.Empty => EditorCellDataUtils.GetEmptyEditorCellData(),
            _ => cell.EditorCellData.DeepClone().GetCombineEditorCellDataFromPanels(_palettes.GetSelectedPanels()),
        };
        // The settings get the object that Spawn returns, since the clicked one may no longer be
        // on the board.
        _cellObjectSettings.InitializeCellObjectSettings(_cells.Spawn(painted, _cells[cell]));
        OnSave?.Invoke();
    }

    /// <summary>
    /// Only shows and logs the cell, so OnSave is not raised.
    /// </summary>
    private void OnRightClick(GridCellObject cell)
    {
        var (coord, (type, place, target)) = (_cells[cell], cell.EditorCellData.ToCellData());
        _cellObjectSettings.InitializeCellObjectSettings(cell);
        EngineLog.Info($"Coord: ({coord.X}, {coord.Y})\r\n {type} \r\n {place} \r\n {target}  ");
    }

    private void OnDrag(GridCellObject cell, DragInfo info)
    {
        // Movement during the drag is left to the cell itself. Bare cells are skipped because they
        // never left their place.
        if (info.State != DragState.End || cell.EditorCellData.IsBare)
            return;

        var coord = _cells[cell];
        // The tile under the dropped node tells the target. Off the board there is none, and
        // spawning the same data at the old coordinate puts the cell back.
        if (GridUtils.TryGetObjectUnderObject<GridCellObjectField>(cell.Node, out var tile))
            Exchange(coord, tile.GridCellObjectFieldData.Position);
        else
            _cells.Spawn(cell.EditorCellData, coord);
        OnSave?.Invoke();
    }

    private void OnClickRotate(GridCellObject cell, EditorCellData data)
    {
        _cells.Spawn(data, _cells[cell]);
        OnSave?.Invoke();
    }

    private void Exchange(Vector2Int from, Vector2Int to)
    {
        // Both are read before either Spawn, as the first one overwrites a source. From (2, 1) to
        // (4, 0), the data of (4, 0) goes to (2, 1) and then the dragged data to (4, 0). Dropped
        // on its own tile, a cell gets its own data again.
        var (dragged, displaced) = (_cells[from].EditorCellData.DeepClone(), _cells[to].EditorCellData.DeepClone());
        _cells.Spawn(displaced, from);
        _cells.Spawn(dragged, to);
    }
}
