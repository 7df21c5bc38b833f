namespace Dodirov.Engine;

/// <summary>The data folder that the running game holds: the only one that its changes go into, whatever stands at its path.</summary>
/// <remarks>
/// A data folder moved or deleted while the game runs would be made anew at its path by the next save, beside the lock that
/// went with the old one, and a second start could then run on the new one, each saving over the other. So before each
/// change under the data folder (a file begun, moved or deleted, a folder made, a time set) one look compares what stands at
/// the path with the folder held, by the system's identity of it, its device and its number there; where they differ, as
/// for a folder made anew there, moved in or linked there, or for nothing at all, the change is refused with
/// <see cref="FolderGoneException"/>. The look is the disk's (<see cref="Disk.IdentityOf"/>), which a test's disk sees and can
/// refuse; a change that it can't make fails, as the system would fail a change in a place that it won't show. Neither the
/// data folder nor one above it is ever made again. A file held open, such as the log, goes on being written where it is, in
/// the folder held. The folder is taken as it stands when the engine starts; where nothing stands yet, the first folder that
/// stands there is taken.
/// <para>
/// Windows compares nothing: it moves and deletes no folder in which a file is held open, and the lock's file is held open
/// in the data folder while the game runs.
/// </para>
/// </remarks>
internal static class HeldFolder
{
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
        try
        {
            _held = _path is null ? null : Disk.Current.IdentityOf(_path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Taken at the first change, which fails while the system won't say what stands there.
            _held = null;
        }
    }

    /// <summary>Refuses a change under the data folder where what stands at its path is not the folder held.</summary>
    /// <exception cref="FolderGoneException">The folder held was moved or deleted.</exception>
    /// <exception cref="IOException">The system won't say what stands at its path, which a change there could not pass.</exception>
    public static void Check(in DiskAction action, Disk disk)
    {
        if (_path is not { } path || !IsChange(action.Operation) || !(IsInside(action.Path) || IsInside(action.To)))
            return;

        var standing = disk.IdentityOf(path);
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

    /// <summary>
    /// The system's identity of a file or folder: the device that holds it, and its number there. Both are compared: the root
    /// of every mounted disk of a kind has the same number.
    /// </summary>
    public readonly record struct Identity(ulong Device, ulong Number);
}
