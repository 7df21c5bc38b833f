namespace Dodirov.Harness;

/// <summary>
/// The disk as a test would have it: one that fills up, that refuses new files, or that fails any one operation. The files that
/// the program writes through it share its free bytes, and a write past them fails as on a full disk, with nothing of it
/// written, or, if the disk tears writes, with what fits of it written; once the test frees room again, the same files take
/// writes again.
/// </summary>
public sealed class TestDisk : Disk
{
    /// <summary>The system's error number for "no space left on device", which is what it gives as the result.</summary>
    public const int NoSpace = 28;

    private readonly Lock _lock = new();

    /// <summary>The bytes that writes may still take, all files together; null for as many as the machine holds.</summary>
    public long? FreeBytes
    {
        get
        {
            lock (_lock)
                return field;
        }
        set
        {
            lock (_lock)
                field = value;
        }
    }

    /// <summary>
    /// Whether a write past the free bytes writes what fits of it before it fails, as a nearly full disk may: those bytes are
    /// <see cref="TornByte"/>, where the write began, and the free bytes are then none.
    /// </summary>
    public bool TearsWrites { get; set; }

    /// <summary>What a torn write leaves of itself.</summary>
    public const byte TornByte = (byte)'~';

    /// <summary>Where each file begun through this disk has been written up to, for the writes that it took whole.</summary>
    private readonly Dictionary<string, long> _ends = [];

    /// <summary>Which new files are refused, by their paths, as in a folder that may not be written; none at first.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => false;

    /// <summary>
    /// Raised before each operation, with what it is about to do. A copy of the folder made then is what a kill at that moment
    /// would leave; an error thrown fails the operation, as the disk would.
    /// </summary>
    public event Action<DiskAction>? Operating;

    /// <summary>Raised as each new file is about to be begun, with its path.</summary>
    public event Action<string>? Beginning;

    protected override void Before(DiskAction action)
    {
        Operating?.Invoke(action);
        switch (action.Operation)
        {
            case DiskOperation.Create:
                Beginning?.Invoke(action.Path);
                if (Refuses(action.Path))
                    throw Denied(action.Path);
                lock (_lock)
                    _ends[action.Path] = 0;
                break;
            case DiskOperation.Write:
                Take(action.Path, action.Bytes);
                break;
        }
    }

    /// <summary>The error with which the system refuses an operation on a path that may not be written.</summary>
    public static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    /// <summary>The error with which a full disk refuses a write.</summary>
    public static IOException Full() => new("No space left on device", NoSpace);

    private void Take(string path, long bytes)
    {
        lock (_lock)
        {
            if (FreeBytes is { } free && bytes > free)
            {
                if (TearsWrites && free > 0 && _ends.TryGetValue(path, out var torn))
                    WriteTorn(path, torn, free);
                FreeBytes = TearsWrites ? 0 : free;
                throw Full();
            }

            if (FreeBytes is { } left)
                FreeBytes = left - bytes;
            if (_ends.TryGetValue(path, out var end))
                _ends[path] = end + bytes;
        }
    }

    private static void WriteTorn(string path, long at, long bytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        file.Position = at;
        file.Write(Enumerable.Repeat(TornByte, (int)bytes).ToArray());
    }
}
