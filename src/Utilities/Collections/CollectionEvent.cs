namespace Dodirov.Utilities;

/// <summary>An item that entered or left a reactive collection, and its position there.</summary>
public readonly record struct CollectionEvent<T>(int Index, T Value);
