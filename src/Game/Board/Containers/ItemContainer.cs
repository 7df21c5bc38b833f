/*
 * Keeps two dictionaries that mirror each other, so that an object is found by its coordinate and
 * a coordinate by its object. Subclasses decide how an object is made, updated and given up; this
 * class does the bookkeeping and raises the events. Moving, swapping and shuffling change the
 * registration only, not the object's position in the scene. Operations on an empty coordinate
 * throw instead of passing silently.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Vedudarer.Game;

/// <summary>Maps board coordinates to objects and back: one object at a coordinate at most, one coordinate for an object.</summary>
public abstract class ItemContainer<T> : IEnumerable<T>
    where T : class, IFxCellObject
{
    private readonly Dictionary<Vector2Int, T> _coordToCell = [];
    private readonly Dictionary<T, Vector2Int> _cellToCoord = [];

    public event Action<T>? OnItemCreated;

    /// <summary>Not raised by <see cref="Clear"/>.</summary>
    public event Action<T>? OnItemRemoved;

    public Vector2Int this[T item] => _cellToCoord[item];

    public T this[Vector2Int coord] => _coordToCell[coord];

    public T this[int x, int y] => this[new Vector2Int(x, y)];

    public bool HasValue(Vector2Int coord) => _coordToCell.ContainsKey(coord);

    public bool TryGetValue(Vector2Int coord, [NotNullWhen(true)] out T? item) =>
        _coordToCell.TryGetValue(coord, out item);

    public bool TryGetValue(T item, out Vector2Int coord) => _cellToCoord.TryGetValue(item, out coord);

    /// <summary>Makes an object for the cell, in place of any that stands at the coordinate.</summary>
    public virtual T? Spawn(MergesCell cell, Vector2Int coord)
    {
        // Goes through the virtual Remove, so the replaced object is announced by OnItemRemoved
        // and given up first.
        if (HasValue(coord))
            Remove(coord);

        var item = CreateItem(cell, coord);
        // Registered before Initialize and the event, so that code run by either can already look
        // up the object's coordinate.
        Register(item, coord);
        item.Initialize(cell);
        OnItemCreated?.Invoke(item);
        return item;
    }

    public Task Update(Vector2Int coord, MergesCell info) => UpdateItem(Require(coord, "update"), info);

    public virtual void Remove(Vector2Int coord)
    {
        var item = Require(coord, "remove");
        // Raised while the object is still registered, so that a handler can ask for its
        // coordinate.
        OnItemRemoved?.Invoke(item);
        _cellToCoord.Remove(item);
        _coordToCell.Remove(coord);
        RemoveItem(item);
    }

    public void Clear()
    {
        // The dictionaries are emptied only after the loop, since it enumerates one of them.
        foreach (var item in this)
            RemoveItem(item);
        _cellToCoord.Clear();
        _coordToCell.Clear();
    }

    /// <summary>Registers the object at the coordinate, and frees the one that it had.</summary>
    public void UpdateCell(Vector2Int coord, T item)
    {
        // An object may be registered again where it already stands; only a different one is
        // refused.
        if (TryGetValue(coord, out var present) && present != item)
            throw new InvalidOperationException($"Can't update [{coord.X}:{coord.Y}] because it already has cell");

        // Without freeing the old coordinate, the object would be found at two places.
        if (TryGetValue(item, out var previous))
            _coordToCell.Remove(previous);
        Register(item, coord);
    }

    public void Swap(Vector2Int coord1, Vector2Int coord2)
    {
        var (first, second) = (Require(coord1, "swap"), Require(coord2, "swap"));
        // Both objects are fetched beforehand, because the first registration overwrites the
        // second one's entry.
        Register(first, coord2);
        Register(second, coord1);
    }

    public void Move(Vector2Int coord1, Vector2Int coord2)
    {
        var item = Require(coord1, "move");
        // Moving an object onto its own coordinate throws too, as that counts as occupied.
        if (HasValue(coord2))
            throw new InvalidOperationException(
                $"Can't move cells. Reason: destination cell [{coord2.X}:{coord2.Y}] are not empty"
            );

        UpdateCell(coord2, item);
    }

    /// <summary>Makes all the moves at once. Each must end on a coordinate that is free or that another of them leaves.</summary>
    public void Shuffle(IEnumerable<Move> moves)
    {
        // Only the object-to-coordinate side changes here, so From is still read from the old
        // layout. With A going from (0,0) to (0,1) and B from (0,1) to (0,0), the second move
        // still finds B at (0,1), not A.
        foreach (var move in moves)
            _cellToCoord[this[move.From]] = move.To;

        // Rebuilt from the other dictionary, which drops the coordinates that were left.
        _coordToCell.Clear();
        foreach (var (item, coord) in _cellToCoord)
            _coordToCell[coord] = item;
    }

    public IEnumerator<T> GetEnumerator() => _cellToCoord.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract T CreateItem(MergesCell cell, Vector2Int coord);

    protected abstract Task UpdateItem(T item, MergesCell cell);

    protected abstract void RemoveItem(T item);

    private void Register(T item, Vector2Int coord)
    {
        _coordToCell[coord] = item;
        _cellToCoord[item] = coord;
    }

    private T Require(Vector2Int coord, string operation) =>
        _coordToCell.GetValueOrDefault(coord)
        ?? throw new InvalidOperationException($"Can't {operation} cells. Reason: [{coord.X}:{coord.Y}] doesn't exist");
}
