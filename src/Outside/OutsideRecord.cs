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

    /// <summary>A call takes a line of some hundred bytes: a record past this is no record of the program's.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    /// <summary>What the system won't show is neither moved nor begun over: the record takes no call this start.</summary>
    public static readonly StartFile.Names Rules = StartFile.Rules(
        FileName,
        "The record of outside calls",
        Act.Leave,
        "a start may make no outside call, so an empty file is a record of the program's; one that is a pipe or a device "
            + "is moved unopened with the others, since no record is ever read"
    );

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    /// <summary>The facts of the host whose start began the record. A restart in the process keeps its host, and the record.</summary>
    private static PlatformFacts? _begunFor;

    /// <summary>The record of the host's start, opened where it was begun; none if it could not be, or once it was closed.</summary>
    private static WholeLines? _file;

    /// <summary>Where the calls go, which counts those that the file refused: a full disk may take them again later.</summary>
    private readonly LineOutlet _outlet = new(
        text => _file?.Write(text),
        lost => Line("record", "lost", new { calls = lost })
    );

    public OutsideRecord()
    {
        if (ReferenceEquals(_begunFor, Application.Facts))
            return;

        // Once a start, even if it fails: a second try would take the place of what this start has recorded since.
        _begunFor = Application.Facts;
        Close();
        var start = new StartFile(Application.DataFolder, Rules, MostBytes, Disk.Current, EngineLog.Warning);
        try
        {
            // As a new file, where nothing may stand: a link put at the name meanwhile is refused, never written through.
            if (start.Begin(Close).File is { } file)
                _file = new WholeLines(file);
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

        var lost = _outlet.Lost;
        if (_outlet.Put(Line(service, call, arguments)) is { } refusal)
            EngineLog.Warning($"Calls of outside services can't be recorded: {refusal.Message}");
        else if (lost > 0 && _outlet.Lost == 0)
            EngineLog.Warning($"{lost} calls of outside services could not be recorded.");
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
