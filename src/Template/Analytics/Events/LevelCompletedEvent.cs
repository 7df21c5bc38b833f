namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A level was won.</summary>
[AnalyticsEvent("level_completed")]
public sealed class LevelCompletedEvent(LevelStanding level, int attempts) : LevelAttemptEvent(level, attempts);
