namespace Dodirov.Core;

/// <summary>An interstitial could not be shown.</summary>
[AnalyticsEvent("interstitial_failed")]
public sealed class InterstitialFailedEvent(string source) : AdvertEvent(source);
