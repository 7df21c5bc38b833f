using System.Text;

namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside those of the starts before.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PlayedFileName = "log-played.txt";
    public const string PreviousFileName = "log-previous.txt";

    /// <summary>The name that the log of a start refused before it played goes to, so that it pushes out no other.</summary>
    public const string RefusedFileName = "log-refused.txt";

    /// <summary>A start writes a few kB: a log past this is no log of the program's.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    /// <summary>A start whose disk was full wrote no line: an empty log is one of the program's, and no damage.</summary>
    private const string EmptyIsOwn =
        "a start on a full disk writes no line, so an empty file is a log of the program's; one that is a pipe or a device "
        + "is moved unopened with the others, since no log is ever read";

    /// <summary>
    /// A start can't begin its log where the system won't show what stands at the names that it moves from: it ends, saying
    /// why. Where it won't show what stands at the name of the start before, the log of the last that played stays waiting.
    /// </summary>
    public static readonly StoreRule Rule = StartFile.Rule(
        FileName,
        "The log",
        $"written anew by each start; the last one's waits as `{PlayedFileName}` until the start plays",
        Act.End,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule PlayedRule = StartFile.Rule(
        PlayedFileName,
        "The log of the last start that played",
        $"moved to `{PreviousFileName}` once the start plays, or back to `{FileName}` if it is refused first; one found at "
            + $"the start was left by a start cut off before it played, whose own goes to `{RefusedFileName}`",
        Act.End,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule PreviousRule = StartFile.Rule(
        PreviousFileName,
        "The log of the start before",
        $"written over by `{PlayedFileName}` once the start plays: the log's own rotation, not a keeping aside",
        Act.Leave,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule RefusedRule = StartFile.Rule(
        RefusedFileName,
        "The log of the last start refused before it played",
        $"written over by `{FileName}` of a start refused, or cut off, before it played: the log's own rotation",
        Act.End,
        Act.Use,
        EmptyIsOwn
    );

    /// <summary>The most lines that the terminal is held back from while a start may yet be refused, before they go out.</summary>
    private const int MostHeld = 1000;

    private readonly Lock _lock = new();
    private readonly Outlet _console = new(text => Console.Error.Write(text));
    private readonly Outlet _file;
    private readonly StartFile _start;
    private FileStream? _stream;

    /// <summary>The terminal's lines held back until the start plays: a start that is refused says there its reason alone.</summary>
    private List<string>? _held = [];

    /// <summary>What the start found at the log's names before the log could take a line.</summary>
    private List<string>? _early = [];

    /// <summary>Where the last whole line that the file took ends.</summary>
    private long _whole;

    /// <summary>Whether a write that the disk took in part left bytes past <see cref="_whole"/> that could not be cut back yet.</summary>
    private bool _isTorn;

    /// <exception cref="GameEnd">The log can't be written, which names the file and what is wrong with it.</exception>
    public LogFile(string dataFolder)
        : this(dataFolder, Disk.Machine) { }

    /// <param name="disk">The machine's disk, or one that a test stands in.</param>
    internal LogFile(string dataFolder, Disk disk)
    {
        _start = new StartFile(dataFolder, new(Rule, PlayedRule, PreviousRule, RefusedRule), MostBytes, disk, Tell);
        try
        {
            DataFolder.Make(dataFolder, disk);
            var (stream, stops) = _start.Begin(Close);
            if (stops is not null)
                throw new GameEnd(EndKind.Refused, $"Can't write the log: {stops.Problem}", stops.Error);

            // Unbuffered, so that the last lines before a crash are on the disk.
            _stream = stream;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new GameEnd(
                EndKind.Refused,
                $"Can't write the log: {DataFolder.Refusal(_start.Path, exception, disk)}",
                exception
            );
        }

        _file = new Outlet(WriteWhole);
        EngineLog.Sink = Write;
        var early = _early;
        _early = null;
        foreach (var line in early)
            EngineLog.Warning(line);
    }

    /// <summary>
    /// Writes in the file why the program ends, with the trace of what caused it, for standard error and the screen say it in a
    /// line. A start refused before it played keeps its log as <see cref="RefusedFileName"/>, and puts back the log of the last
    /// that played, so that it pushes out none.
    /// </summary>
    public void End(GameEnd end)
    {
        lock (_lock)
        {
            _file.Put(Stamped(new LogEntry(LogSeverity.Error, end.Message, end.InnerException?.ToString() ?? "")));
            if (end.Kind == EndKind.Refused)
                _held = null;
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
            Release();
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
            Release();

            // Lines lost at the very end are counted too, if the file or the terminal takes that much now.
            _console.Put(null);
            _file.Put(null);
            _stream?.Dispose();
            _stream = null;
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
            _stream?.Dispose();
            _stream = null;
        }
    }

    /// <summary>
    /// Writes the text to the file. A write that a nearly full disk took in part is cut back to the end of the last whole
    /// line, so that no torn line and no bytes of one stand after it, where a shorter line written next would leave them.
    /// </summary>
    private void WriteWhole(string text)
    {
        if (_stream is not { } stream)
            return;
        try
        {
            if (_isTorn)
                CutBack(stream);
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            _whole += bytes.Length;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            try
            {
                CutBack(stream);
            }
            catch (Exception cut) when (IsRefusal(cut))
            {
                _isTorn = true;
            }

            throw;
        }
    }

    private void CutBack(FileStream stream)
    {
        stream.SetLength(_whole);
        stream.Position = _whole;
        _isTorn = false;
    }

    private void Write(LogEntry entry)
    {
        var line = Stamped(entry);
        lock (_lock)
        {
            // Standard error may be a file too, on a full disk: the game plays on without it. A trace is for the file alone,
            // where it can be read whole.
            ToTerminal(Stamped(entry with { StackTrace = "" }));
            if (_file.Put(line) is { } refusal)
                ToTerminal($"The log file misses the lines from here on: {refusal.Message}");
        }
    }

    private void ToTerminal(string line)
    {
        if (_held is null)
            _console.Put(line);
        else if (_held.Count < MostHeld)
            _held.Add(line);
        else
        {
            Release();
            _console.Put(line);
        }
    }

    private void Release()
    {
        foreach (var line in _held ?? [])
            _console.Put(line);
        _held = null;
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
        catch (Exception exception) when (IsRefusal(exception))
        {
            // Nowhere is left to tell it.
        }
    }

    /// <summary>
    /// What a stream refuses to take: a full disk, or one opened to read alone, which the system answers with a bad descriptor
    /// that .NET throws as a denied access.
    /// </summary>
    internal static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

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
        public Exception? Put(string? line)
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
            catch (Exception exception) when (IsRefusal(exception) && line is not null)
            {
                var isFirst = _lost == 0;
                _lost += line.Count(character => character == '\n') + 1;
                return isFirst ? exception : null;
            }
            catch (Exception exception) when (IsRefusal(exception))
            {
                // At the end, what is lost stays untold.
                return null;
            }
        }
    }
}
