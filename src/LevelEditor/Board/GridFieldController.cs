/*
 * Selecting a level passes its size to the settings, clears the board and spawns a tile and a cell
 * for each entry of its grid. Edits go the other way: the input controller raises OnSave, and
 * SaveGridData builds the level's grid afresh from the cells. Size changes edit the level's data
 * first, then store the new size and redraw by the same path as a selection. Construct must run
 * before Initialize, and saving or resizing needs a selected level.
 */
namespace LevelEditor.Scripts;

/// <summary>Draws the selected level as the board, writes the board back after every edit, and changes its size.</summary>
public sealed class GridFieldController : IInitializable, IDisposable
{
    private readonly Subject<Unit> _onDrawGridFinished = new();
    private GridFieldView _gridFieldView = null!;
    private GridCellFieldContainer<GridCellObjectField> _tiles = null!;
    private GridCellObjectsContainer _cells = null!;
    private LevelsPanel _levelsPanel = null!;
    private GridSettings _gridSettings = null!;
    private GridCellObjectsInputController _input = null!;
    /// <summary>
    /// Null until Initialize, which Dispose allows for.
    /// </summary>
    private IDisposable? _levelSelection;

    public Observable<Unit> DrawGridFinished => _onDrawGridFinished;

    private LevelButton Level =>
        _levelsPanel.CurrentLevelButton ?? throw new InvalidOperationException("No level is selected.");

    public void Construct(
        GridFieldView gridFieldView,
        GridCellFieldContainer<GridCellObjectField> tiles,
        GridCellObjectsContainer cells,
        LevelsPanel levelsPanel,
        GridSettings gridSettings,
        GridCellObjectsInputController input
    )
    {
        (_gridFieldView, _tiles, _cells) = (gridFieldView, tiles, cells);
        (_levelsPanel, _gridSettings, _input) = (levelsPanel, gridSettings, input);
    }

    public void Initialize()
    {
        _levelSelection = _levelsPanel.LevelSelect.Subscribe(LevelSelect);
        _input.OnSave += SaveGridData;
        _gridSettings.OnChangeGridSize += OnChangeGridSize;
        _gridSettings.OnRemoveColumn += OnRemoveColumn;
        _gridSettings.OnRemoveRow += OnRemoveRow;
        _gridSettings.OnAddColumn += OnAddColumn;
        _gridSettings.OnAddRow += OnAddRow;
    }

    public void Dispose()
    {
        _levelSelection?.Dispose();
        _input.OnSave -= SaveGridData;
        _gridSettings.OnChangeGridSize -= OnChangeGridSize;
        _gridSettings.OnRemoveColumn -= OnRemoveColumn;
        _gridSettings.OnRemoveRow -= OnRemoveRow;
        _gridSettings.OnAddColumn -= OnAddColumn;
        _gridSettings.OnAddRow -= OnAddRow;
    }

    /// <summary>Gives the selected level a new grid, read from the board, and has every cell redraw itself.</summary>
    public void SaveGridData()
    {
        // The size comes from the settings, and the grid is a list of columns: 3 rows and 2
        // columns give two lists of three cells, with y as the inner index.
        var (rows, columns) = _gridSettings.BoardSize;
        Level.CurrentGridData = new InitialGridData { Cells = [.. Enumerable.Range(0, columns).Select(ReadColumn)] };
        foreach (var cell in _cells)
            cell.UpdateItem();

        List<CellData> ReadColumn(int x) =>
            [.. Enumerable.Range(0, rows).Select(y => _cells[x, y].EditorCellData.ToCellData())];
    }

    private void LevelSelect(LevelButton levelButton)
    {
        // Settings and board are both up to date by the time DrawGridFinished is raised.
        _gridSettings.UpdateGridSettings(levelButton.GridSize);
        DrawGrid(levelButton.CurrentGridData);
    }

    private void DrawGrid(InitialGridData grid)
    {
        // Everything old goes first, or a smaller level would leave cells of a larger one around
        // it.
        ClearGrid();
        GenerateGridCellObjects(grid);
        _gridFieldView.ShowGridInfo();
        _onDrawGridFinished.OnNext(Unit.Default);
    }

    private void ClearGrid()
    {
        _tiles.Clear();
        _cells.Clear();
    }

    private void GenerateGridCellObjects(InitialGridData grid)
    {
        // The outer index is x and the inner one y, so each column is drawn to its own length.
        foreach (var (x, column) in grid.Cells.Index())
        foreach (var (y, cell) in column.Index())
        {
            _tiles.Spawn(new GridCellObjectFieldData((x, y)));
            _cells.Spawn(cell.ToEditorCellData(), (x, y));
        }
    }

    private void OnChangeGridSize(GridSize size)
    {
        // Replaces the whole content of the level by a default grid. Nothing of the old cells is
        // carried over.
        Level.CurrentGridData = GridUtils.GetDefaultInitialGridData(size);
        Resize(size);
    }

    private void OnAddColumn(int column)
    {
        // Later columns move up by one: inserting at 1 turns the old columns 1 and 2 into 2 and 3.
        // An index equal to the count appends, and one beyond it throws.
        Level.CurrentGridData.Cells.Insert(column, GridUtils.GetEmptyColumn(Level.GridSize.Rows));
        Grow(columns: 1);
    }

    private void OnRemoveColumn(int column)
    {
        Level.CurrentGridData.Cells.RemoveAt(column);
        Grow(columns: -1);
    }

    private void OnAddRow(int row)
    {
        // The empty cell is requested once per column, inside the loop, and not shared through a
        // variable.
        Level.CurrentGridData.Cells.ForEach(column => column.Insert(row, CellDataUtilities.GetEmptyCellData()));
        Grow(rows: 1);
    }

    private void OnRemoveRow(int row)
    {
        // Columns too short to have this row are passed over, since RemoveAt would throw on them.
        foreach (var column in Level.CurrentGridData.Cells.Where(column => row < column.Count))
            column.RemoveAt(row);
        Grow(rows: -1);
    }

    /// <summary>
    /// Counts from the size stored in the level, not from the edited lists: 5 rows and 4 columns
    /// with columns: 1 become 5 and 5.
    /// </summary>
    private void Grow(int rows = 0, int columns = 0) =>
        Resize(new GridSize(Level.GridSize.Rows + rows, Level.GridSize.Columns + columns));

    private void Resize(GridSize size)
    {
        // The size is stored before the redraw, because LevelSelect reads it back from the level.
        Level.SaveGridSize(size);
        LevelSelect(Level);
    }
}
