namespace Dodirov.Outside;

/// <summary>The service that tells which advert brought the player, and counts what they do afterwards.</summary>
public interface IAdjust
{
    event Action<AdjustAttribution>? AttributionChanged;

    /// <summary>The latest one, which may be held from an earlier run.</summary>
    AdjustAttribution? Attribution { get; }

    void AddSessionCallbackParameter(string name, string value);

    void AddSessionPartnerParameter(string name, string value);

    void Start(AdjustSettings settings);

    void SetOfflineMode(bool isOffline);

    void SetPushToken(string token);

    /// <param name="token">What the service knows the event by.</param>
    /// <param name="id">What the app knows it by.</param>
    void TrackEvent(string token, string id);

    void TrackAdRevenue(
        string source,
        double revenue,
        string currency,
        string? network,
        string? unit,
        string? placement
    );
}
