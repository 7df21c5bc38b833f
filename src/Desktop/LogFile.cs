namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside those of the starts before.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";

    /// <summary>A start writes a few kB: a log past this is no log of the program's.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    /// <summary>
    /// A start can't begin its log where the system won't show what stands at the names that it moves from or over: it ends,
    /// saying why. A start whose disk was full wrote no line: an empty log is one of the program's, and no damage.
    /// </summary>
    public static readonly StartFile.Names Rules = StartFile.Rules(
        FileName,
        "The log",
        Act.End,
        "a start on a full disk writes no line, so an empty file is a log of the program's; one that is a pipe or a device "
            + "is moved unopened with the others, since no log is ever read"
    );

    private readonly Lock _lock = new();
    private readonly Terminal _terminal = new(Gap);
    private readonly LineOutlet _file;
    private readonly StartFile _start;
    private WholeLines? _lines;

    /// <summary>What the start found at the log's names before the log could take a line.</summary>
    private List<string>? _early = [];

    /// <exception cref="GameEnd">The log can't be written, which names the file and what is wrong with it.</exception>
    public LogFile(string dataFolder)
        : this(dataFolder, Disk.Machine) { }

    /// <param name="disk">The machine's disk, or one that a test stands in.</param>
    internal LogFile(string dataFolder, Disk disk)
    {
        _start = new StartFile(dataFolder, Rules, MostBytes, disk, Tell);
        try
        {
            DataFolder.Make(dataFolder, disk);
            var (stream, stops) = _start.Begin(Close);
            if (stops is not null)
                throw new GameEnd(EndKind.Refused, $"Can't write the log: {stops.Problem}", stops.Error);

            // Unbuffered, so that the last lines before a crash are on the disk.
            _lines = new WholeLines(stream!);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new GameEnd(
                EndKind.Refused,
                $"Can't write the log: {DataFolder.Refusal(_start.Path, exception, disk)}",
                exception
            );
        }

        _file = new LineOutlet(text => _lines?.Write(text), Gap);
        EngineLog.Sink = Write;
        foreach (var line in _early!)
            EngineLog.Warning(line);
        _early = null;
    }

    /// <summary>
    /// Writes in the file why the program ends, with the trace of what caused it, for standard error and the screen say it in a
    /// line. A start refused before it played keeps its log under the refused name, and puts back the log of the last
    /// that played, so that it pushes out none.
    /// </summary>
    public void End(GameEnd end)
    {
        lock (_lock)
        {
            _file.Put(Line(new LogEntry(LogSeverity.Error, end.Message, end.InnerException?.ToString() ?? "")));
            if (end.Kind == EndKind.Refused)
                _terminal.Drop();
        }
        if (end.Kind != EndKind.Refused)
            return;

        if (_start.IsWaiting)
            StartFile.SettleRefused();
        Dispose();
    }

    /// <summary>The start plays, and can no longer be refused: the terminal gets the lines held back, and each from now on.</summary>
    public void Plays()
    {
        lock (_lock)
            _terminal.Release();
    }

    /// <summary>Closes the log. A start that ends in any way but refused before it played counts as one that played.</summary>
    public void Dispose()
    {
        if (_start.IsWaiting)
            StartFile.SettlePlayed();
        if (EngineLog.Sink == Write)
            EngineLog.Sink = null;
        lock (_lock)
        {
            // Lines lost at the very end are counted too, if the file or the terminal takes that much now.
            _terminal.End();
            _file.Put(null);
            Close();
        }
    }

    private void Tell(string line)
    {
        if (_early is { } early)
            early.Add(line);
        else
            EngineLog.Warning(line);
    }

    private void Close()
    {
        lock (_lock)
        {
            _lines?.Dispose();
            _lines = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var line = Line(entry);
        lock (_lock)
        {
            // A trace is for the file alone, where it can be read whole.
            _terminal.Put(Line(entry with { StackTrace = "" }));
            if (_file.Put(line) is { } refusal)
                _terminal.Put($"The log file misses the lines from here on: {refusal.Message}{Environment.NewLine}");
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
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Nowhere is left to tell it.
        }
    }

    /// <summary>The entry as a whole line of the log, stamped with the time.</summary>
    private static string Line(LogEntry entry) => $"{DateTime.Now:HH:mm:ss.fff} {entry}{Environment.NewLine}";

    private static string Gap(int lines) =>
        Line(
            new LogEntry(
                LogSeverity.Warning,
                lines == 1
                    ? "1 line of the log could not be written and is lost here."
                    : $"{lines} lines of the log could not be written and are lost here.",
                ""
            )
        );
}
