using System.Text;

namespace Dodirov.Engine;

/// <summary>
/// The one look and the one read under <see cref="StoreReader"/>, the program's one reader of its own files, beside
/// <see cref="SafeFile"/>, its one writer. Whatever else stands in a file's place, a folder, a pipe, a device, a link to
/// nothing or a file of any size, is refused as damaged, with a message that names it, before it is opened: such a thing could
/// hold the start up or fill the memory and the disk.
/// </summary>
/// <remarks>
/// What it finds is told by its answer, a <see cref="Stored"/>, and never thrown: what is damaged as such, the system's refusal
/// to look or to read as a refusal. A place that may not be looked into tells nothing of what it holds, and is never taken for
/// an empty one.
/// </remarks>
public static class DataFile
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The bytes as UTF-8 text, without the mark that an editor may have put first.</summary>
    public static string Text(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);

    /// <summary>
    /// What stands at the path, looked at once and, if it is a file within the bound, read whole: the one read of a stored
    /// file, on whose answer its store acts. Never throws for what the disk does: a refusal is an answer too.
    /// </summary>
    /// <param name="bound">The most bytes that a file of its kind may hold, with room to spare.</param>
    /// <param name="followsLinks">
    /// False for a file that only the program's own moves put in place: a link at its name is then damage, and not followed.
    /// </param>
    internal static Stored Read(string path, long bound, bool followsLinks = true)
    {
        var (look, final) = Inspect(path, bound, followsLinks, isFolder: false, Disk.Current);
        if (look is not Stored.Present present)
            return look;
        try
        {
            using var stream = Disk.Current.OpenToRead(final);
            var bytes = new byte[present.Length];
            var length = 0;
            while (length < bytes.Length && stream.Read(bytes, length, bytes.Length - length) is > 0 and var read)
                length += read;

            // The size was seen before the file was opened, and it may have changed since: what was read, shorter or longer,
            // is no whole file, and tells nothing of what the file holds once its writer is done.
            if (length < bytes.Length || stream.ReadByte() >= 0)
            {
                var changed = new IOException(
                    $"{path} changed as it was read: it was {present.Length} bytes, and "
                        + (length < bytes.Length ? $"ended after {length}." : "went on past them.")
                );
                return new Stored.Refused(changed.Message, changed);
            }

            return new Stored.Found(bytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // It went between the look and the read, which is what stands there now.
            return new Stored.Nothing();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return new Stored.Refused(ReadRefusal(path, exception), exception);
        }
    }

    /// <summary>
    /// What stands at the path, looked at once and never read: for a store that begins its file anew, or, where a folder of the
    /// program's is to be, <see cref="Stored.Present"/> for a folder, or links that lead to one, and damaged for all else.
    /// </summary>
    /// <param name="bound">The most bytes that a file of its kind should hold, with room to spare.</param>
    /// <param name="followsLinks">False where a link at the name is damage, not followed.</param>
    /// <param name="disk">The disk to look on; the current one by default.</param>
    internal static Stored Look(
        string path,
        long bound = long.MaxValue,
        bool followsLinks = true,
        bool isFolder = false,
        Disk? disk = null
    ) => Inspect(path, bound, followsLinks, isFolder, disk ?? Disk.Current).Stored;

    /// <summary>The answer of one look at the path, and the full path of what its links lead to.</summary>
    private static (Stored Stored, string Final) Inspect(
        string path,
        long bound,
        bool followsLinks,
        bool isFolder,
        Disk disk
    )
    {
        Sight sight;
        try
        {
            sight = disk.LookThrough(path, followsLinks);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return (new Stored.Refused(LookRefusal(path, exception, disk), exception), path);
        }

        var named = sight.Target is { } target ? $"{path} (a link to {target})" : path;
        Stored stored = sight switch
        {
            { Kind: EntryKind.None } => new Stored.Nothing(),
            { Kind: EntryKind.Link } when !followsLinks => new Stored.Damaged(
                Damage.Link,
                $"{named} is a link, which only the program's own moves could have put there."
            ),
            { Leads: EntryKind.Link } => new Stored.Damaged(
                Damage.Loop,
                $"{named} leads to no file: its links lead round in a loop, or too far."
            ),
            { Leads: EntryKind.None } => new Stored.Unreachable(
                $"{named} leads to {sight.Final}, where nothing is now."
            ),
            { Leads: EntryKind.Folder } when isFolder => new Stored.Present(0),
            { Leads: EntryKind.Folder } => new Stored.Damaged(Damage.OtherKind, $"{named} is a folder, not a file."),
            { Leads: EntryKind.File } when isFolder => new Stored.Damaged(Damage.OtherKind, $"{named} is no folder."),

            // A pipe or a device has no size, and only an empty file can be told from them without opening it.
            { Length: 0 } => new Stored.Damaged(
                Damage.Empty,
                $"{named} holds nothing: it is empty, or a pipe or a device, not a file."
            ),
            { Length: var length } when length > bound => new Stored.Damaged(
                Damage.TooLarge,
                $"{named} is {length} bytes, more than the {bound} that it may hold."
            ),
            { Length: var length } => new Stored.Present(length),
        };
        return (stored, sight.Final);
    }

    /// <summary>
    /// Why the system would not say what stands at the path. Only a folder on the way can refuse a look, so the one named is the
    /// nearest that the system won't show, where it can be found.
    /// </summary>
    private static string LookRefusal(string path, Exception exception, Disk disk)
    {
        if (exception is not UnauthorizedAccessException)
            return $"The system won't say what stands at {path}: {exception.Message}";
        for (
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            folder is not null;
            folder = Path.GetDirectoryName(folder)
        )
        {
            // Where the folder itself can be seen, all above it can be looked into, and it is the one that refuses.
            if (CanLookAt(folder, disk))
                return $"This user may not look into the folder {folder}: permission denied.";
        }

        return $"This user may not look at {path}: permission denied.";
    }

    private static bool CanLookAt(string path, Disk disk)
    {
        try
        {
            disk.KindOf(path);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }

    private static string ReadRefusal(string path, Exception exception) =>
        exception is UnauthorizedAccessException
            ? $"This user may not read {path}: permission denied."
            : $"{path} can't be read: {exception.Message}";
}
