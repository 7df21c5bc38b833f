using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>
/// The program's one way to the files that it keeps: every file is created, written, flushed, read, moved, deleted and listed,
/// and every folder made, deleted and synced, through the disk of the host that runs the engine (<see cref="Current"/>), so that
/// a test can stand in a disk that fills up, refuses, or fails any one operation, or copy the folder before it.
/// </summary>
/// <remarks>
/// This class is the machine's own disk; a disk that a test stands in derives from it and watches <see cref="Before"/>. Nothing
/// here follows a link to change what it leads to: a move, a delete or a folder's delete takes the link itself.
/// </remarks>
[SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Justification = "The seam itself: every other file and folder call of the program's goes through it."
)]
public class Disk
{
    /// <summary>The most links that a look follows, one after the other, as the system follows no more in a path.</summary>
    private const int MostLinks = 40;

    /// <summary>The machine's disk, for what runs before the engine, such as the log and the folder's lock.</summary>
    public static Disk Machine { get; } = new();

    /// <summary>The disk of the host that runs the engine, or the machine's when none runs.</summary>
    public static Disk Current => Runtime.CurrentHost?.Disk ?? Machine;

    /// <summary>A new file at the path, where nothing may be yet, opened to write without a buffer of its own.</summary>
    public FileStream Create(string path)
    {
        Changing(new DiskAction(DiskOperation.Create, path));
        return new DiskStream(this, path, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>The file at the path, or what its links lead to, opened to read.</summary>
    public FileStream OpenToRead(string path)
    {
        Before(new DiskAction(DiskOperation.Read, path));
        return new DiskStream(this, path, FileMode.Open, FileAccess.Read);
    }

    /// <summary>
    /// The file at the path, made if need be, held open to read and write and shared with no other opening: on Windows nothing
    /// else may open, move or delete it until it is closed; elsewhere it takes the system's advisory lock on the whole file,
    /// which every such opening asks for.
    /// </summary>
    /// <exception cref="IOException">Another opening holds it (on Linux and macOS, with EWOULDBLOCK's number as the result).</exception>
    public FileStream Hold(string path)
    {
        Changing(new DiskAction(DiskOperation.Lock, path));
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
    }

    /// <summary>
    /// Locks the folder itself until the lock is disposed: no delete or move of what it holds frees that lock, as one of a file
    /// that is deleted is freed with it. The system lets go of it when the process ends, however it ends. Null on Windows,
    /// which locks no folder, but keeps a file that is held open from being deleted.
    /// </summary>
    /// <exception cref="IOException">
    /// Another process holds it, with EWOULDBLOCK's number as the result; or the folder can't be opened or the system locks no
    /// folder there, as on some network disks, with the system's error number.
    /// </exception>
    public IDisposable? LockFolder(string folder)
    {
        Before(new DiskAction(DiskOperation.Lock, folder));
        if (OperatingSystem.IsWindows())
            return null;

        // Not inherited, or a program that the game starts, such as a browser, would hold the folder after the game ends.
        var handle = new Unix.Handle(Unix.Open(folder, Unix.ReadOnly | Unix.CloseOnExec));
        if (handle.IsInvalid)
            throw Unix.Failure($"Can't open the folder {folder} to lock it");
        if (Unix.Lock(handle.DangerousGetHandle().ToInt32(), Unix.Exclusive | Unix.NotWaiting) != 0)
        {
            var failure = Unix.Failure($"Can't lock the folder {folder}");
            handle.Dispose();
            throw failure;
        }

        return handle;
    }

    /// <summary>When the file, or what its links lead to, was last read; a time long past when nothing is there.</summary>
    public DateTime LastAccessTime(string path)
    {
        Before(new DiskAction(DiskOperation.Look, path));
        return File.GetLastAccessTimeUtc(path);
    }

    /// <summary>The path that the link itself holds, without following it; null for what is no link.</summary>
    public string? LinkTarget(string path)
    {
        Before(new DiskAction(DiskOperation.Look, path));
        return new FileInfo(path).LinkTarget;
    }

    /// <summary>Sets when the file, or what its links lead to, was last read.</summary>
    public void SetLastAccessTime(string path, DateTime utc)
    {
        Changing(new DiskAction(DiskOperation.SetTime, path));
        File.SetLastAccessTimeUtc(path, utc);
    }

    /// <summary>Moves the file, or the link itself, to the other name, in place of the file or link that had that name.</summary>
    public void Move(string path, string to)
    {
        Changing(new DiskAction(DiskOperation.Move, path, to));
        if (Stat(path) == EntryKind.Link)
            MoveLink(path, to);
        else
            File.Move(path, to, overwrite: true);
    }

    /// <summary>Moves the folder, or the link itself, to the other name, where nothing may be.</summary>
    public void MoveFolder(string path, string to)
    {
        Changing(new DiskAction(DiskOperation.Move, path, to));
        if (Stat(path) == EntryKind.Link)
            MoveLink(path, to);
        else
            Directory.Move(path, to);
    }

    /// <summary>Deletes the file, or the link itself; nothing at the path is no error.</summary>
    public void Delete(string path)
    {
        Changing(new DiskAction(DiskOperation.Delete, path));

        // Windows deletes a link to a folder only as a folder, which takes the link and leaves what it leads to.
        if (OperatingSystem.IsWindows() && Stat(path) == EntryKind.Link && IsFolderLink(path))
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    /// <summary>Whether the link itself is marked as one to a folder, as Windows marks its folder links and junctions.</summary>
    private static bool IsFolderLink(string path) => new FileInfo(path).Attributes.HasFlag(FileAttributes.Directory);

    /// <summary>
    /// Deletes the folder with all that it holds, or the link itself if it is one. A link inside is deleted, never followed, so
    /// that nothing outside the folder is touched. Nothing at the path is no error.
    /// </summary>
    public void DeleteFolder(string path)
    {
        switch (Stat(path))
        {
            case EntryKind.None:
                return;
            case EntryKind.Folder:
                foreach (var name in List(path))
                {
                    var inside = Path.Combine(path, name);
                    if (Stat(inside) == EntryKind.Folder)
                        DeleteFolder(inside);
                    else
                        Delete(inside);
                }

                Changing(new DiskAction(DiskOperation.Delete, path));
                Directory.Delete(path);
                return;
            default:
                Delete(path);
                return;
        }
    }

    /// <summary>The names of the entries in the folder, of every kind, in no set order.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        Before(new DiskAction(DiskOperation.List, folder));
        return [.. new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(entry => entry.Name)];
    }

    /// <summary>Makes the folder, and those above it, where they are not yet.</summary>
    public void MakeFolder(string path)
    {
        Changing(new DiskAction(DiskOperation.MakeFolder, path));
        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Makes the names in the folder, as the moves and deletes so far left them, last past a cut of the power: without it, the
    /// system may put them on the disk later, and in any order.
    /// </summary>
    /// <remarks>Windows can't open a folder to flush it, and keeps a move with the file's own flushes.</remarks>
    public void SyncFolder(string folder)
    {
        Before(new DiskAction(DiskOperation.SyncFolder, folder));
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

    /// <summary>What stands at the path itself, without following a link.</summary>
    /// <remarks>
    /// Only the system's "no such entry", for the path or a folder on the way to it, and "not a folder", for a file on the
    /// way, are told as <see cref="EntryKind.None"/>. Any other refusal to look, such as at a folder that may not be read, is
    /// thrown: a place that may not be looked into is never an empty one.
    /// </remarks>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public EntryKind KindOf(string path)
    {
        Before(new DiskAction(DiskOperation.Look, path));
        return Stat(path);
    }

    /// <summary>What stands at the path, and what its links lead to in the end, with the length of the file there.</summary>
    /// <remarks>
    /// Told as one look. As <see cref="KindOf"/> does, it takes only "no such entry" and "not a folder" for nothing there, at the
    /// path and at each place that a link leads to, and throws any other refusal to look.
    /// </remarks>
    /// <exception cref="IOException">The system won't say what stands at the path or at a place that a link leads to.</exception>
    /// <exception cref="UnauthorizedAccessException">The system won't let this user look there.</exception>
    public Sight LookThrough(string path)
    {
        Before(new DiskAction(DiskOperation.Look, path));
        var kind = Stat(path);
        var (leads, final) = (kind, Path.GetFullPath(path));
        string? target = null;
        for (var links = 0; leads == EntryKind.Link; links++)
        {
            var next =
                new FileInfo(final).LinkTarget ?? throw new IOException($"{final} changed while it was looked at.");
            target ??= next;
            if (links == MostLinks)
                return new Sight(kind, target, EntryKind.Link, final, 0);
            final = Path.GetFullPath(next, PhysicalFolder(Path.GetDirectoryName(final)!));
            leads = Stat(final);
        }

        return new Sight(kind, target, leads, final, leads == EntryKind.File ? new FileInfo(final).Length : 0);
    }

    /// <summary>What stands at the path itself, for an operation that has been told already.</summary>
    private static EntryKind Stat(string path)
    {
        FileAttributes attributes;
        try
        {
            attributes = File.GetAttributes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return EntryKind.None;
        }

        return attributes.HasFlag(FileAttributes.ReparsePoint) && new FileInfo(path).LinkTarget is not null
                ? EntryKind.Link
            : attributes.HasFlag(FileAttributes.Directory) ? EntryKind.Folder
            : EntryKind.File;
    }

    /// <summary>
    /// The folder as the system reaches it, through every link on the way. A link's own text is taken from there: a "..", as in
    /// a link to "../file" in a folder reached through another link, climbs from where the folder really is, as the system
    /// climbs, not from the name by which it was reached.
    /// </summary>
    /// <remarks>Windows reads a ".." in a path from its name alone, as the runtime does.</remarks>
    private static string PhysicalFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return folder;

        var resolved = Unix.RealPath(folder, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
            throw Unix.Failure($"Can't follow the links on the way to {folder}");
        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            Unix.Free(resolved);
        }
    }

    /// <summary>
    /// The runtime's moves look through a link at what it leads to, and refuse one that leads to a folder; the system's own
    /// renames the link itself, in place of what had the other name.
    /// </summary>
    private static void MoveLink(string path, string to)
    {
        if (OperatingSystem.IsWindows())
            File.Move(path, to, overwrite: true);
        else if (Unix.Rename(path, to) != 0)
            throw Unix.Failure($"Can't move {path} to {to}");
    }

    /// <summary>Tells an operation that changes what a folder holds, once it is known to change no folder but the one held.</summary>
    /// <exception cref="FolderGoneException">The data folder held is no longer at its path.</exception>
    private void Changing(DiskAction action)
    {
        HeldFolder.Check(action);
        Before(action);
    }

    /// <summary>
    /// Called before each operation, with what it is about to do. The machine's disk does nothing here; a test's disk may
    /// throw the error with which a disk would refuse it, or copy the folder as a kill at that moment would leave it.
    /// </summary>
    protected virtual void Before(DiskAction action) { }

    /// <summary>A file whose writes and flushes to the disk go through <see cref="Before"/>.</summary>
    private sealed class DiskStream(Disk disk, string path, FileMode mode, FileAccess access)
        : FileStream(path, mode, access, FileShare.ReadWrite, bufferSize: 0)
    {
        /// <summary>How deep in its own write the stream is, so that a write that the runtime hands on is told once.</summary>
        private int _depth;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Telling(DiskOperation.Write, buffer.Length);
            _depth++;
            try
            {
                base.Write(buffer);
            }
            finally
            {
                _depth--;
            }
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            Telling(DiskOperation.Write, count);
            _depth++;
            try
            {
                base.Write(buffer, offset, count);
            }
            finally
            {
                _depth--;
            }
        }

        public override void WriteByte(byte value) => Write([value], 0, 1);

        public override void Flush(bool flushToDisk)
        {
            if (flushToDisk)
                Telling(DiskOperation.Flush, 0);
            _depth++;
            try
            {
                base.Flush(flushToDisk);
            }
            finally
            {
                _depth--;
            }
        }

        private void Telling(DiskOperation operation, long bytes)
        {
            if (_depth == 0)
                disk.Before(new DiskAction(operation, Name, Bytes: bytes));
        }
    }

    private static class Unix
    {
        public const int ReadOnly = 0;
        public const int Exclusive = 2;
        public const int NotWaiting = 4;
        public static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static extern int Sync(int handle);

        [DllImport("libc", EntryPoint = "close", SetLastError = true)]
        public static extern int Close(int handle);

        [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
        public static extern int Rename(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string to
        );

        [DllImport("libc", EntryPoint = "realpath", SetLastError = true)]
        public static extern IntPtr RealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

        [DllImport("libc", EntryPoint = "free")]
        public static extern void Free(IntPtr memory);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        public static extern int Lock(int handle, int operation);

        /// <summary>The system's error of the last call, with its number as the result, as the runtime's own errors have it.</summary>
        public static IOException Failure(string what)
        {
            var number = Marshal.GetLastPInvokeError();
            return new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(number)}", number);
        }

        /// <summary>An open file or folder of the system's, closed when disposed.</summary>
        public sealed class Handle : SafeHandle
        {
            public Handle(int number)
                : base(-1, ownsHandle: true) => SetHandle(number);

            public override bool IsInvalid => handle == -1;

            protected override bool ReleaseHandle() => Unix.Close((int)handle) == 0;
        }
    }
}
