using System.Runtime.InteropServices;
using System.Text;

namespace Dodirov.Engine;

/// <summary>The program's one file writer. A write that is cut off at any point leaves the old file whole.</summary>
public static class SafeFile
{
    /// <summary>The ending of the draft that a write puts beside its file.</summary>
    internal const string DraftEnding = ".tmp";

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes beside the target, flushes to the disk and moves the file into place. Makes the folder if need be.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftEnding;
        try
        {
            ClearDraft(draft);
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
            TooLargeException => WriteFailure.TooLarge,

            // ENOSPC and EDQUOT where the system's error number is the result; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
            IOException { HResult: 28 or 122 or unchecked((int)0x80070027) or unchecked((int)0x80070070) } =>
                WriteFailure.DiskFull,
            _ => WriteFailure.NotWritable,
        };

    /// <summary>
    /// Makes the names in the folder, as the moves so far left them, last past a cut of the power: without it, the system may
    /// put the moves on the disk later, and in any order.
    /// </summary>
    /// <remarks>Windows can't open a folder to flush it, and keeps a move with the file's own flushes.</remarks>
    internal static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Unix.Open(folder, Unix.ReadOnly);
        if (handle < 0)
            throw Unix.Failure($"Can't open {folder} to sync it");
        try
        {
            if (Unix.Sync(handle) != 0)
                throw Unix.Failure($"Can't sync {folder}");
        }
        finally
        {
            _ = Unix.Close(handle);
        }
    }

    /// <summary>
    /// Whatever a cut-off write or a damage left at the draft's name goes first: a pipe there would hold the write up, a link
    /// would lead it elsewhere, and a folder, which is kept aside whole, would refuse it for good.
    /// </summary>
    internal static void ClearDraft(string draft)
    {
        if (new FileInfo(draft).LinkTarget is null && Directory.Exists(draft))
        {
            EngineLog.Warning($"{draft} is a folder, not a file. It is kept aside as {draft}.bad.");
            DataFile.SetAside(draft, draft + ".bad");
        }
        else
        {
            File.Delete(draft);
        }
    }

    private static class Unix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static extern int Sync(int handle);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        public static extern int Close(int handle);

        /// <summary>The system's error of the last call, with its number as the result, as the runtime's own errors have it.</summary>
        public static IOException Failure(string what)
        {
            var number = Marshal.GetLastPInvokeError();
            return new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(number)}", number);
        }
    }
}
