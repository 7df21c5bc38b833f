using System.Text;

namespace Dodirov.Desktop;

/// <summary>Keeps the log on standard error and in the data folder, beside that of the start before.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log-previous.txt";

    /// <summary>The size past which the log of the start before is named; a start writes a few kB.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    /// <summary>The name that the log of a start which ended before it played goes to, so that it pushes out no other.</summary>
    public const string RefusedFileName = "log-refused.txt";

    /// <summary>The most lines that the terminal is held back from while a start may yet be refused, before they go out.</summary>
    private const int MostHeld = 1000;

    private readonly Lock _lock = new();
    private readonly Outlet _console = new(text => Console.Error.Write(text));
    private readonly Outlet _file;
    private readonly string _path;
    private FileStream? _stream;

    /// <summary>The terminal's lines held back until the start plays: a start that is refused says there its reason alone.</summary>
    private List<string>? _held = [];

    /// <exception cref="GameEnd">The log can't be written, which names the file and what is wrong with it.</exception>
    public LogFile(string dataFolder)
        : this(dataFolder, Disk.Machine) { }

    /// <param name="disk">The machine's disk, or one that a test stands in.</param>
    internal LogFile(string dataFolder, Disk disk)
    {
        _path = Path.Combine(dataFolder, FileName);
        string? problem;
        try
        {
            DataFolder.Make(dataFolder);
            problem = KeepPrevious(_path, Path.Combine(dataFolder, PreviousFileName));

            // Unbuffered, so that the last lines before a crash are on the disk.
            _stream = disk.Create(_path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new GameEnd(
                EndKind.Refused,
                $"Can't write the log: {DataFolder.Refusal(_path, exception)}",
                exception
            );
        }

        _file = new Outlet(text => _stream?.Write(Encoding.UTF8.GetBytes(text)));
        EngineLog.Sink = Write;
        if (problem is not null)
            EngineLog.Warning(problem);
    }

    /// <summary>
    /// Writes in the file why the program ends, with the trace of what caused it, for standard error and the screen say it in a
    /// line. A start that ended before it played moves its log to <see cref="RefusedFileName"/>, so that the next start finds
    /// none to move in the place of the log of the last that played.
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

        Dispose();
        try
        {
            MoveOver(_path, Path.Combine(Path.GetDirectoryName(_path)!, RefusedFileName));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Left as the log: the next start moves it aside as that of the start before.
        }
    }

    /// <summary>
    /// Moves the log of the start before to the other name, unread, as what stands at the log's name says: what the system
    /// won't show ends the start, and a folder is set aside, since no rename can put a file in its place.
    /// </summary>
    /// <returns>What was wrong at the name, for the new log.</returns>
    /// <exception cref="GameEnd">The system won't say what stands at the log's name.</exception>
    private static string? KeepPrevious(string path, string previous)
    {
        switch (DataFile.Look(path, MostBytes))
        {
            case Stored.Nothing:
                return null;
            case Stored.Refused refused:
                throw new GameEnd(EndKind.Refused, $"Can't write the log: {refused.Problem}", refused.Error);
            case Stored.Damaged { What: Damage.Folder, Problem: var problem }:
                return SafeFile.SetAside(path, problem);
            case var other:
                MoveOver(path, previous);
                return other is Stored.Present
                    ? null
                    : $"The log of the start before is kept as {PreviousFileName}, but {DataFile.ProblemOf(other)}";
        }
    }

    /// <summary>Moves the file, or the link itself, to the other name, in place of what had that name, a folder too.</summary>
    private static void MoveOver(string path, string to)
    {
        var disk = Disk.Current;
        if (disk.KindOf(to) == EntryKind.Folder)
            disk.DeleteFolder(to);
        disk.Move(path, to);
    }

    /// <summary>The start plays, and can no longer be refused: the terminal gets the lines held back, and each from now on.</summary>
    public void Plays()
    {
        lock (_lock)
            Release();
    }

    public void Dispose()
    {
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
