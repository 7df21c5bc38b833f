namespace Dodirov.Harness;

/// <summary>
/// The disk as a test would have it: one that fills up, or that refuses new files. The files that the program begins through it
/// share its free bytes, and a write past them fails as on a full disk, with nothing of it written; once the test frees room
/// again, the same files take writes again.
/// </summary>
public sealed class TestDisk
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

    /// <summary>Which new files are refused, by their paths, as in a folder that may not be written; none at first.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => false;

    /// <summary>
    /// Raised as each new file is about to be begun, with its path. A copy of the folder made then is what a kill at that moment
    /// would leave.
    /// </summary>
    public event Action<string>? Beginning;

    /// <inheritdoc cref="Disk.CreateOnMachine"/>
    public FileStream Create(string path)
    {
        Beginning?.Invoke(path);
        return Refuses(path)
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : new Stream(this, path);
    }

    private void Take(int bytes)
    {
        lock (_lock)
        {
            if (FreeBytes is not { } free)
                return;
            if (bytes > free)
                throw new IOException("No space left on device", NoSpace);

            FreeBytes = free - bytes;
        }
    }

    /// <remarks>Each write goes on to the file by the form that takes an array, which a derived file stream hands to the file itself.</remarks>
    private sealed class Stream(TestDisk disk, string path)
        : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)
    {
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            disk.Take(count);
            base.Write(buffer, offset, count);
        }

        public override void WriteByte(byte value) => Write([value], 0, 1);
    }
}
