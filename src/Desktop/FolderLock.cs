namespace Dodirov.Desktop;

/// <summary>
/// Keeps every other start of the program off the data folder for as long as this one runs: two would write over each other's
/// saves and move each other's log aside. A start locks the folder itself, which no delete of a file frees, and holds
/// <see cref="FileName"/> open, shared with no other opening, which on Windows, where no folder is locked, can't be deleted
/// while it is held. The start holds it until the process ends, the box of its end too, and the system lets go of both then,
/// however it ends, so that no kill leaves the folder locked.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>
    /// A link of any kind is set aside, since it could lead the lock out of the folder, to a file that nothing else locks.
    /// </summary>
    public static readonly StoreRule Rule = StoreRule.File(
        FileName,
        "The lock",
        "held, and left when the start ends",
        Act.End,
        Act.SetAside
    ) with
    {
        Reads = false,
        IsBounded = false,
        Empty = Act.Use,
        Departure =
            "the lock is an empty file: one is held, and a pipe or a device, which only opening it tells from one, is set "
            + "aside once it opens as no file",
    };

    private readonly List<string> _problems = [];
    private readonly IDisposable? _folder;
    private readonly FileStream _file;

    /// <summary>Makes the folder if need be, and locks it. A second start writes nothing, not even its log.</summary>
    /// <exception cref="GameEnd">Another start holds the folder, or the folder can't be made or written.</exception>
    public FolderLock(string folder)
    {
        DataFolder.Make(folder);
        var disk = Disk.Current;
        var path = Path.Combine(folder, FileName);
        try
        {
            _folder = LockFolder(disk, folder);
            // What stands at the lock's name and is no file to hold is set aside by the rule.
            if (StoreReader.Look(path, Rule, tell: _problems.Add) is { Act: Act.End } reading)
                throw DataFolder.Refused(folder, reading.Found);
            _file = disk.Hold(path);
            if (!_file.CanSeek)
            {
                _file.Dispose();
                _problems.Add(SafeFile.SetAside(path, $"{path} is a pipe or a device, not a file.", out _));
                _file = disk.Hold(path);
            }
        }
        catch (Exception exception) when (exception is GameEnd || SafeFile.IsFileError(exception))
        {
            _folder?.Dispose();
            if (exception is GameEnd)
                throw;

            // A game that is ending holds the folder as one that runs does, and no cheaper sign tells the two apart.
            throw exception is IOException held && IsHeldElsewhere(held)
                ? new GameEnd(EndKind.Refused, Held(folder))
                : new GameEnd(
                    EndKind.Refused,
                    $"Can't write in the data folder: {DataFolder.Refusal(path, exception)}",
                    exception
                );
        }
    }

    /// <summary>Why a start on a folder that another start holds is refused.</summary>
    public static string Held(string folder) =>
        $"{Application.ProductName} is already running on the data folder {folder}, or a game on it is still ending; "
        + "close that one first.";

    /// <summary>What stood at the lock's name and was kept aside, or kept the folder from being locked, to be logged once the log is open.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <remarks>
    /// The file stays: a start that opened it just before it went would lock a file that the next start no longer finds.
    /// </remarks>
    public void Dispose()
    {
        _file.Dispose();
        _folder?.Dispose();
    }

    /// <summary>The system's error for a lock held by another: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>
    /// A folder that the system can't lock, as on some network disks, or that this user may not read, is held by the file alone,
    /// as it is on Windows.
    /// </summary>
    private IDisposable? LockFolder(Disk disk, string folder)
    {
        try
        {
            return disk.LockFolder(folder);
        }
        catch (IOException exception) when (!IsHeldElsewhere(exception))
        {
            _problems.Add(
                $"{exception.Message}. Only {FileName} keeps other starts off the folder, until it is deleted."
            );
            return null;
        }
    }
}
