using System.Text;

namespace Dodirov.Engine;

/// <summary>
/// The program's one reader of its own files in the data folder, beside <see cref="SafeFile"/>, its one writer. Whatever else
/// stands in a file's place, a folder, a pipe, a device, a link to nothing or a file of any size, is refused with a message that
/// names it, before it is opened: such a thing could hold the start up or fill the memory and the disk.
/// </summary>
public static class DataFile
{
    /// <summary>The file's text, or null when nothing at all is there.</summary>
    /// <param name="bound">The most bytes that a file of its kind may hold, with room to spare.</param>
    /// <exception cref="IOException">Something is there, but not a file that can be read whole within the bound.</exception>
    public static string? ReadText(string path, int bound) =>
        ReadBytes(path, bound) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <inheritdoc cref="ReadText"/>
    public static byte[]? ReadBytes(string path, int bound)
    {
        if (Find(path, bound) is not { } file)
            return null;

        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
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
    public static string? ProblemWith(string path, long bound = long.MaxValue) =>
        Inspect(path, bound) is (_, { } problem) ? problem : null;

    /// <summary>The regular file that the path names, or that its links lead to; null when nothing is there.</summary>
    private static FileInfo? Find(string path, int bound) =>
        Inspect(path, bound) switch
        {
            (_, { } problem) => throw new IOException(problem),
            var (file, _) => file,
        };

    private static (FileInfo? File, string? Problem) Inspect(string path, long bound)
    {
        var entry = new FileInfo(path);
        var named = entry.LinkTarget is { } target ? $"{path} (a link to {target})" : path;
        FileSystemInfo final;
        try
        {
            final = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true)!;
        }
        catch (IOException exception)
        {
            // Links that lead round in a loop, or too deep, lead to no file.
            return (null, $"{named} leads to no file: {exception.Message}");
        }

        if (Directory.Exists(final.FullName))
            return (null, $"{named} is a folder, not a file.");
        if (!final.Exists)
            return (null, entry.LinkTarget is null ? null : $"{named} leads to nothing.");

        // A pipe or a device has no size, and only an empty file can be told from them without opening it.
        var file = new FileInfo(final.FullName);
        if (file.Length == 0)
            return (null, $"{named} holds nothing: it is empty, or a pipe or a device, not a file.");
        if (file.Length > bound)
            return (null, $"{named} is {file.Length} bytes, more than the {bound} that it may hold.");
        return (file, null);
    }

    /// <summary>
    /// Keeps what was found damaged under another name in its folder, in place of what had that name, so that the file that
    /// replaces it has room. It is renamed, never copied, so that nothing it holds is read and the folder grows by nothing.
    /// Never throws: what the system refuses is logged.
    /// </summary>
    public static void SetAside(string path, string aside)
    {
        try
        {
            Rename(path, aside);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Warning($"Can't keep {path} aside: {exception.Message}");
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
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
            throw new IOException(problem);
        Rename(path, previous);
        return problem;
    }

    /// <summary>Moves the file, the link or the folder to the other name, in place of what had that name.</summary>
    private static void Rename(string path, string aside)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is null && !entry.Exists && !Directory.Exists(path))
            return;

        // A folder there would refuse the move for good, and with it every later save in the place of what is moved.
        if (new FileInfo(aside).LinkTarget is null && Directory.Exists(aside))
            Directory.Delete(aside, recursive: true);
        else
            File.Delete(aside);

        if (entry.LinkTarget is null && Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
    }
}
