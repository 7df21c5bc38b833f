using System.Collections.Concurrent;

namespace Dodirov.Engine;

/// <summary>
/// The one reader of the program's stores: it looks at a name once, reads a file there once, hands its bytes to the store's
/// parser, and carries out what the store's rule declares for the answer, so that every store acts on one rule of its own,
/// declared in one place.
/// </summary>
/// <remarks>
/// What the parser throws is damage of the content, whatever it is, but a lack of memory, a cancellation, or the end of the
/// game, which tell nothing of the file. A setting aside is carried out here, at once or when the caller says; a leaving or
/// a replacing is told here; an end, a failure or a passing over is the caller's to act on, by <see cref="Reading.Act"/>.
/// What is left is noted for the run, and <see cref="SafeFile.WriteBytes"/> saves nothing at its name or in it
/// (<see cref="WhyLeft"/>), until a later read of the name finds what stands there and acts on it: the store then holds
/// what stood there, or it was set aside, or nothing stands, so that what it saves loses nothing.
/// </remarks>
public static class StoreReader
{
    /// <summary>What was left in this run, by its full path, with why it could not be read.</summary>
    private static readonly RunLocal<ConcurrentDictionary<string, string>> Left = new(() => new());

    /// <summary>Reads the file at the path by the rule.</summary>
    /// <param name="bound">The most bytes that a file of the store's may hold, with room to spare.</param>
    /// <param name="parse">Makes the store's value of the file's bytes; what it throws is damage of the content.</param>
    /// <param name="setsAsideLater">
    /// True to leave a setting aside to <see cref="Reading.SetAside"/>, as a start that changes nothing until it has read all,
    /// or a look that only answers, after which the store's next read or save acts; every other act is told at once.
    /// </param>
    /// <param name="tell">Where the lines go that tell what was done; the engine's log at a warning by default.</param>
    public static Reading<T> Read<T>(
        string path,
        StoreRule rule,
        long bound,
        Func<byte[], T> parse,
        bool setsAsideLater = false,
        Action<string>? tell = null
    )
    {
        var found = DataFile.Read(path, bound, followsLinks: rule.Link == Act.Follow);
        T? value = default;
        if (found is Stored.Found { Bytes: var bytes })
        {
            try
            {
                value = parse(bytes);
            }
            catch (Exception exception) when (IsDamage(exception))
            {
                found = new Stored.Damaged(Damage.Content, $"{path} holds what can't be read: {exception.Message}");
            }
        }

        var reading = new Reading<T>(path, rule.What, found, found.By(rule), tell ?? EngineLog.Warning, value);
        Carry(reading, setsAsideLater, isRead: true);
        return reading;
    }

    /// <summary>
    /// Looks at what stands at the path by the rule, for a store that never reads what it finds: <see cref="Act.Use"/> for a
    /// file, or, by a folder's rule, a folder.
    /// </summary>
    /// <param name="bound">The most bytes that a file of the store's should hold.</param>
    /// <param name="setsAsideLater">True to leave a setting aside to <see cref="Reading.SetAside"/>.</param>
    /// <param name="disk">The disk that the store is given; the current one by default.</param>
    public static Reading Look(
        string path,
        StoreRule rule,
        long bound = long.MaxValue,
        bool setsAsideLater = false,
        Action<string>? tell = null,
        Disk? disk = null
    )
    {
        var found = DataFile.Look(path, bound, followsLinks: rule.Link == Act.Follow, rule.IsFolder, disk);
        var reading = new Reading(path, rule.What, found, found.By(rule), tell ?? EngineLog.Warning, disk);
        Carry(reading, setsAsideLater, isRead: false);
        return reading;
    }

    /// <summary>
    /// Whether what a parser threw tells of the bytes it was given, and not of the machine or the game, for a store that loads
    /// what it read by the same rule. A serialiser wraps what a member's setter throws, and a lack of memory so wrapped is one.
    /// </summary>
    public static bool IsDamage(Exception exception) =>
        exception is not (OutOfMemoryException or OperationCanceledException or GameEnd)
        && (exception.InnerException is not { } inner || IsDamage(inner));

    /// <summary>
    /// Why nothing may be saved at the path in this run: it, or a folder that holds it, was left unread; null where it may.
    /// </summary>
    public static string? WhyLeft(string path)
    {
        for (var at = FullPath(path); at is not null; at = Path.GetDirectoryName(at))
        {
            if (Left.Value.TryGetValue(at, out var problem))
                return $"{at} is not saved over, since it could not be read: {problem}";
        }

        return null;
    }

    /// <summary>Carries out the act and notes what is left; a read that finds it otherwise lifts that, a look not.</summary>
    private static void Carry(Reading reading, bool setsAsideLater, bool isRead)
    {
        if (reading.Act == Act.Leave)
            Left.Value[FullPath(reading.Path)] = reading.Problem!;
        else if (isRead)
            Left.Value.TryRemove(FullPath(reading.Path), out _);
        if (!setsAsideLater || reading.Act != Act.SetAside)
            reading.Tell();
    }

    private static string FullPath(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
}
