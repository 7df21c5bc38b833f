namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside that of the start before.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log-previous.txt";

    /// <summary>The size past which the log of the start before is named; a start writes a few kB.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    private readonly Lock _lock = new();
    private StreamWriter? _file;

    /// <exception cref="LaunchFailure">The log can't be written, which names the file and what is wrong with it.</exception>
    public LogFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? previous;
        try
        {
            DataFolder.Make(dataFolder);
            previous = DataFile.KeepAsPrevious(path, Path.Combine(dataFolder, PreviousFileName), MostBytes);

            // Unbuffered, so that the last lines before a crash are on the disk.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new LaunchFailure($"Can't write the log: {DataFolder.Refusal(path, exception)}");
        }

        EngineLog.Sink = Write;
        if (previous is not null)
            EngineLog.Warning($"The log of the start before is kept as {PreviousFileName}, but {previous}");
    }

    public void Dispose()
    {
        EngineLog.Sink = null;
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry}";
        lock (_lock)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException exception)
            {
                _file = null;
                Console.Error.WriteLine($"The log file ends here: {exception.Message}");
            }
        }
    }
}
