/*
 * Adapts the calls of AnalyticsDriver to Firebase Analytics. FirebaseInitializer decides whether
 * Firebase is usable, and InternalLoad only checks its state.
 */
using System.Globalization;
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Forwards events and user properties to Firebase Analytics.</summary>
[RequireService(typeof(FirebaseInitializer))]
[RequireService(typeof(ConfigService))]
public sealed class FirebaseDriver(FirebaseInitializer initializer, AnalyticsConfig config, IFirebaseAnalytics firebase)
    : AnalyticsDriver
{
    public override AnalyticsDriverConfig? Config => config.FirebaseDriverData;

    protected override string LogTag => "Firebase";

    protected override Task InternalLoad()
    {
        // Throws unless the initializer is ready, which makes the base class drop the queued
        // events.
        initializer.EnsureAvailableTo("Analytics");
        return Task.CompletedTask;
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        firebase.LogEvent(name, parameters);

    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        // Values are sent as text in the invariant culture, so 1.5 is "1.5" even where the device
        // writes a decimal comma.
        foreach (var (name, value) in properties)
            firebase.SetUserProperty(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }
}
