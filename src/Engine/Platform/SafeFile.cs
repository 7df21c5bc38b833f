using System.Text;

namespace Dodirov.Engine;

/// <summary>The program's one file writer. A write that is cut off at any point leaves the old file whole.</summary>
public static class SafeFile
{
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes beside the target, flushes to the disk and moves the file into place. Makes the folder if need be.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        try
        {
            // Whatever a cut-off write or a damage left at the draft's name goes first: a pipe there would hold the write up,
            // and a link would lead it elsewhere.
            File.Delete(draft);
            using (var stream = Disk.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>Whether the error is one of those with which the file system refuses an operation.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the write that threw the error failed, as a player can be told it.</summary>
    public static WriteFailure FailureOf(Exception exception) =>
        exception switch
        {
            // ENOSPC and EDQUOT where the system's error number is the result; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
            IOException { HResult: 28 or 122 or unchecked((int)0x80070027) or unchecked((int)0x80070070) } =>
                WriteFailure.DiskFull,
            _ => WriteFailure.NotWritable,
        };
}
