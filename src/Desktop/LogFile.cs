using System.Text;

namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside that of the start before.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log-previous.txt";

    /// <summary>The size past which the log of the start before is named; a start writes a few kB.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly Outlet _console = new(text => Console.Error.Write(text));
    private readonly Outlet _file;
    private FileStream? _stream;

    /// <exception cref="LaunchFailure">The log can't be written, which names the file and what is wrong with it.</exception>
    public LogFile(string dataFolder)
        : this(dataFolder, Disk.Machine) { }

    /// <param name="disk">The machine's disk, or one that a test stands in.</param>
    internal LogFile(string dataFolder, Disk disk)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? previous;
        try
        {
            DataFolder.Make(dataFolder);
            previous = DataFile.KeepAsPrevious(path, Path.Combine(dataFolder, PreviousFileName), MostBytes);

            // Unbuffered, so that the last lines before a crash are on the disk.
            _stream = disk.Create(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new LaunchFailure($"Can't write the log: {DataFolder.Refusal(path, exception)}");
        }

        _file = new Outlet(text => _stream?.Write(Encoding.UTF8.GetBytes(text)));
        EngineLog.Sink = Write;
        if (previous is not null)
            EngineLog.Warning($"The log of the start before is kept as {PreviousFileName}, but {previous}");
    }

    public void Dispose()
    {
        EngineLog.Sink = null;
        lock (_lock)
        {
            // Lines lost at the very end are counted too, if the file or the terminal takes that much now.
            _console.Put(null);
            _file.Put(null);
            _stream?.Dispose();
            _stream = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = Stamped(entry);
        lock (_lock)
        {
            // Standard error may be a file too, on a full disk: the game plays on without it.
            _console.Put(line);
            if (_file.Put(line) is { } refusal)
                _console.Put($"The log file misses the lines from here on: {refusal.Message}");
        }
    }

    /// <summary>
    /// Prints a line where no log is open, as the last words of a start: one that standard error can't take is lost untold, as
    /// at the log's end.
    /// </summary>
    public static void Print(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere is left to tell it.
        }
    }

    private static string Stamped(LogEntry entry) => $"{DateTime.Now:HH:mm:ss.fff} {entry}";

    private static string Gap(int lines) =>
        lines == 1
            ? "1 line of the log could not be written and is lost here."
            : $"{lines} lines of the log could not be written and are lost here.";

    /// <summary>
    /// One place that the log goes to. A line that it can't take is lost, and the next one that it takes is preceded by the
    /// number lost. Each goes in one write, with that number, so that a disk with room for a little takes both or neither:
    /// what a refused write left of itself is written over by the next.
    /// </summary>
    private sealed class Outlet(Action<string> write)
    {
        /// <summary>The lines that it has missed since it last took one.</summary>
        private int _lost;

        /// <param name="line">With none, the count of those lost alone, as at the end.</param>
        /// <returns>Why the line is lost, when it is the first since the outlet last took one.</returns>
        public IOException? Put(string? line)
        {
            if (line is null && _lost == 0)
                return null;

            var text = new StringBuilder();
            if (_lost > 0)
                text.Append(Stamped(new LogEntry(LogSeverity.Warning, Gap(_lost), ""))).Append(Environment.NewLine);
            if (line is not null)
                text.Append(line).Append(Environment.NewLine);
            try
            {
                write(text.ToString());
                _lost = 0;
                return null;
            }
            catch (IOException exception) when (line is not null)
            {
                var isFirst = _lost == 0;
                _lost += line.Count(character => character == '\n') + 1;
                return isFirst ? exception : null;
            }
            catch (IOException)
            {
                // At the end, what is lost stays untold.
                return null;
            }
        }
    }
}
