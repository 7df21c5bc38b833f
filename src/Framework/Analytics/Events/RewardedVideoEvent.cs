namespace Dodirov.Core;

/// <summary>A rewarded video was shown.</summary>
[AnalyticsEvent("rewarded_video")]
public sealed class RewardedVideoEvent(string source) : AdvertEvent(source);
