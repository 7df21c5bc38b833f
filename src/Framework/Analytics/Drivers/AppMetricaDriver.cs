/*
 * Adapts the event and property calls of AnalyticsDriver to AppMetrica, whose activation is left
 * to AppMetricaController. The base class filters by configuration and queues events until
 * InternalLoad is done.
 */
using System.Globalization;
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Forwards events to AppMetrica, and user properties as the attributes of its user profile.</summary>
[RequireService(typeof(AppMetricaController))]
[RequireService(typeof(ConfigService))]
[RequireService(typeof(UserInfo))]
public sealed class AppMetricaDriver(AnalyticsConfig config, UserInfo userInfo, IAppMetrica appMetrica)
    : AnalyticsDriver
{
    public override AnalyticsDriverConfig? Config => config.AppMetricaDriverData;

    protected override string LogTag => "AppMetrica";

    protected override Task InternalLoad()
    {
        // An empty map reports no attributes but still sets the profile id, before the base class
        // sends the queued events.
        SetUserProperties(new Dictionary<string, object>());
        return Task.CompletedTask;
    }

    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        appMetrica.ReportEvent(name, parameters);

    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        appMetrica.SetUserProfileId(userInfo.Id);
        appMetrica.ReportUserProfile(properties.ToDictionary(each => each.Key, each => AsAttribute(each.Value)));
    }

    /// <summary>
    /// Booleans and doubles pass as they are, and an int is widened, so 5 becomes 5.0. The rest
    /// turns into culture-independent text, and null into empty text.
    /// </summary>
    private static object AsAttribute(object? value) =>
        value switch
        {
            bool or double => value,
            int number => (double)number,
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
}
