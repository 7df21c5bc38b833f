using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>The system's calls behind each operation of <see cref="Disk"/>, which tells the operation before it makes one.</summary>
[SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Justification = "The machine's side of the seam: every other file and folder call of the program's goes through Disk."
)]
internal static class MachineDisk
{
    /// <summary>
    /// Whether the system has no rename that refuses to replace, as a C library older than glibc 2.28: the moves to a free
    /// name then go the way that a file system that takes no such word needs. A test may set it to take that way.
    /// </summary>
    internal static bool IsRenameToFreeMissing { get; set; }

    /// <summary>The most links that a look follows, one after the other, as the system follows no more in a path.</summary>
    private const int MostLinks = 40;

    public static FileStream Create(string path, Action<DiskAction> tell) =>
        new ReportingStream(tell, path, FileMode.CreateNew, FileAccess.Write);

    public static FileStream OpenToRead(string path, Action<DiskAction> tell) =>
        new ReportingStream(tell, path, FileMode.Open, FileAccess.Read);

    public static FileStream Hold(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);

    public static IDisposable? LockFolder(string folder)
    {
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

    public static DateTime LastAccessTime(string path) => File.GetLastAccessTimeUtc(path);

    public static void SetLastAccessTime(string path, DateTime utc) => File.SetLastAccessTimeUtc(path, utc);

    /// <remarks>
    /// The system's own rename, which takes a link itself: the runtime's moves look through a link at what it leads to, and
    /// refuse one that leads to a folder.
    /// </remarks>
    public static void Move(string path, string to)
    {
        if (OperatingSystem.IsWindows())
            File.Move(path, to, overwrite: true);
        else if (Unix.Rename(path, to) != 0)
            throw Unix.MoveFailure(path, to);
    }

    /// <remarks>
    /// Windows refuses these moves where anything stands at the other name. Elsewhere the system's rename is told to refuse
    /// as much; where it fails, as on a file system that takes no such word, a hard link is made at the other name, which
    /// fails where anything stands, and then the old name goes. A folder can't be linked, nor a file on a disk that links none: there only a look
    /// comes between the move and what stands there, and the system's rename of a folder replaces an empty folder at most.
    /// </remarks>
    public static void MoveToFreeName(string path, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (KindOf(path) == EntryKind.Folder)
                Directory.Move(path, to);
            else
                File.Move(path, to, overwrite: false);
        }
        else if (Unix.RenameToFree(path, to) != 0 && !MoveByHand(path, to))
            throw Unix.MoveFailure(path, to);
    }

    /// <summary>The way round a failed rename, which fails too where that rename failed for anything but its word.</summary>
    /// <returns>Whether it was moved; false, with the system's error, where it was not.</returns>
    private static bool MoveByHand(string path, string to)
    {
        if (KindOf(path) != EntryKind.Folder && Unix.Link(Unix.HereFolder, path, Unix.HereFolder, to, 0) == 0)
        {
            if (Unix.Unlink(path) == 0)
                return true;
            var failure = Unix.MoveFailure(path, to);
            _ = Unix.Unlink(to);
            throw failure;
        }

        if (KindOf(to) == EntryKind.None)
            return Unix.Rename(path, to) == 0;
        Marshal.SetLastPInvokeError(Unix.Exists);
        return false;
    }

    public static void Delete(string path)
    {
        // Windows deletes a link to a folder only as a folder, which takes the link and leaves what it leads to.
        if (
            OperatingSystem.IsWindows()
            && KindOf(path) == EntryKind.Link
            && new FileInfo(path).Attributes.HasFlag(FileAttributes.Directory)
        )
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    /// <summary>Deletes the folder, which must hold nothing.</summary>
    public static void DeleteEmptyFolder(string path) => Directory.Delete(path);

    public static IReadOnlyList<string> List(string folder) =>
        [.. new DirectoryInfo(folder).EnumerateFileSystemInfos().Select(entry => entry.Name)];

    public static void MakeFolder(string path) => Directory.CreateDirectory(path);

    /// <remarks>Windows can't open a folder to flush it, and keeps a move with the file's own flushes.</remarks>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var handle = new Unix.Handle(Unix.Open(folder, Unix.ReadOnly | Unix.CloseOnExec));
        if (handle.IsInvalid)
            throw Unix.Failure($"Can't open {folder} to sync it");
        if (Unix.Sync(handle.DangerousGetHandle().ToInt32()) != 0)
            throw Unix.Failure($"Can't sync {folder}");
    }

    /// <summary>The bytes that this user may still write on the disk that holds the folder.</summary>
    public static long FreeSpace(string folder) => new DriveInfo(folder).AvailableFreeSpace;

    /// <summary>What stands at the path itself, without following a link.</summary>
    /// <inheritdoc cref="Disk.KindOf" path="/remarks"/>
    public static EntryKind KindOf(string path)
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

    /// <inheritdoc cref="Disk.IdentityOf"/>
    /// <remarks>
    /// The device is the first field of the system's answer and the number the second, at byte 8, on 64-bit Linux and on
    /// macOS.
    /// </remarks>
    public static HeldFolder.Identity? IdentityOf(string path)
    {
        Span<byte> stat = stackalloc byte[Unix.StatBytes];
        if (Unix.Stat(path, ref MemoryMarshal.GetReference(stat)) == 0)
            return new HeldFolder.Identity(
                OperatingSystem.IsMacOS() ? MemoryMarshal.Read<uint>(stat) : MemoryMarshal.Read<ulong>(stat),
                MemoryMarshal.Read<ulong>(stat[8..])
            );
        if (Marshal.GetLastPInvokeError() is Unix.NoEntry or Unix.NotFolder)
            return null;
        throw Unix.Failure($"The system won't say what stands at {path}");
    }

