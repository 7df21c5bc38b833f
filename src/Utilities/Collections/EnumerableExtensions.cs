namespace Dodirov.Utilities;

/// <summary>A lazy shuffle that never leaves an element in its place.</summary>
public static class EnumerableExtensions
{
    /// <remarks>Takes a collection so that the compiler prefers it to LINQ's uniform shuffle of the same name.</remarks>
    public static IEnumerable<T> Shuffle<T>(this IReadOnlyCollection<T> source) => source.Shuffle(Randomness.Source);

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return ShuffleIterator(source, rng);
    }

    private static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, Random rng)
    {
        var buffer = source.ToArray();
        if (buffer.Length == 0)
            yield break;

        for (var i = 0; i < buffer.Length - 1; i++)
        {
            var j = rng.Next(i + 1, buffer.Length);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
        yield return buffer[^1];
    }
}
