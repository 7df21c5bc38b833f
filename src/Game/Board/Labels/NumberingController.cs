namespace Dodirov.Vedudarer.Game;

/// <summary>Labels the board like a seating plan: letters before the first row, numbers beside the first column.</summary>
public sealed class NumberingController : MaskGroup
{
    private readonly List<NumberingCellObject> _cells = [];
    private BoardSettings _boardSettings = null!;
    private CancellationToken _cancellationToken;

    public required Node Root { get; init; }

    public required NodeTemplate<NumberingCellObject> Cell { get; init; }

    public Vector3 NumericShift { get; init; }

    public Vector3 TextShift { get; init; }

    protected override IEnumerable<Renderer> Renderers =>
        _cells.SelectMany(cell => cell.Node.GetAllInChildren<Renderer>());

    public void Initialize(MergesState state)
    {
        for (var x = 0; x < state.Columns; x++)
            Create(new(x, -1), TextShift).SetInfo(x + 1, isNumeric: false);
        for (var y = 0; y < state.Rows; y++)
            Create(new(-1, y), NumericShift).SetInfo(y + 1, isNumeric: true);
    }

    public NumberingCellObject Create(Vector2Int coord, Vector3 shift)
    {
        var cell = Cell.Instantiate(Root);
        cell.Node.Position = _boardSettings.GetCellPosition(coord) + shift;

        // A label that is born under a lift joins it, or it would sink behind the hull when the lift ends.
        Raise(cell.Node.GetAllInChildren<Renderer>(), MaskOrder);
        _cells.Add(cell);
        return cell;
    }

    public void Dispose()
    {
        foreach (var cell in _cells)
            cell.Node.Destroy();
        _cells.Clear();
    }

    /// <summary>Removes the labels one a frame, in the order they were made.</summary>
    public void ConsistentDestroy() => RemoveOneByOne().Forget();

    protected override void OnDestroyed() => Dispose();

    private async Task RemoveOneByOne()
    {
        while (_cells is [var first, ..])
        {
            first.Node.Destroy();
            _cells.RemoveAt(0);
            await Wait.Yield(_cancellationToken);
        }
    }

    private void Construct(BoardSettings boardSettings, CancellationToken cancellationToken) =>
        (_boardSettings, _cancellationToken) = (boardSettings, cancellationToken);
}
