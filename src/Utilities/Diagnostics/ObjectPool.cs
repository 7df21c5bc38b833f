using System.Collections.Concurrent;

namespace Dodirov.Utilities;

/// <summary>Hands out used objects before it makes new ones. Safe on any thread.</summary>
public sealed class ObjectPool<T>(Func<T> objectGenerator)
{
    private readonly Func<T> _create = objectGenerator ?? throw new ArgumentNullException(nameof(objectGenerator));
    private readonly ConcurrentBag<T> _objects = [];

    public T Get() => _objects.TryTake(out var item) ? item : _create();

    public void Return(T item) => _objects.Add(item);
}
