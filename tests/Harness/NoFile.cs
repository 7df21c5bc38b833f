using System.Runtime.InteropServices;

namespace Dodirov.Harness;

/// <summary>
/// What may stand in the place of a file that the program reads or keeps: things that are not a file, and a file too large for
/// anything. None of them takes room on the disk.
/// </summary>
public static partial class NoFile
{
    public enum Kind
    {
        LinkToZeros,
        Gibibyte,
        Pipe,
        Folder,
        DanglingLink,
        LinkLoop,
    }

    public static readonly IReadOnlyList<Kind> Kinds = Enum.GetValues<Kind>();

    /// <summary>Puts one in place of whatever is at the path.</summary>
    public static void Put(string path, Kind kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        File.Delete(path);
        switch (kind)
        {
            case Kind.LinkToZeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.Gibibyte:
                // Sparse: its length is set, and nothing is written.
                using (var file = File.Create(path))
                    file.SetLength(1L << 30);
                break;
            case Kind.Pipe:
                if (MakePipe(path, Convert.ToUInt32("644", 8)) != 0)
                    throw new IOException($"Can't make a named pipe at {path}.");
                break;
            case Kind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "a file in the folder");
                break;
            case Kind.DanglingLink:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case Kind.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
        }
    }

    /// <summary>The bytes that the files in the folder hold, as their lengths say; links, pipes and folders hold none.</summary>
    public static long BytesIn(string folder) =>
        new DirectoryInfo(folder)
            .EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Where(file => file.LinkTarget is null)
            .Sum(file => file.Length);

    /// <summary>
    /// Opens the named pipe at the path at both of its ends and closes it, which ends any wait of the program's to read or write
    /// it. Does nothing to what is not a pipe.
    /// </summary>
    public static void ReleasePipe(string path)
    {
        if (new FileInfo(path) is { Exists: true, LinkTarget: null, Length: 0 })
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1).Dispose();
    }

    /// <summary>
    /// Runs what the test does with the thing at the path, and fails if it took longer than the limit. Each wait for a pipe is
    /// ended from then on, so that the test fails rather than hangs.
    /// </summary>
    public static void Within(TimeSpan limit, string path, Action action)
    {
        var late = 0;
        using (
            new Timer(
                _ =>
                {
                    Interlocked.Exchange(ref late, 1);
                    ReleasePipe(path);
                },
                null,
                limit,
                TimeSpan.FromSeconds(0.1)
            )
        )
            action();
        if (Volatile.Read(ref late) == 1)
            throw new TestFailure($"With {path} no file, the program waited more than {limit.TotalSeconds} s.");
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakePipe(string path, uint mode);
}
