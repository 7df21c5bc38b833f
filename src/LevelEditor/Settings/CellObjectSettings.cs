namespace LevelEditor.Scripts;

/// <summary>The panel that edits the current cell's seat and target. It shows only while that cell is a passenger on the board.</summary>
public sealed class CellObjectSettings : Component, IInitializable, IDisposable
{
    private GridFieldController _gridFieldController = null!;
    private LevelsPanel _levelsPanel = null!;
    private GridCellObjectsContainer _cells = null!;
    private GridCellObject? _currentCellObject;
    private IDisposable? _subscriptions;

    public required Node Root { get; init; }

    /// <summary>Stands on the board over the passenger that the panel shows.</summary>
    public required Node Marker { get; init; }

    public required Dropdown PlaceDropDown { get; init; }

    /// <summary>The target's first coordinate which, despite the name, the game reads as the column.</summary>
    public required InputField CellRowPositionInputField { get; init; }

    /// <summary>The target's second coordinate which, despite the name, the game reads as the row.</summary>
    public required InputField CellColumnPositionInputField { get; init; }

    public void Construct(
        GridFieldController gridFieldController,
        LevelsPanel levelsPanel,
        GridCellObjectsContainer cells
    ) => (_gridFieldController, _levelsPanel, _cells) = (gridFieldController, levelsPanel, cells);

    public void Initialize()
    {
        PlaceDropDown.InitDropDown(PlaceUtilities.GetAllPlaces());
        _cells.OnItemRemoved += OnCellRemoved;
        _subscriptions = Disposable.Combine(
            _gridFieldController.DrawGridFinished.Subscribe(_ => InitializeCellObjectSettings(null)),
            _levelsPanel.LevelSelect.Subscribe(_ => ShowFirstCell()),
            PlaceDropDown.ValueChanged.Subscribe(SetPlaceType),
            CellRowPositionInputField
                .TextChanged.Merge(CellColumnPositionInputField.TextChanged)
                .Subscribe(_ => CellObjectPositionChange())
        );
        ShowFirstCell();
    }

    public void Dispose()
    {
        _cells.OnItemRemoved -= OnCellRemoved;
        _subscriptions?.Dispose();
    }

    /// <summary>Makes a cell, or none, the current one.</summary>
    public void InitializeCellObjectSettings(GridCellObject? gridCellObject)
    {
        _currentCellObject = gridCellObject?.EditorCellData.CellType.Value.IsTile() == true ? gridCellObject : null;
        Root.Active = Marker.Active = _currentCellObject is not null;
        if (_currentCellObject is not { EditorCellData: var data } cell)
            return;

        Marker.Position = cell.Node.Position;
        PlaceDropDown.SetWithoutNotify((int)data.PlaceType.Value);
        ShowTarget(data.TargetPlace.Value);
    }

    private static short ParseCoordinate(InputField input) => (short)input.ParseValue(0, short.MaxValue);

    private void ShowFirstCell() => InitializeCellObjectSettings(_cells[0, 0]);

    private void OnCellRemoved(GridCellObject cell)
    {
        if (cell == _currentCellObject)
            InitializeCellObjectSettings(null);
    }

    private void SetPlaceType(int option)
    {
        _currentCellObject?.EditorCellData.PlaceType.Value = PlaceUtilities.GetAllPlaces()[option];
        _gridFieldController.SaveGridData();
    }

    private void CellObjectPositionChange()
    {
        var target = (ParseCoordinate(CellRowPositionInputField), ParseCoordinate(CellColumnPositionInputField));
        ShowTarget(target);
        _currentCellObject?.EditorCellData.TargetPlace.Value = target;
        _gridFieldController.SaveGridData();
    }

    private void ShowTarget((short X, short Y) target)
    {
        CellRowPositionInputField.ShowValue(target.X);
        CellColumnPositionInputField.ShowValue(target.Y);
    }
}
