/*
 * Hands each analytics call to the base class under the name of its kind, with its arguments, and
 * keeps no state of its own.
 */
namespace Dodirov.Outside;

public sealed class AppMetricaStandIn(OutsideRecord record) : StandIn(record, "appmetrica"), IAppMetrica
{
    /// <summary>
    /// The key is blanked in a copy, leaving the caller's settings unchanged.
    /// </summary>
    public void Activate(AppMetricaSettings settings) => Accept("start", settings with { ApiKey = "" });

    public void ReportEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Accept("event", new { name, parameters });

    public void SetUserProfileId(string id) => Accept("user-id", new { id });

    public void ReportUserProfile(IReadOnlyDictionary<string, object> attributes) => Accept("user-profile", attributes);
}
