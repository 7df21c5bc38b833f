namespace Dodirov.Core;

/// <summary>A rewarded video was asked for.</summary>
[AnalyticsEvent("rewarded_video_request")]
public sealed class RewardedVideoRequestEvent(string source) : AdvertEvent(source);
