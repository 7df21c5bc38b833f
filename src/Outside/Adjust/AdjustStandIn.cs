/*
 * Hands each call to the base class to be accepted, and makes up the attribution itself. Start
 * waits for an answer and, if it is true, passes an "Organic" attribution to Report, which stores
 * it and raises AttributionChanged.
 */
namespace Dodirov.Outside;

/// <summary>Finds that every player came without an advert.</summary>
public sealed class AdjustStandIn(OutsideRecord record) : StandIn(record, "adjust"), IAdjust
{
    public event Action<AdjustAttribution>? AttributionChanged;

    public AdjustAttribution? Attribution { get; private set; }

    public void AddSessionCallbackParameter(string name, string value) =>
        Accept("callback-parameter", new { name, value });

    public void AddSessionPartnerParameter(string name, string value) =>
        Accept("partner-parameter", new { name, value });

    public void Start(AdjustSettings settings) => FindAttribution(settings).Forget();

    public void SetOfflineMode(bool isOffline) => Accept("offline-mode", new { isOffline });

    /// <summary>
    /// Only the fact of the call is passed on, not the token.
    /// </summary>
    public void SetPushToken(string token) => Accept("push-token");

    /// <summary>
    /// The event goes by the app's id here; the service's token is left out.
    /// </summary>
    public void TrackEvent(string token, string id) => Accept("event", new { name = id });

    public void TrackAdRevenue(
        string source,
        double revenue,
        string currency,
        string? network,
        string? unit,
        string? placement
    ) =>
        Accept(
            "ad-revenue",
            new
            {
                source,
                revenue,
                currency,
                network,
                unit,
                placement,
            }
        );

    public void Report(AdjustAttribution attribution)
    {
        // Stored before the event, so a handler that reads Attribution sees the new one.
        Attribution = attribution;
        AttributionChanged?.Invoke(attribution);
    }

    private async Task FindAttribution(AdjustSettings settings)
    {
        // Once an attribution is held, a further Start offers false here instead of true. The
        // token is blanked in a copy, so the caller's settings keep theirs.
        if (await Answer("start", Attribution is null, false, settings with { AppToken = "" }))
            Report(new(settings.ExternalDeviceId, "Organic", "", ""));
    }
}
