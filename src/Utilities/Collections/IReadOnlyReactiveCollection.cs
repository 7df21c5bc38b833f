namespace Dodirov.Utilities;

/// <summary>A list that reports each addition and removal after it has happened.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    Observable<CollectionEvent<T>> ObserveAdd();
    Observable<CollectionEvent<T>> ObserveRemove();
}
