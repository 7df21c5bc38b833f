/*
 * Reflects over a state type for the properties that have a backing field and caches the list by
 * type. PuzzleState saves and restores its entries through this list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>Finds, once for each kind of state, the properties that hold its data.</summary>
public static class PuzzleStateUtils
{
    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Storage)[]> Cache = [];

    public static IReadOnlyList<(string Name, FieldInfo Storage)> GetProperties(Type stateType) =>
        Cache.GetOrAdd(stateType, type => [.. FindProperties(type)]);

    /// <summary>
    /// Computed properties such as Columns have no storage and drop out. The property's name
    /// becomes the key in saved records, so renaming a property makes its older entries unreadable.
    /// </summary>
    private static IEnumerable<(string, FieldInfo)> FindProperties(Type type) =>
        from property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        let storage = property.GetBackingField()
        where storage is not null
        select (property.Name, storage);
}
