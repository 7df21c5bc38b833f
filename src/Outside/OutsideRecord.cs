using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Dodirov.Outside;

/// <summary>The file in which the stand-ins note every call, one JSON object a line. Each start begins it anew.</summary>
public sealed class OutsideRecord
{
    public const string FileName = "outside-services.jsonl";

    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new StringEnumConverter()],
    };

    private readonly string _path = Path.Combine(Application.DataFolder, FileName);
    private bool _hasFailed;

    public OutsideRecord() => Try(() => SafeFile.WriteText(_path, ""));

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
