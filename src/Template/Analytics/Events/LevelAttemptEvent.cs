namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A step in one attempt at a level.</summary>
public abstract class LevelAttemptEvent(
    LevelStanding level,
    int attempts,
    params ReadOnlySpan<(string Name, object Value)> details
) : LevelEvent(level, [(LevelAttemptsParam, attempts), .. details])
{
    public const string LevelAttemptsParam = "level_attempts";

    public int LevelAttempts { get; } = attempts;
}
