using System.Text;

namespace Dodirov.Engine;

/// <summary>The program's one file writer. A write that is cut off at any point leaves the old file whole.</summary>
public static class SafeFile
{
    /// <summary>The ending of the draft that a write puts beside its file.</summary>
    public const string DraftEnding = ".tmp";

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside the target, flushes to the disk and moves the file into place, in place of the file or the link that had
    /// its name: a link there is replaced, never written through. Makes the folder if need be.
    /// </summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var disk = Disk.Current;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (Disk.Current.KindOf(folder) != EntryKind.Folder)
            disk.MakeFolder(folder);
        var draft = path + DraftEnding;
        var isMoved = false;
        try
        {
            ClearDraft(draft);
            using (var stream = disk.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            disk.Move(draft, path);
            isMoved = true;
        }
        finally
        {
            if (!isMoved)
                TryDelete(draft);
        }
    }

    /// <summary>Whether the error is one of those with which the file system refuses an operation.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the write that threw the error failed, as a player can be told it.</summary>
    public static WriteFailure FailureOf(Exception exception) =>
        exception switch
        {
            TooLargeException => WriteFailure.TooLarge,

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
    private static void ClearDraft(string draft)
    {
        switch (Disk.Current.KindOf(draft))
        {
            case EntryKind.None:
                return;
            case EntryKind.Folder:
                EngineLog.Warning(DataFile.SetAside(draft, $"{draft} is a folder, not a file."));
                return;
            default:
                Disk.Current.Delete(draft);
                return;
        }
    }

    /// <summary>A draft that the write could not finish goes, if it can; the error that ended the write is what is told.</summary>
    private static void TryDelete(string draft)
    {
        try
        {
            Disk.Current.Delete(draft);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            EngineLog.Warning($"Can't remove the draft {draft}: {exception.Message}");
        }
    }
}
