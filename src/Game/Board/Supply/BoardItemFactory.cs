namespace Dodirov.Vedudarer.Game;

/// <summary>Hands board objects out of one pool for each of their types, and takes them back.</summary>
public abstract class BoardItemFactory<TType, TItem>
    where TType : struct, Enum
    where TItem : BoardItem
{
    private readonly Dictionary<TType, Pool<TItem>> _pools = [];

    protected abstract IEnumerable<TType> Types { get; }

    /// <summary>Collects the pools, which must be bound by now.</summary>
    public void Initialize()
    {
        _pools.Clear();
        foreach (var type in Types)
            _pools[type] = ResolvePool(type);
    }

    public virtual TItem Create(MergesCell cell, Vector3 position, Node root)
    {
        var item = _pools[TypeOf(cell)].Spawn();
        item.Node.PutAt(position, root);
        return item;
    }

    public void Return(TItem item)
    {
        if (!item.IsAlive() || !_pools.TryGetValue(TypeOf(item.Info), out var pool))
            return;

        pool.Return(item);
        item.Dispose();
    }

    protected abstract TType TypeOf(MergesCell cell);

    protected abstract Pool<TItem> ResolvePool(TType type);
}
