namespace Dodirov.Utilities;

/// <summary>Small operations on sequences, lists, sets and queues, and on lists of pairs used as ordered maps.</summary>
public static class ListExtensions
{
    public static void ForEach<T>(this IEnumerable<T> list, Action<T> predicate)
    {
        foreach (var item in list)
            predicate(item);
    }

    /// <summary>The position of the first match, or -1.</summary>
    public static int FindIndex<T>(this IEnumerable<T> enumerable, Func<T, bool> predicate)
    {
        foreach (var (index, item) in enumerable.Index())
        {
            if (predicate(item))
                return index;
        }
        return -1;
    }

    public static int IndexOf<T>(this IReadOnlyList<T> list, T item) =>
        list.FindIndex(element => EqualityComparer<T>.Default.Equals(element, item));

    /// <summary>The element, or the default when the list is too short.</summary>
    public static T Get<T>(this IList<T> list, int index, T defaultValue) =>
        index < list.Count ? list[index] : defaultValue;

    /// <summary>Writes an element, first lengthening a list that is too short with fresh fillers.</summary>
    public static void Set<T>(this IList<T> list, int index, T value, Func<T>? defaultValue = null)
    {
        while (list.Count < index)
            list.Add(defaultValue is null ? default! : defaultValue());

        if (index < list.Count)
            list[index] = value;
        else
            list.Add(value);
    }

    public static void SetSize<T>(this IList<T> source, int count, T defaultValue)
    {
        while (source.Count < count)
            source.Add(defaultValue);
        while (source.Count > Math.Max(count, 0))
            source.RemoveAt(source.Count - 1);
    }

    /// <summary>Moves an element; <paramref name="newIndex"/> counts in the list without it.</summary>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        // Checked first, or a failing insertion would lose the element.
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(newIndex, list.Count);
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, item);
    }

    public static IList<T> SwapElements<T>(this IList<T> list, int indexA, int indexB)
    {
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
        return list;
    }

    /// <summary>Shuffles in place, with every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list, Random sequence)
    {
        for (var count = list.Count; count > 1; count--)
            list.SwapElements(sequence.Next(0, count), count - 1);
    }

    /// <summary>A random position, or -1 for an empty sequence.</summary>
    public static int GetRandomIndex<T>(this IEnumerable<T> enumerable, Random sequence) =>
        enumerable.Count() is > 0 and var count ? sequence.Next(0, count) : -1;

    /// <summary>A random element, or the default for an empty sequence.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> enumerable, Random sequence)
    {
        var items = enumerable.ToList();
        return items.ElementAtOrDefault(items.GetRandomIndex(sequence));
    }

    /// <summary>A random element of a list that must not be empty.</summary>
    public static T GetRandom<T>(this IReadOnlyList<T> list, Random sequence) => list[sequence.Next(0, list.Count)];

    /// <returns>The number of items given, including those that the set already held.</returns>
    public static int AddRange<T>(this ISet<T> source, IEnumerable<T> items)
    {
        var count = 0;
        foreach (var item in items)
        {
            source.Add(item);
            count++;
        }
        return count;
    }

    public static void AddRange<T>(this ICollection<T> source, IEnumerable<T> items) => items.ForEach(source.Add);

    public static void AddRange<T>(this Queue<T> source, IEnumerable<T> items) => items.ForEach(source.Enqueue);

    public static void RemoveRange<T>(this ISet<T> source, IEnumerable<T> items) => source.ExceptWith(items);

    public static bool ContainsKey<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key) =>
        list.IndexOfKey(key) >= 0;

    public static TValue Get<TKey, TValue>(
        this IList<KeyValuePair<TKey, TValue>> list,
        TKey key,
        TValue defaultValue
    ) => list.IndexOfKey(key) is >= 0 and var index ? list[index].Value : defaultValue;

    /// <summary>Replaces the first pair with the key, or appends one.</summary>
    public static void Set<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key, TValue value)
    {
        if (list.IndexOfKey(key) is >= 0 and var index)
            list[index] = new(key, value);
        else
            list.Add(new(key, value));
    }

    /// <summary>Removes the first pair with the key.</summary>
    public static bool Remove<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key)
    {
        var index = list.IndexOfKey(key);
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }

    private static int IndexOfKey<TKey, TValue>(this IList<KeyValuePair<TKey, TValue>> list, TKey key) =>
        list.FindIndex(pair => EqualityComparer<TKey>.Default.Equals(pair.Key, key));
}
