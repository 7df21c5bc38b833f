using Dodirov.Outside;
using Newtonsoft.Json.Linq;

namespace Dodirov.Harness;

public partial class TestEngine
{
    /// <summary>What the stand-in of an outside service has recorded since the engine started, restarts and all, oldest first.</summary>
    public List<(string Call, JToken? Arguments)> CallsTo(string service) =>
        [
            .. File.ReadLines(Path.Combine(Application.DataFolder, OutsideRecord.FileName))
                .Select(JObject.Parse)
                .Where(line => (string?)line["service"] == service)
                .Select(line => ((string)line["call"]!, line["arguments"])),
        ];

    /// <summary>The events that reached an outside service, each as "name" or "name key=value key=value".</summary>
    public List<string> EventsSentTo(string service = "firebase-analytics") =>
        [.. CallsTo(service).Where(each => each.Call == "event").Select(each => DescribeEvent(each.Arguments!))];

    private static string DescribeEvent(JToken sent) =>
        sent["name"]
        + string.Concat(sent["parameters"]?.Cast<JProperty>().Select(each => $" {each.Name}={each.Value}") ?? []);
}
