namespace Dodirov.Core;

/// <summary>An interstitial was shown.</summary>
[AnalyticsEvent("interstitial_video")]
public sealed class InterstitialAdEvent(string source) : AdvertEvent(source);
