namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A level was lost.</summary>
[AnalyticsEvent("level_failed")]
public sealed class LevelFailedEvent(LevelStanding level, int attempts) : LevelAttemptEvent(level, attempts);
