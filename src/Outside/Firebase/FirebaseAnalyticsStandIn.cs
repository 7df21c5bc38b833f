/*
 * Notes analytics events and user properties in the outside record through Accept, which throws
 * instead of recording while IsFailing is set.
 */
namespace Dodirov.Outside;

public sealed class FirebaseAnalyticsStandIn(OutsideRecord record)
    : StandIn(record, "firebase-analytics"),
        IFirebaseAnalytics
{
    public void LogEvent<TValue>(string name, IReadOnlyDictionary<string, TValue> parameters) =>
        Accept("event", new { name, parameters });

    public void SetUserProperty(string name, string value) => Accept("user-property", new { name, value });
}
