using System.Text;

namespace Dodirov.Engine;

/// <summary>
/// The program's one reader of its own files in the data folder, beside <see cref="SafeFile"/>, its one writer. Whatever else
/// stands in a file's place, a folder, a pipe, a device, a link to nothing or a file of any size, is refused as damaged, with a
/// message that names it, before it is opened: such a thing could hold the start up or fill the memory and the disk.
/// </summary>
/// <remarks>
/// What is damaged is thrown as <see cref="InvalidDataException"/>; the system's refusal to look or to read, as the system's
/// own error. A place that may not be looked into tells nothing of what it holds, and is never taken for an empty one.
/// </remarks>
public static class DataFile
{
    /// <summary>The ending of the name under which what was found damaged is kept aside.</summary>
    public const string DamagedEnding = ".bad";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The file's text, or null when nothing at all is there. It is read as UTF-8, with or without the mark that some editors
    /// put first; the program writes none.
    /// </summary>
    /// <param name="bound">The most bytes that a file of its kind may hold, with room to spare.</param>
    /// <exception cref="InvalidDataException">Something is there, but not a file that can be read whole within the bound.</exception>
    /// <exception cref="IOException">The system refuses to look there or to read it, or the file grew as it was read.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there or read it.</exception>
    public static string? ReadText(string path, int bound) => ReadBytes(path, bound) is { } bytes ? Text(bytes) : null;

    /// <summary>The bytes as UTF-8 text, without the mark that an editor may have put first.</summary>
    public static string Text(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);

    /// <inheritdoc cref="ReadText"/>
    public static byte[]? ReadBytes(string path, int bound)
    {
        if (Find(path, bound) is not { } file)
            return null;

        using var stream = Disk.Current.OpenToRead(file.Final);
        var bytes = new byte[file.Length];
        var length = 0;
        while (length < bytes.Length && stream.Read(bytes, length, bytes.Length - length) is > 0 and var read)
            length += read;

        // The size was seen before the file was opened, and it may have changed since.
        if (length == bytes.Length && stream.ReadByte() >= 0)
            throw new IOException($"{path} grew past {file.Length} bytes while it was read.");
        return length == bytes.Length ? bytes : bytes[..length];
    }

    /// <summary>What keeps the entry at the path from being read as a file within the bound; null when nothing does.</summary>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public static string? ProblemWith(string path, long bound = long.MaxValue) =>
        Inspect(path, bound) is (_, { } problem) ? problem : null;

    /// <summary>What the path names, or its links lead to, when it is a file within the bound; null when nothing is there.</summary>
    private static Sight? Find(string path, int bound) =>
        Inspect(path, bound) switch
        {
            (_, { } problem) => throw new InvalidDataException(problem),
            ({ Kind: EntryKind.None }, _) => null,
            var (sight, _) => sight,
        };

    /// <exception cref="IOException">The system won't say what stands there.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    private static (Sight Sight, string? Problem) Inspect(string path, long bound)
    {
        var sight = Disk.Current.LookThrough(path);
        var named = sight.Target is { } target ? $"{path} (a link to {target})" : path;
        return (
            sight,
            sight switch
            {
                { Kind: EntryKind.None } => null,
                { Leads: EntryKind.Link } => $"{named} leads to no file: its links lead round in a loop, or too far.",
                { Leads: EntryKind.Folder } => $"{named} is a folder, not a file.",
                { Leads: EntryKind.None } => $"{named} leads to nothing.",

                // A pipe or a device has no size, and only an empty file can be told from them without opening it.
                { Length: 0 } => $"{named} holds nothing: it is empty, or a pipe or a device, not a file.",
                { Length: var length } when length > bound =>
                    $"{named} is {length} bytes, more than the {bound} that it may hold.",
                _ => null,
            }
        );
    }

    /// <summary>
    /// Keeps what was found damaged under another name in its folder, in place of what had that name, so that the file that
    /// replaces it has room. It is renamed, never copied, so that nothing it holds is read and the folder grows by nothing; a
    /// link is renamed itself, and what it leads to is left alone. Never throws.
    /// </summary>
    /// <param name="problem">What is wrong with it, in a sentence.</param>
    /// <returns>The line for the log, which says what is wrong and where it is kept, or why it could not be kept aside.</returns>
    public static string SetAside(string path, string problem) => SetAside(path, problem, out _);

    /// <inheritdoc cref="SetAside(string, string)"/>
    /// <param name="isKept">Whether it is kept aside; else it could not be renamed.</param>
    public static string SetAside(string path, string problem, out bool isKept)
    {
        var aside = path + DamagedEnding;
        try
        {
            Rename(path, aside);
            isKept = true;
            return $"{problem} It is kept aside as {aside}.";
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            isKept = false;
            return $"{problem} It can't be kept aside as {aside}: {exception.Message}";
        }
    }

    /// <summary>
    /// Sets the file of the start before aside under the other name, such as a log before a new one is begun. What it holds is
    /// never read: it may be of any size, or no file at all.
    /// </summary>
    /// <param name="bound">The most bytes that a file of its kind should hold, with room to spare.</param>
    /// <returns>What was wrong with it, if it was no file that could be read within the bound.</returns>
    /// <exception cref="IOException">It is a folder, or the system refuses the move.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refuses the move.</exception>
    public static string? KeepAsPrevious(string path, string previous, long bound)
    {
        var problem = ProblemWith(path, bound);
        if (Disk.Current.KindOf(path) == EntryKind.Folder)
            throw new IOException(problem);
        Rename(path, previous);
        return problem;
    }

    /// <summary>Moves the file, the link or the folder to the other name, in place of what had that name.</summary>
    private static void Rename(string path, string aside)
    {
        var disk = Disk.Current;
        var kind = Disk.Current.KindOf(path);
        if (kind == EntryKind.None)
            return;

        // A folder there would refuse the move for good, and with it every later save in the place of what is moved.
        if (Disk.Current.KindOf(aside) == EntryKind.Folder)
            disk.DeleteFolder(aside);
        else
            disk.Delete(aside);

        if (kind == EntryKind.Folder)
            disk.MoveFolder(path, aside);
        else
            disk.Move(path, aside);
    }
}
