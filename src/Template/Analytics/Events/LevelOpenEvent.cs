/*
 * Adds the way a level was reached to the attempt's parameters, which are built in the order
 * level_number, level_attempts, source, level_max, level_mode.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A level has come into view.</summary>
[AnalyticsEvent("level_open")]
public sealed class LevelOpenEvent(LevelStanding level, int attempts, LevelBasedEvents.GameplaySource source)
    : LevelAttemptEvent(level, attempts, (SourceParam, source.ToDescription()))
{
    public const string SourceParam = "source";

    public LevelBasedEvents.GameplaySource Source { get; } = source;
}
