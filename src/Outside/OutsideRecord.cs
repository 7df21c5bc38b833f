using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Dodirov.Outside;

/// <summary>
/// The file in which the stand-ins note every call, one JSON object a line. Each start begins it anew, keeps the records of
/// the starts before beside it, as the log's are kept, and holds the file open until the next start: what is put at its name
/// later, such as a link or a pipe, is never written through or waited on.
/// </summary>
public sealed class OutsideRecord
{
    public const string FileName = "outside-services.jsonl";
    public const string PlayedFileName = "outside-services-played.jsonl";
    public const string PreviousFileName = "outside-services-previous.jsonl";
    public const string RefusedFileName = "outside-services-refused.jsonl";

    /// <summary>A call takes a line of some hundred bytes: a record past this is no record of the program's.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    /// <summary>Why the record's names take an empty file, unopened, for a record of the program's.</summary>
    private const string EmptyIsOwn =
        "a start may make no outside call, so an empty file is a record of the program's; one that is a pipe or a device "
        + "is moved unopened with the others, since no record is ever read";

    /// <summary>What the system won't show is neither moved nor begun over: the record takes no call this start.</summary>
    public static readonly StoreRule Rule = StartFile.Rule(
        FileName,
        "The record of outside calls",
        $"written anew by each start; the last one's waits as `{PlayedFileName}` until the start plays",
        Act.Leave,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule PlayedRule = StartFile.Rule(
        PlayedFileName,
        "The record of outside calls of the last start that played",
        $"moved to `{PreviousFileName}` once the start plays, or back to `{FileName}` if it is refused first; one found at "
            + $"the start was left by a start cut off before it played, whose own goes to `{RefusedFileName}`",
        Act.Leave,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule PreviousRule = StartFile.Rule(
        PreviousFileName,
        "The record of outside calls of the start before",
        $"written over by `{PlayedFileName}` once the start plays: the record's own rotation, not a keeping aside",
        Act.Leave,
        Act.Use,
        EmptyIsOwn
    );

    public static readonly StoreRule RefusedRule = StartFile.Rule(
        RefusedFileName,
        "The record of outside calls of the last start refused before it played",
        $"written over by `{FileName}` of a start refused, or cut off, before it played: the record's own rotation",
        Act.Leave,
        Act.Use,
        EmptyIsOwn
    );

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    /// <summary>The facts of the host whose start began the record. A restart in the process keeps its host, and the record.</summary>
    private static PlatformFacts? _begunFor;

    /// <summary>The record of the host's start, opened where it was begun; none if it could not be, or once it was closed.</summary>
    private static FileStream? _file;

    /// <summary>The calls that the file refused since it last took one: a full disk may take them again later.</summary>
    private int _lost;

    public OutsideRecord()
    {
        if (ReferenceEquals(_begunFor, Application.Facts))
            return;

        // Once a start, even if it fails: a second try would take the place of what this start has recorded since.
        _begunFor = Application.Facts;
        _file?.Dispose();
        _file = null;
        var start = new StartFile(
            Application.DataFolder,
            new(Rule, PlayedRule, PreviousRule, RefusedRule),
            MostBytes,
            Disk.Current,
            line => EngineLog.Warning(line)
        );
        try
        {
            // As a new file, where nothing may stand: a link put at the name meanwhile is refused, never written through.
            _file = start.Begin(Close).File;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Warning(
                $"The record of outside calls can't be begun anew, and takes no call: {exception.Message}"
            );
        }
    }

    public void Write(string service, string call, object? arguments)
    {
        if (_file is null)
            return;

        var line = Line(service, call, arguments);
        if (_lost > 0)
            line = Line("record", "lost", new { calls = _lost }) + line;

        try
        {
            // One write, so that the count of what was lost goes in with the call that follows it, or neither does.
            _file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (_lost++ == 0)
                EngineLog.Warning($"Calls of outside services can't be recorded: {exception.Message}");
            return;
        }

        if (_lost > 0)
            EngineLog.Warning($"{_lost} calls of outside services could not be recorded.");
        _lost = 0;
    }

    private static void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private static string Line(string service, string call, object? arguments) =>
        JsonConvert.SerializeObject(
            new
            {
                time = Clock.UtcNow,
                service,
                call,
                arguments,
            },
            Settings
        ) + "\n";
}
