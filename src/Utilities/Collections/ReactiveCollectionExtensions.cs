namespace Dodirov.Utilities;

/// <summary>Lets a late subscriber catch up with a reactive collection.</summary>
public static class ReactiveCollectionExtensions
{
    /// <summary>Reports the items already present, inside the subscribing call, and then every later addition.</summary>
    public static Observable<CollectionEvent<T>> ObserveAddIncludingExisting<T>(
        this IReadOnlyReactiveCollection<T> collection
    ) =>
        Observable.Create<CollectionEvent<T>>(observer =>
        {
            for (var index = 0; index < collection.Count; index++)
                observer.OnNext(new(index, collection[index]));
            return collection.ObserveAdd().Subscribe(observer.OnNext);
        });
}
