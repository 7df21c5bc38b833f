/*
 * Records Flurry's start and its events, or throws while IsFailing is set.
 */
namespace Dodirov.Outside;

public sealed class FlurryStandIn(OutsideRecord record) : StandIn(record, "flurry"), IFlurry
{
    /// <summary>
    /// The with-expression copies the record, so the caller's own settings keep their key.
    /// </summary>
    public void Start(FlurrySettings settings) => Accept("start", settings with { ApiKey = "" });

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Accept("event", new { name, parameters });
}
