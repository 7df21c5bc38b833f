namespace Dodirov.Desktop;

/// <summary>
/// Keeps every other start of the program off the data folder for as long as this one runs: two would write over each other's
/// saves and move each other's log aside. The system lets go of the lock when the process ends, however it ends, so that no
/// kill leaves the folder locked.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream _file;

    /// <summary>Makes the folder if need be, and locks it. A second start writes nothing, not even its log.</summary>
    /// <exception cref="LaunchFailure">Another start holds the folder, or the folder can't be made or written.</exception>
    public FolderLock(string folder)
    {
        DataFolder.Make(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // A link could lead the lock out of the folder, to a file that nothing else locks, and a folder refuses it.
            if (new FileInfo(path) is { LinkTarget: { } target })
                KeepAside(path, $"is a link to {target}, which could lead the lock out of the folder.");
            else if (Directory.Exists(path))
                KeepAside(path, "is a folder, not a file.");

            _file = Open(path);
            if (!_file.CanSeek)
            {
                _file.Dispose();
                KeepAside(path, "is a pipe or a device, not a file.");
                _file = Open(path);
            }
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new LaunchFailure($"{Application.ProductName} is already running on the data folder {folder}.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new LaunchFailure($"Can't write in the data folder: {DataFolder.Refusal(path, exception)}");
        }
    }

    /// <summary>What stood at the lock's name and was kept aside, to be logged once the log is open.</summary>
    public string? Problem { get; private set; }

    /// <remarks>
    /// The file stays: a start that opened it just before it went would lock a file that the next start no longer finds.
    /// </remarks>
    public void Dispose() => _file.Dispose();

    /// <summary>
    /// Opened for reading and writing, which does not wait for the other end of a pipe. Sharing nothing is a lock of the whole
    /// file that the system holds for the process: on Unix an advisory lock, which another start asks for too.
    /// </summary>
    private static FileStream Open(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);

    /// <summary>The system's error for a lock held by another: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private void KeepAside(string path, string problem)
    {
        Problem = DataFile.SetAside(path, $"{path} {problem}");
    }
}