    /// <inheritdoc cref="Disk.LookThrough"/>
    public static Sight LookThrough(string path, bool followsLinks)
    {
        var kind = KindOf(path);
        var (leads, final) = (kind, Path.GetFullPath(path));
        var target = kind == EntryKind.Link ? new FileInfo(final).LinkTarget : null;
        for (var links = 0; followsLinks && leads == EntryKind.Link; links++)
        {
            var next =
                new FileInfo(final).LinkTarget ?? throw new IOException($"{final} changed while it was looked at.");
            if (links == MostLinks)
                return new Sight(kind, target, EntryKind.Link, final, 0);
            final = Path.GetFullPath(next, PhysicalFolder(Path.GetDirectoryName(final)!));
            leads = KindOf(final);
        }

        return new Sight(kind, target, leads, final, leads == EntryKind.File ? new FileInfo(final).Length : 0);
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

    /// <summary>A file whose writes and flushes to the disk are told first, as the disk's operations are.</summary>
    /// <remarks>The runtime hands each write of a span in a derived file to the write of an array.</remarks>
    private sealed class ReportingStream(Action<DiskAction> tell, string path, FileMode mode, FileAccess access)
        : FileStream(path, mode, access, FileShare.ReadWrite, bufferSize: 0)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            tell(new DiskAction(DiskOperation.Write, Name, Bytes: count));
            base.Write(buffer, offset, count);
        }

        public override void WriteByte(byte value) => Write([value], 0, 1);

        public override void Flush(bool flushToDisk)
        {
            if (flushToDisk)
                tell(new DiskAction(DiskOperation.Flush, Name));
            base.Flush(flushToDisk);
        }
    }

    private static class Unix
    {
        public const int ReadOnly = 0;
        public const int Exclusive = 2;
        public const int NotWaiting = 4;
        public static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

        /// <summary>The system's error numbers for nothing at the path, for a file on the way to it, and for a name taken.</summary>
        public const int NoEntry = 2;
        public const int NotFolder = 20;
        public const int Exists = 17;

        /// <summary>Room for the answer of <see cref="Stat"/>, which is 144 bytes on the 64-bit systems.</summary>
        public const int StatBytes = 256;

        /// <summary>The folder that a relative path starts from, as the calls that take a folder are told it.</summary>
        public static readonly int HereFolder = OperatingSystem.IsMacOS() ? -2 : -100;

        /// <summary>The word that tells a rename to refuse where anything stands at the other name.</summary>
        private static readonly uint NoReplacing = OperatingSystem.IsMacOS() ? 4u : 1u;

        /// <summary>The version of the answer's layout that the versioned form is asked for: 1 on x64, 0 on the others.</summary>
        private static readonly int LayoutVersion = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

        private static bool _isStatVersioned;

        /// <summary>
        /// The last call's error for a move, as the runtime's own moves give it: nothing there, or a refusal with the system's
        /// error within.
        /// </summary>
        public static Exception MoveFailure(string path, string to)
        {
            var failure = Failure($"Can't move {path} to {to}");
            return failure.HResult switch
            {
                NoEntry => new FileNotFoundException(failure.Message, path),
                1 or 13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied.", failure),
                _ => failure,
            };
        }

        /// <summary>Renames the file, folder or link itself, failing where anything stands at the other name.</summary>
        /// <returns>0, or -1 with the system's error, as the system's own calls return.</returns>
        public static int RenameToFree(string path, string to)
        {
            try
            {
                if (!IsRenameToFreeMissing)
                    return OperatingSystem.IsMacOS()
                        ? RenameExclusive(path, to, NoReplacing)
                        : RenameAt(HereFolder, path, HereFolder, to, NoReplacing);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than glibc 2.28 has no such call.
                IsRenameToFreeMissing = true;
            }

            Marshal.SetLastPInvokeError(38);
            return -1;
        }

        /// <remarks>C libraries older than glibc 2.33 export no <c>stat</c>, only its versioned form.</remarks>
        public static int Stat(string path, ref byte answer)
        {
            if (!_isStatVersioned)
            {
                try
                {
                    return OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64
                        ? StatWithLongNumbers(path, ref answer)
                        : PlainStat(path, ref answer);
                }
                catch (EntryPointNotFoundException)
                {
                    _isStatVersioned = true;
                }
            }

            return VersionedStat(LayoutVersion, path, ref answer);
        }

        [DllImport("libc", EntryPoint = "renameat2", SetLastError = true)]
        private static extern int RenameAt(
            int folder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            int toFolder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
            uint flags
        );

        [DllImport("libc", EntryPoint = "renamex_np", SetLastError = true)]
        private static extern int RenameExclusive(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
            uint flags
        );

        /// <summary>A hard link at the other name, to the link itself where the path is one, as told by no word.</summary>
        [DllImport("libc", EntryPoint = "linkat", SetLastError = true)]
        public static extern int Link(
            int folder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            int toFolder,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
            int flags
        );

        [DllImport("libc", EntryPoint = "unlink", SetLastError = true)]
        public static extern int Unlink([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        private static extern int PlainStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte answer);

        [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
        private static extern int StatWithLongNumbers(
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            ref byte answer
        );

        [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
        private static extern int VersionedStat(
            int version,
            [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
            ref byte answer
        );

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
