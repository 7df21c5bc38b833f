using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Dodirov.Outside;

/// <summary>
/// The file in which the stand-ins note every call, one JSON object a line. Each start begins it anew, and keeps the record of
/// the start before beside it.
/// </summary>
public sealed class OutsideRecord
{
    public const string FileName = "outside-services.jsonl";
    public const string PreviousFileName = "outside-services-previous.jsonl";

    /// <summary>The size past which the record of the start before is named; a call takes a line of some hundred bytes.</summary>
    private const long MostBytes = 64 * 1024 * 1024;

    private const string DamagedEnding = ".bad";

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    /// <summary>The facts of the host whose start began the record. A restart in the process keeps its host, and the record.</summary>
    private static PlatformFacts? _begunFor;

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private bool _hasFailed;

    public OutsideRecord()
    {
        if (ReferenceEquals(_begunFor, Application.Facts))
            return;

        Try(() =>
        {
            // A folder is no record of a start before, and would turn the record off for good: it is kept aside as damaged
            // data is, and the record begins anew.
            if (new FileInfo(_path).LinkTarget is null && Directory.Exists(_path))
            {
                EngineLog.Warning($"{_path} is a folder, not a file. It is kept aside as {_path}{DamagedEnding}.");
                DataFile.SetAside(_path, _path + DamagedEnding);
            }

            var previous = Path.Combine(Application.DataFolder, PreviousFileName);
            var problem = DataFile.KeepAsPrevious(_path, previous, MostBytes);
            SafeFile.WriteText(_path, "");
            _begunFor = Application.Facts;
            if (problem is not null)
                EngineLog.Warning($"The record of the start before is kept as {PreviousFileName}, but {problem}");
        });
    }

    public void Write(string service, string call, object? arguments)
    {
        var line = JsonConvert.SerializeObject(
            new
            {
                time = Clock.UtcNow,
                service,
                call,
                arguments,
            },
            Settings
        );
        Try(() => File.AppendAllText(_path, line + "\n"));
    }

    private void Try(Action write)
    {
        if (_hasFailed)
            return;

        try
        {
            write();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            _hasFailed = true;
            EngineLog.Warning($"Calls of outside services are no longer recorded: {exception.Message}");
        }
    }
}
