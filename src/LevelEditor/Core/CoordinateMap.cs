using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace LevelEditor.Scripts;

/// <summary>One layer of the board: a two-way map between coordinates and the objects that stand on them.</summary>
public abstract class CoordinateMap<T> : IEnumerable<T>
    where T : Component
{
    private readonly Dictionary<Vector2Int, T> _coordToCell = [];
    private readonly Dictionary<T, Vector2Int> _cellToCoord = [];

    /// <summary>Raised once the item is held, initialised and placed.</summary>
    public event Action<T>? OnItemCreated;

    /// <summary>Raised while the item is still held. <see cref="Clear"/> does not raise it.</summary>
    public event Action<T>? OnItemRemoved;

    public Vector2Int this[T item] => _cellToCoord[item];

    public T this[Vector2Int coord] => _coordToCell[coord];

    public T this[int x, int y] => this[new Vector2Int(x, y)];

    public bool HasValue(Vector2Int coord) => _coordToCell.ContainsKey(coord);

    public bool TryGetValue(Vector2Int coord, [NotNullWhen(true)] out T? cell) =>
        _coordToCell.TryGetValue(coord, out cell);

    public bool TryGetValue(T cell, out Vector2Int coord) => _cellToCoord.TryGetValue(cell, out coord);

    public virtual void Remove(Vector2Int coord)
    {
        var item = Require(coord, "remove");
        OnItemRemoved?.Invoke(item);
        Release(item);
        RemoveItem(item);
    }

    public void Clear()
    {
        foreach (var item in this)
            RemoveItem(item);
        _cellToCoord.Clear();
        _coordToCell.Clear();
    }

    public IEnumerator<T> GetEnumerator() => _cellToCoord.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected static string Describe(Vector2Int coord) => $"[{coord.X}:{coord.Y}]";

    /// <summary>Destroys an item's node.</summary>
    protected abstract void RemoveItem(T item);

    protected T Require(Vector2Int coord, string operation) =>
        _coordToCell.GetValueOrDefault(coord)
        ?? throw new InvalidOperationException($"Can't {operation} cells. Reason: {Describe(coord)} doesn't exist");

    protected void Vacate(Vector2Int coord)
    {
        if (HasValue(coord))
            Remove(coord);
    }

    /// <summary>Holds an item at a free coordinate, and no longer at any other.</summary>
    protected void Hold(T item, Vector2Int coord)
    {
        Release(item);
        _coordToCell.Add(coord, item);
        _cellToCoord.Add(item, coord);
    }

    protected void Release(T item)
    {
        if (_cellToCoord.Remove(item, out var coord))
            _coordToCell.Remove(coord);
    }

    protected void AnnounceCreated(T item) => OnItemCreated?.Invoke(item);
}
