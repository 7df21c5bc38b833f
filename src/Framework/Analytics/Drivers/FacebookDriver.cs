/*
 * Passes filtered events to Facebook's SDK, which FacebookInstaller starts; this driver only
 * checks the result in InternalLoad. In the editor it loads without the SDK and sends nothing.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Forwards events to Facebook, once the player has consented.</summary>
[RequireService(typeof(UserConsent))]
[RequireService(typeof(ConfigService))]
[RequireService(typeof(FacebookInstaller))]
public sealed class FacebookDriver(AnalyticsConfig config, IFacebook facebook) : AnalyticsDriver
{
    public override AnalyticsDriverConfig? Config => config.FacebookDriverData;

    protected override string LogTag => "Facebook";

    /// <summary>
    /// The exception makes the base class log the failure and clear its queued events.
    /// </summary>
    protected override Task InternalLoad() =>
        Application.IsEditor || facebook.IsInitialized
            ? Task.CompletedTask
            : throw new InvalidOperationException("Analytics - can't start because Facebook isn't available.");

    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (!Application.IsEditor)
            facebook.LogAppEvent(name, parameters);
    }

    /// <summary>
    /// User properties are ignored, whatever the driver's entry lists.
    /// </summary>
    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties) { }
}
