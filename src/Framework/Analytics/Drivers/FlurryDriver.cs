/*
 * Starts Flurry itself in InternalLoad, with no separate installer, after which the base class
 * sends the queued events.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Starts Flurry once the player has consented, and forwards events to it.</summary>
[RequireService(typeof(ConfigService))]
[RequireService(typeof(UserConsent))]
public sealed class FlurryDriver(AnalyticsConfig config, IFlurry flurry) : AnalyticsDriver
{
    private const int ErrorLogLevel = 6;

    /// <summary>
    /// Narrows the return type of the base property, so that InternalLoad can read the platform
    /// keys without a cast.
    /// </summary>
    public override FlurryConfig? Config => config.FlurryDriverData;

    protected override string LogTag => "Flurry";

    protected override Task InternalLoad()
    {
        // Only iOS and Android have a key of their own; other platforms yield null.
        var key = Application.Platform switch
        {
            PlatformKind.Ios => Config?.IosApiKey,
            PlatformKind.Android => Config?.AndroidApiKey,
            _ => null,
        };
        flurry.Start(new(key ?? "", CrashReporting: true, Logging: true, ErrorLogLevel, Messaging: false));
        return Task.CompletedTask;
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        flurry.LogEvent(name, parameters);

    /// <summary>
    /// Flurry gets events only; accepted user properties are dropped here.
    /// </summary>
    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties) { }
}
