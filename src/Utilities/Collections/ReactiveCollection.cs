/*
 * Routes the change hooks of Collection<T> through InsertItem and RemoveItem, which alter the list
 * first and then raise the event, so a subscriber already sees the new state.
 */
using System.Collections.ObjectModel;

namespace Dodirov.Utilities;

/// <summary>A list whose additions and removals can be observed.</summary>
public sealed class ReactiveCollection<T> : Collection<T>, IReadOnlyReactiveCollection<T>
{
    private readonly Subject<CollectionEvent<T>> _added = new();
    private readonly Subject<CollectionEvent<T>> _removed = new();

    public Observable<CollectionEvent<T>> ObserveAdd() => _added;

    public Observable<CollectionEvent<T>> ObserveRemove() => _removed;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        _added.OnNext(new(index, item));
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        _removed.OnNext(new(index, item));
    }

    protected override void SetItem(int index, T item)
    {
        // Subscribers see a replacement as a removal and then an addition at the same index, with
        // the list one item shorter in between.
        RemoveItem(index);
        InsertItem(index, item);
    }

    protected override void ClearItems()
    {
        while (Count > 0)
            RemoveItem(Count - 1);
    }
}
