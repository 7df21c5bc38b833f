namespace LevelEditor.Scripts;

/// <summary>The panel that asks for another size of board, or for one row or column more or less. It changes no level itself.</summary>
public sealed class GridSettings : Component, IInitializable, IDisposable
{
    private IDisposable? _subscriptions;

    public event Action<GridSize>? OnChangeGridSize;
    public event Action<int>? OnRemoveColumn;
    public event Action<int>? OnRemoveRow;
    public event Action<int>? OnAddColumn;
    public event Action<int>? OnAddRow;

    public required Button ApplyGridSizeButton { get; init; }

    public required GridAxisControls Rows { get; init; }

    public required GridAxisControls Columns { get; init; }

    /// <summary>The size that Apply would ask for. It runs ahead of the board while the sliders are moved.</summary>
    public GridSize GridSize { get; private set; }

    /// <summary>The size of the board as it is drawn.</summary>
    public GridSize BoardSize { get; private set; }

    public void Initialize()
    {
        _subscriptions = Disposable.Combine(
            ApplyGridSizeButton.Clicked.Subscribe(_ => OnClickApplyGridSizeButton()),
            Rows.Slider.ValueChanged.Merge(Columns.Slider.ValueChanged).Subscribe(_ => ChangeGridSize()),
            Columns.Remove.Clicked.Subscribe(_ => Remove(Columns, BoardSize.Columns, OnRemoveColumn)),
            Rows.Remove.Clicked.Subscribe(_ => Remove(Rows, BoardSize.Rows, OnRemoveRow)),
            Columns.Add.Clicked.Subscribe(_ => Add(Columns, BoardSize.Columns, OnAddColumn)),
            Rows.Add.Clicked.Subscribe(_ => Add(Rows, BoardSize.Rows, OnAddRow))
        );
        ChangeGridSize();
        UpdateGridSettings(GridSize);
    }

    public void Dispose() => _subscriptions?.Dispose();

    /// <summary>Shows the size of the board that is about to be drawn, and points both positions at its last row and column.</summary>
    public void UpdateGridSettings(GridSize size)
    {
        GridSize = BoardSize = size;
        Rows.Show(size.Rows);
        Columns.Show(size.Columns);
    }

    /// <summary>A board at the slider's maximum may still grow by one.</summary>
    private static void Add(GridAxisControls axis, int count, Action<int>? request)
    {
        if (count <= axis.Slider.Max)
            request?.Invoke(axis.ParseIndex(count));
    }

    private static void Remove(GridAxisControls axis, int count, Action<int>? request)
    {
        if (count > 1)
            request?.Invoke(axis.ParseIndex(count));
    }

    private void ChangeGridSize()
    {
        GridSize = new GridSize(Rows.SliderCount, Columns.SliderCount);
        Rows.ShowCount(GridSize.Rows);
        Columns.ShowCount(GridSize.Columns);
    }

    private void OnClickApplyGridSizeButton()
    {
        OnChangeGridSize?.Invoke(GridSize);
        UpdateGridSettings(GridSize);
    }
}
