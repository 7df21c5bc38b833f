using System.Runtime.InteropServices;

namespace Dodirov.Engine;

/// <summary>The data folder that the running game holds: the only one that its changes go into, whatever stands at its path.</summary>
/// <remarks>
/// A data folder moved or deleted while the game runs would be made anew at its path by the next save, beside the lock that
/// went with the old one, and a second start could then run on the new one, each saving over the other. So before each
/// change under the data folder (a file begun, moved or deleted, a folder made, a time set) one look compares what stands at
/// the path with the folder held, by the system's identity of it, its device and its number there; where they differ, as
/// for a folder made anew there, moved in or linked there, or for nothing at all, the change is refused with
/// <see cref="FolderGoneException"/>. Neither the data folder nor one above it is ever made again. A file held open, such
/// as the log, goes on being written where it is, in the folder held. The folder is taken as it stands when the engine
/// starts; where nothing stands yet, the first folder that stands there is taken.
/// <para>
/// Windows compares nothing: it moves and deletes no folder in which a file is held open, and the lock's file is held open
/// in the data folder while the game runs.
/// </para>
/// </remarks>
internal static class HeldFolder
{
    /// <summary>The system's error numbers for nothing at the path, and for a file on the way to it.</summary>
    private const int NoEntry = 2;
    private const int NotFolder = 20;

    /// <summary>Room for the system's answer, which is 144 bytes on the 64-bit systems.</summary>
    private const int StatBytes = 256;

    private static readonly bool IsCompared = !OperatingSystem.IsWindows() && Environment.Is64BitProcess;

    private static readonly StringComparison PathComparison = OperatingSystem.IsLinux()
        ? StringComparison.Ordinal
        : StringComparison.OrdinalIgnoreCase;

    private static string? _path;
    private static Identity? _held;

    /// <summary>
    /// Holds the folder that stands at the path now, as the engine starts on its host, until another engine starts: what the
    /// host does after the engine has ended, as with its log, goes into it alone too.
    /// </summary>
    public static void Hold(string folder)
    {
        _path = IsCompared ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) : null;
        _held = _path is null ? null : Look(_path, out _);
    }

    /// <summary>Refuses a change under the data folder where what stands at its path is not the folder held.</summary>
    /// <exception cref="FolderGoneException">The folder held was moved or deleted.</exception>
    public static void Check(in DiskAction action)
    {
        if (_path is not { } path || !IsChange(action.Operation) || !(IsInside(action.Path) || IsInside(action.To)))
            return;

        var standing = Look(path, out var isKnown);
        if (!isKnown)
            return;
        if (_held is null)
            _held = standing;
        else if (standing != _held)
            throw new FolderGoneException(path);
    }

    /// <summary>A write or a flush goes into a file already open, wherever its folder now is; a look or a read changes nothing.</summary>
    private static bool IsChange(DiskOperation operation) =>
        operation
            is DiskOperation.Create
                or DiskOperation.Move
                or DiskOperation.Delete
                or DiskOperation.MakeFolder
                or DiskOperation.Lock
                or DiskOperation.SetTime;

    private static bool IsInside(string? path)
    {
        if (path is null)
            return false;

        var full = Path.GetFullPath(path);
        return full.StartsWith(_path!, PathComparison)
            && (full.Length == _path!.Length || full[_path.Length] == Path.DirectorySeparatorChar);
    }

    /// <summary>The identity of what stands at the path, through its links; null for nothing there.</summary>
    /// <param name="isKnown">False where the system won't say, as on a folder that may not be looked into: the change then
    /// tries, and is refused by the system if it must be.</param>
    private static Identity? Look(string path, out bool isKnown)
    {
        Span<byte> stat = stackalloc byte[StatBytes];
        isKnown = true;
        if (Unix.Stat(path, ref MemoryMarshal.GetReference(stat)) == 0)
            return new Identity(
                OperatingSystem.IsMacOS() ? MemoryMarshal.Read<uint>(stat) : MemoryMarshal.Read<ulong>(stat),
                MemoryMarshal.Read<ulong>(stat[8..])
            );

        isKnown = Marshal.GetLastPInvokeError() is NoEntry or NotFolder;
        return null;
    }

    /// <summary>The system's identity of a file or folder: the device that holds it, and its number there.</summary>
    private readonly record struct Identity(ulong Device, ulong Number);

    /// <remarks>
    /// The device is the first field of the system's answer and the number the second, at byte 8, on 64-bit Linux and on
    /// macOS; C libraries older than glibc 2.33 export no <c>stat</c>, only its versioned form.
    /// </remarks>
    private static class Unix
    {
        /// <summary>The version of the answer's layout that the versioned form is asked for: 1 on x64, 0 on the others.</summary>
        private static readonly int LayoutVersion = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;

        private static bool _isVersioned;

        public static int Stat(string path, ref byte answer)
        {
            if (!_isVersioned)
            {
                try
                {
                    return OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64
                        ? StatWithLongNumbers(path, ref answer)
                        : PlainStat(path, ref answer);
                }
                catch (EntryPointNotFoundException)
                {
                    _isVersioned = true;
                }
            }

            return VersionedStat(LayoutVersion, path, ref answer);
        }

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
    }
}
