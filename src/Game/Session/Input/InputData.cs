namespace Dodirov.Vedudarer.Game;

/// <summary>The cells picked for a booster, in the order they were picked. Once it is done it no longer changes.</summary>
public sealed class InputData(
    int expectedCount,
    Predicate<Vector2Int> insertCondition,
    Predicate<Vector2Int> replaceCondition,
    Action<Vector2Int> addedCallback,
    Action<Vector2Int> removedCallback
)
{
    private readonly List<Vector2Int> _selectedCells = [];

    /// <summary>Whether a cell may join the picked ones.</summary>
    public Predicate<Vector2Int> InsertCondition => insertCondition;

    /// <summary>Whether a cell may take the place of all the picked ones.</summary>
    public Predicate<Vector2Int> ReplaceCondition => replaceCondition;

    public bool Done => _selectedCells.Count == expectedCount;

    public Vector2Int this[int index] => _selectedCells[index];

    public bool Any() => _selectedCells.Count > 0;

    public Vector2Int First() => _selectedCells[0];

    public bool Contains(Vector2Int coord) => _selectedCells.Contains(coord);

    public void AddCell(Vector2Int coord)
    {
        if (Done || Contains(coord))
            return;

        addedCallback(coord);
        _selectedCells.Add(coord);
    }

    public void RemoveCell(Vector2Int coord)
    {
        if (Done || !Contains(coord))
            return;

        removedCallback(coord);
        _selectedCells.Remove(coord);
    }
}
