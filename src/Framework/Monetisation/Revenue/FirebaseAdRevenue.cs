/*
 * Turns each impression that the base class lets through into one ad_impression event, logged
 * directly on the Firebase interface.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Logs each paid impression straight to Firebase, past the analytics bus and its filters.</summary>
[RequireService(typeof(FirebaseDriver))]
[RequireService(typeof(FirebaseInitializer))]
[RequireService(typeof(ConfigService))]
public sealed class FirebaseAdRevenue(IAdMediation mediation, IFirebaseAnalytics firebase) : AdRevenueService(mediation)
{
    public const string EventName = "ad_impression";

    protected override string LogTag => "Firebase";

    /// <summary>
    /// The platform and the currency are fixed here, so only the network, ad unit, format and
    /// amount differ from one event to the next.
    /// </summary>
    protected override void SendRevenue(string adUnitId, AdInfo info) =>
        firebase.LogEvent<object>(
            EventName,
            new Dictionary<string, object>
            {
                ["ad_platform"] = "AppLovin",
                ["ad_source"] = info.NetworkName,
                ["ad_unit_name"] = adUnitId,
                ["ad_format"] = info.Format,
                ["value"] = info.Revenue,
                ["currency"] = "USD",
            }
        );
}
