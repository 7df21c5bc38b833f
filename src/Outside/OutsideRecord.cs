using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Dodirov.Outside;

/// <summary>
/// The file in which the stand-ins note every call, one JSON object a line. Each start begins it anew, keeps the record of
/// the start before beside it, and holds the file open until the next start: what is put at its name later, such as a link
/// or a pipe, is never written through or waited on.
/// </summary>
public sealed class OutsideRecord
{
    public const string FileName = "outside-services.jsonl";
    public const string PreviousFileName = "outside-services-previous.jsonl";

    /// <summary>The size past which the record of the start before is named; a call takes a line of some hundred bytes.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    /// <summary>The facts of the host whose start began the record. A restart in the process keeps its host, and the record.</summary>
    private static PlatformFacts? _begunFor;

    /// <summary>The record of the host's start, opened where it was begun; none if it could not be.</summary>
    private static FileStream? _file;

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);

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
        try
        {
            switch (DataFile.Look(_path, MostBytes))
            {
                case Stored.Refused refused:
                    // What may not be looked at is neither moved nor begun over: the record takes no call this start.
                    EngineLog.Warning(
                        $"The record of outside calls can't be begun anew, and takes no call: {refused.Problem}"
                    );
                    return;
                case Stored.Damaged { What: Damage.Folder } folder:
                    // A folder is no record of a start before, and would turn the record off for good: it is kept aside as
                    // damaged data is, and the record begins anew.
                    EngineLog.Warning(SafeFile.SetAside(_path, folder.Problem));
                    break;
                case Stored.Nothing:
                    break;
                case var before:
                    // Unread, whatever it is: a link goes itself, and what it leads to is left alone.
                    var previous = Path.Combine(Application.DataFolder, PreviousFileName);
                    Disk.Current.DeleteFolder(previous);
                    Disk.Current.Move(_path, previous);
                    if (before is not Stored.Present)
                        EngineLog.Warning(
                            $"The record of the start before is kept as {PreviousFileName}, but {DataFile.ProblemOf(before)}"
                        );
                    break;
            }

            // As a new file, where nothing may stand: a link put at the name meanwhile is refused, never written through.
            _file = Disk.Current.Create(_path);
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
