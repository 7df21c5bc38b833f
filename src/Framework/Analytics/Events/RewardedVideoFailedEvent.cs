namespace Dodirov.Core;

/// <summary>A rewarded video could not be shown.</summary>
[AnalyticsEvent("rewarded_video_failed")]
public sealed class RewardedVideoFailedEvent(string source) : AdvertEvent(source);
