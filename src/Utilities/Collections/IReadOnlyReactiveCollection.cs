namespace Dodirov.Utilities;

/// <summary>A list that reports each addition and removal after it has happened.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    Observable<CollectionEvent<T>> ObserveAdd();
    Observable<CollectionEvent<T>> ObserveRemove();
}

/// <summary>An item that entered or left a reactive collection, and its position there.</summary>
public readonly record struct CollectionEvent<T>(int Index, T Value);
