namespace Dodirov.Vedudarer.Game;

/// <summary>Lets the player pick cells for a booster, by releases on them.</summary>
public sealed class InputBoosterController(CellsContainer cells, Wallet wallet)
{
    private LevelData? _levelData;
    private Request? _request;

    /// <summary>True while a request waits for its cells.</summary>
    public bool IsOperation => _request is not null;

    public void Initialize(LevelData level) => _levelData = level;

    public void Dispose() => _levelData = null;

    /// <summary>Ends when so many cells are picked. <see cref="TryCancel"/> or a newer request cancels it.</summary>
    public Task<InputData> RequestCells(
        int count,
        Predicate<Vector2Int> insertCondition,
        Predicate<Vector2Int> replaceCondition,
        Action<Vector2Int> added,
        Action<Vector2Int> removed
    )
    {
        TryCancel();
        _request = new(new InputData(count, insertCondition, replaceCondition, added, removed), new());
        return _request.Operation.Task;
    }

    public void TryCancel() => TakeRequest()?.TrySetCanceled();

    public void OnEndPressing(CellObject cell)
    {
        if (_levelData?.IsOutOfMoves(wallet) != false || _request is not { Data: var data })
            return;

        Pick(data, cells[cell]);
        if (data.Done)
            TakeRequest()?.TrySetResult(data);
    }

    private static void Pick(InputData data, Vector2Int coord)
    {
        if (data.Contains(coord))
        {
            data.RemoveCell(coord);
        }
        else if (data.Any() && data.ReplaceCondition(coord))
        {
            while (data.Any())
                data.RemoveCell(data.First());
            data.AddCell(coord);
        }
        else if (data.InsertCondition(coord))
        {
            data.AddCell(coord);
        }
    }

    /// <summary>The booster resumes inside the call that ends its request, and must by then find the input idle.</summary>
    private Completion<InputData>? TakeRequest()
    {
        var operation = _request?.Operation;
        _request = null;
        return operation;
    }

    private sealed record Request(InputData Data, Completion<InputData> Operation);
}
