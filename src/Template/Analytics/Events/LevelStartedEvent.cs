namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Play has begun on a level.</summary>
[AnalyticsEvent("level_started")]
public sealed class LevelStartedEvent(LevelStanding level, int attempts) : LevelAttemptEvent(level, attempts);
