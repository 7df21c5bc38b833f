/*
 * Ties one entry of the list to its LevelData, which it holds by reference, so that edits land in
 * the level itself. Clicks go out as streams that carry the entry, and LevelsPanel, which owns the
 * order, acts on them. Construct has to run before the first LateUpdate, which reads the panel's
 * anchors.
 */
namespace LevelEditor.Scripts;

/// <summary>One level in the list. To keep a long list cheap, it hides its contents while out of view, and keeps its room.</summary>
public sealed class LevelButton : BaseLevelButton
{
    private readonly Subject<LevelButton> _click = new();
    private readonly Subject<LevelButton> _up = new();
    private readonly Subject<LevelButton> _down = new();
    private readonly Subject<LevelButton> _delete = new();
    private readonly Subject<LevelButton> _copy = new();
    private LevelsPanel _levelsPanel = null!;
    private IDisposable? _movesEdits;

    /// <summary>The entry's contents.</summary>
    public required Node Root { get; init; }

    public required InputField Moves { get; init; }

    public LevelData LevelData { get; private set; } = new();

    public GridSize GridSize => new(LevelData.Rows, LevelData.Columns);

    public InitialGridData CurrentGridData
    {
        // Reading can change the level: where it has no grid values, defaults for its present size
        // are made and stored, so the next read gives the same object.
        get => LevelData.InitialValues ??= GridUtils.GetDefaultInitialGridData(GridSize);
        set => LevelData.InitialValues = value;
    }

    public Observable<LevelButton> LevelButtonClick => _click;
    /// <summary>
    /// Up leads to a higher number: LevelsPanel steps by +1 and wraps, so of three levels Level_2
    /// becomes Level_3, and Level_3 becomes Level_1.
    /// </summary>
    public Observable<LevelButton> LevelButtonUp => _up;
    public Observable<LevelButton> LevelButtonDown => _down;
    public Observable<LevelButton> LevelButtonDelete => _delete;
    public Observable<LevelButton> LevelButtonCopy => _copy;

    public void Construct(LevelsPanel levelsPanel) => _levelsPanel = levelsPanel;

    /// <summary>Positions count from 1.</summary>
    public void InitializeLevelButton(LevelData levelData, int position)
    {
        UpdateLevelButton(levelData, position);
        _movesEdits = Moves.TextChanged.Subscribe(_ => UpdateMoves());
    }

    public void UpdateLevelButton(LevelData levelData, int position)
    {
        LevelData = levelData;
        Moves.ShowValue(levelData.Moves);
        UpdateLevelButtonPosition(position);
    }

    public void UpdateLevelButtonPosition(int position) => Node.Name = InfoText = $"Level_{position}";

    /// <summary>
    /// Writes the two numbers only; grid values already stored keep their old shape.
    /// </summary>
    public void SaveGridSize(GridSize size) => (LevelData.Rows, LevelData.Columns) = size;

    public override void OnClickLevel()
    {
        // Coloured before the event goes out; LevelsPanel then resets the previous entry only if
        // it is another one, so choosing the same entry again keeps its colour.
        base.OnClickLevel();
        _click.OnNext(this);
    }

    public void SetActiveState(bool state)
    {
        // The height is pinned before the contents go, since without them the layout would have
        // nothing to measure.
        Node.Get<LayoutElement>()?.PreferredHeight = RectNode.Size.Y;
        Root.Active = state;
        Node.Get<LayoutGroup>()?.Enabled = state;
    }

    /// <summary>The list's handlers of this entry's selection go with it.</summary>
    protected override void Dispose()
    {
        _click.Dispose();
        _movesEdits?.Dispose();
    }

    protected override void OnClickDown() => _down.OnNext(this);

    protected override void OnClickUp() => _up.OnNext(this);

    protected override void OnClickDelete() => _delete.OnNext(this);

    protected override void OnClickCopyLevel() => _copy.OnNext(this);

    protected override void LateUpdate()
    {
        var y = Node.Position.Y;
        // Both bounds are strict and only the node's position counts: with anchors at 100 and 500,
        // an entry at 300 shows and one at 500 hides.
        SetActiveState(y > _levelsPanel.BottomAnchor.Position.Y && y < _levelsPanel.TopAnchor.Position.Y);
    }

    private void UpdateMoves()
    {
        LevelData.Moves = Moves.ParseValue(0, int.MaxValue);
        // Shows the number that was stored, so that field and level agree whatever was typed.
        Moves.ShowValue(LevelData.Moves);
    }
}
