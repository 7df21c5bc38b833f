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
/// </remarks>
public static class StoreReader
{
    /// <summary>Reads the file at the path by the rule.</summary>
    /// <param name="bound">The most bytes that a file of the store's may hold, with room to spare.</param>
    /// <param name="parse">Makes the store's value of the file's bytes; what it throws is damage of the content.</param>
    /// <param name="setsAsideLater">
    /// True to leave a setting aside to <see cref="Reading.SetAside"/>, as a start that changes nothing until it has read all.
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

        var reading = new Reading<T>(path, rule.What, found, rule.For(found), tell ?? Warn, value);
        if (!setsAsideLater)
            reading.Tell();
        return reading;
    }

    /// <summary>Looks at the file at the path by the rule, for a store that never reads what it finds.</summary>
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
        var found = DataFile.Look(path, bound, followsLinks: rule.Link == Act.Follow, disk);
        var reading = new Reading(path, rule.What, found, rule.For(found), tell ?? Warn, disk);
        if (!setsAsideLater)
            reading.Tell();
        return reading;
    }

    /// <summary>Looks at what stands where the folder is to be, by the rule: <see cref="Act.Use"/> for a folder.</summary>
    /// <param name="disk">The disk that the store is given; the current one by default.</param>
    public static Reading LookFolder(
        string path,
        StoreRule rule,
        bool setsAsideLater = false,
        Action<string>? tell = null,
        Disk? disk = null
    )
    {
        var found = DataFile.LookFolder(path, followsLinks: rule.Link == Act.Follow, disk);
        var reading = new Reading(path, rule.What, found, rule.For(found), tell ?? Warn, disk);
        if (!setsAsideLater)
            reading.Tell();
        return reading;
    }

    /// <summary>
    /// Whether what a parser threw tells of the bytes it was given, and not of the machine or the game, for a store that loads
    /// what it read by the same rule. A serialiser wraps what a member's setter throws, and a lack of memory so wrapped is one.
    /// </summary>
    public static bool IsDamage(Exception exception) =>
        exception is not (OutOfMemoryException or OperationCanceledException or GameEnd)
        && (exception.InnerException is not { } inner || IsDamage(inner));

    private static void Warn(string line) => EngineLog.Warning(line);
}
