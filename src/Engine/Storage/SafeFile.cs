using System.Text;

namespace Dodirov.Engine;

/// <summary>The program's one file writer. A write that is cut off at any point leaves the old file whole.</summary>
public static class SafeFile
{
    /// <summary>The ending of the draft that a write puts beside its file.</summary>
    public const string DraftEnding = ".tmp";

    /// <summary>The ending of every name under which what was found damaged is kept aside.</summary>
    public const string DamagedEnding = ".bad";

    /// <summary>
    /// A draft is the writer's own, and only a write that was cut off leaves one: whatever stands at its name is removed,
    /// unread and unfollowed, but a folder, which the writer never makes, is kept aside whole.
    /// </summary>
    public static readonly StoreRule DraftRule = StoreRule.File(
        "*" + DraftEnding,
        "The draft of a write",
        "removed",
        Act.Fail
    ) with
    {
        Reads = false,
        IsBounded = false,
        Unreachable = Act.Remove,
        Link = Act.Remove,
        Empty = Act.Remove,
        Loop = Act.Remove,
        TooLarge = Act.Remove,
        Content = Act.Remove,
        Departure =
            "Only the program's own write puts a draft there, and one that a cut-off write left is no file to keep; a refusal "
            + "fails the write, which tells it.",
    };

    /// <summary>The most names that a setting aside tries, one after the other, before it says it can't keep the thing aside.</summary>
    private const int MostAsideNames = 10_000;

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside the target, flushes to the disk and moves the file into place, in place of the file or the link that had
    /// its name: a link there is replaced, never written through. Then syncs the folder, so that a cut of the power after the
    /// write returns keeps it. Makes the folder if need be, and makes that last, but never the data folder that the game
    /// holds, or one above it (<see cref="HeldFolder"/>).
    /// </summary>
    /// <exception cref="IOException">A failure before the move leaves the old file whole; one of the sync, the new file in place.</exception>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (StoreReader.WhyLeft(path) is { } left)
            throw new IOException(left);
        var disk = Disk.Current;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        MakeFolder(folder, disk);
        var draft = path + DraftEnding;
        Write(draft, bytes, () => disk.Move(draft, path));
        disk.SyncFolder(folder);
    }

    /// <summary>
    /// Keeps the bytes, a copy of the file at the path, aside under the first free name, as
    /// <see cref="SetAside(string, string, out string?, Disk?)"/> takes one, and makes it last. It is written in a draft and
    /// moved to that name, so that nothing that stands there, or comes to stand there first, is ever written over: the next
    /// free name is taken then. Never throws for what the disk does.
    /// </summary>
    /// <param name="what">What the copy is of, as the line that tells it begins.</param>
    /// <param name="keptAs">The name that it is kept under; null if it could not be kept.</param>
    /// <returns>The line for the log, which says where it is kept, or why it could not be kept.</returns>
    public static string KeepCopy(string path, ReadOnlySpan<byte> bytes, string what, out string? keptAs)
    {
        keptAs = null;
        var disk = Disk.Current;
        string? aside = null;
        try
        {
            aside = FreeNames(path, disk).FirstOrDefault();
            if (aside is null)
                return $"{what} can't be kept aside: {Taken(path)}";

            var draft = path + DamagedEnding + DraftEnding;
            string? kept = null;
            Write(draft, bytes, () => kept = MoveAside(draft, path, disk) ?? throw new IOException(Taken(path)));
            disk.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            keptAs = kept;
            return $"{what} is kept as {kept}.";
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return $"{what} can't be kept as {aside}: {exception.Message}";
        }
    }

    /// <summary>
    /// Keeps what was found damaged aside, unread, under a name of its own in its folder, so that the file that replaces it has
    /// room: <c>name.bad</c>, or else the first of <c>name.2.bad</c>, <c>name.3.bad</c>... at which nothing stands. Nothing that
    /// was kept aside before, nor anything else at those names, is ever deleted or written over, nor what comes to stand at
    /// one between the look and the move: the next name is taken then. It is renamed, never copied, so that nothing it holds is
    /// read and the folder grows by nothing; a link is renamed itself, and what it leads to is left alone. Never throws.
    /// </summary>
    /// <param name="problem">What is wrong with it, in a sentence.</param>
    /// <param name="keptAs">The name that it is kept under; null if it could not be kept aside, and stands where it stood.</param>
    /// <param name="on">The disk that it stands on; the current one by default.</param>
    /// <returns>The line for the log, which says what is wrong and where it is kept, or why it could not be kept aside.</returns>
    public static string SetAside(string path, string problem, out string? keptAs, Disk? on = null)
    {
        keptAs = null;
        var disk = on ?? Disk.Current;
        try
        {
            if (disk.KindOf(path) == EntryKind.None)
                return $"{problem} It went before it could be kept aside.";

            keptAs = MoveAside(path, path, disk);
            return keptAs is null
                ? $"{problem} It can't be kept aside: {Taken(path)}"
                : $"{problem} It is kept aside as {keptAs}.";
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            return $"{problem} It can't be kept aside: {exception.Message}";
        }
    }

    /// <summary>Whether the error is one of those with which the file system refuses an operation.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the write that threw the error failed, as a player can be told it.</summary>
    public static WriteFailure FailureOf(Exception exception) =>
        exception switch
        {
            TooLargeException => WriteFailure.TooLarge,
            FolderGoneException => WriteFailure.FolderGone,

            // ENOSPC and EDQUOT where the system's error number is the result; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
            IOException { HResult: 28 or 122 or unchecked((int)0x80070027) or unchecked((int)0x80070070) } =>
                WriteFailure.DiskFull,

            // ENOENT: a write finds no folder only where the folder was taken away while the game ran.
            DirectoryNotFoundException or FileNotFoundException => WriteFailure.FolderGone,
            _ => WriteFailure.NotWritable,
        };

    /// <summary>
    /// Whatever a cut-off write or a damage left at the draft's name goes first: a pipe there would hold the write up, a link
    /// would lead it elsewhere, and a folder, which is kept aside whole, would refuse it for good.
    /// </summary>
    /// <exception cref="IOException">The system won't say what stands there: the write fails.</exception>
    private static void ClearDraft(string draft)
    {
        var reading = StoreReader.Look(draft, DraftRule);
        if (reading.Act == Act.Fail)
            throw reading.Error ?? new IOException(reading.Problem);
        // What the writer does with a draft of its own is what it does with whatever else stands there.
        if (reading.Act is Act.Remove or Act.Use)
            Disk.Current.Delete(draft);
    }

    /// <summary>A draft that the write could not finish goes, if it can; the error that ended the write is what is told.</summary>
    private static void TryDelete(string draft)
    {
        try
        {
            Disk.Current.Delete(draft);
        }
        catch (FolderGoneException)
        {
            // The draft, if it was begun, is in the folder held, wherever that is now; what stands at its name is another's.
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            EngineLog.Warning($"Can't remove the draft {draft}: {exception.Message}");
        }
    }

    /// <summary>Makes the folder, and each above it that is not yet, each made to last in the one that holds it.</summary>
    private static void MakeFolder(string folder, Disk disk)
    {
        if (disk.KindOf(folder) == EntryKind.Folder)
            return;
        var holder = Path.GetDirectoryName(folder)!;
        MakeFolder(holder, disk);
        disk.MakeFolder(folder);
        disk.SyncFolder(holder);
    }

    /// <summary>
    /// Writes the bytes in a new draft, flushed to the disk, and puts it in place; a draft that is not put in place goes.
    /// </summary>
    private static void Write(string draft, ReadOnlySpan<byte> bytes, Action place)
    {
        // A draft that the system won't show fails the write before it begins, and is left as it stands.
        ClearDraft(draft);
        var isPlaced = false;
        try
        {
            using (var stream = Disk.Current.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            place();
            isPlaced = true;
        }
        finally
        {
            if (!isPlaced)
                TryDelete(draft);
        }
    }

    /// <summary>
    /// Moves what stands at the one path to the first free name to keep the other aside under; where something comes to stand
    /// at a name before the move, the move fails, and the next name is tried.
    /// </summary>
    /// <returns>The name it went to; null where all are taken.</returns>
    private static string? MoveAside(string from, string path, Disk disk)
    {
        foreach (var aside in FreeNames(path, disk))
        {
            try
            {
                disk.MoveToFreeName(from, aside);
                return aside;
            }
            catch (IOException) when (disk.KindOf(aside) != EntryKind.None) { }
        }

        return null;
    }

    /// <summary>The names to keep the path aside under at which nothing stands as each is looked at, in order.</summary>
    private static IEnumerable<string> FreeNames(string path, Disk disk) =>
        Enumerable
            .Range(1, MostAsideNames - 1)
            .Select(number => number == 1 ? path + DamagedEnding : $"{path}.{number}{DamagedEnding}")
            .Where(aside => disk.KindOf(aside) == EntryKind.None);

    private static string Taken(string path) =>
        $"{path}{DamagedEnding} and the {MostAsideNames - 1} names after it are taken.";
}
