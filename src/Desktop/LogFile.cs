namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside that of the start before.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _lock = new();
    private StreamWriter? _file;

    public LogFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "log.txt");
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(path))
                File.Copy(path, Path.Combine(dataFolder, "log-previous.txt"), overwrite: true);

            // Unbuffered, so that the last lines before a crash are on the disk.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchFailure($"Can't write to the data folder {dataFolder}: {exception.Message}");
        }

        EngineLog.Sink = Write;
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
