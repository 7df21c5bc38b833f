/*
 * Turns what an analytics driver is sent into text lines, so that a test can compare them with
 * plain strings. Events and user properties meet in Keep; a test can hook in before an event is
 * kept, or hold loading back through Loading.
 */
namespace Dodirov.Core.Tests;

/// <summary>An analytics driver that keeps what it is sent, as lines of "name key=value".</summary>
public class RecordingDriver : AnalyticsDriver
{
    public AnalyticsDriverConfig? Settings { get; set; } = new();

    public override AnalyticsDriverConfig? Config => Settings;

    public List<string> Sent { get; } = [];

    public IEnumerable<string> Names => Sent.Select(line => line.Split(' ')[0]);

    /// <summary>Runs before each event is kept.</summary>
    public Action<string>? Sending { get; set; }

    public Func<Task> Loading { get; set; } = () => Task.CompletedTask;

    protected override Task InternalLoad() => Loading();

    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        Sending?.Invoke(name);
        Keep(name, parameters);
    }

    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties) =>
        Keep("user", properties);

    /// <summary>
    /// The name comes first, then the pairs; an empty dictionary gives the bare name without a
    /// trailing space.
    /// </summary>
    private void Keep<T>(string name, IReadOnlyDictionary<string, T> values) =>
        Sent.Add(string.Join(' ', values.Select(each => $"{each.Key}={each.Value}").Prepend(name)));
}
