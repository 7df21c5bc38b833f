namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player went on with a paused level.</summary>
[AnalyticsEvent("pause_screen_resume")]
public sealed class PauseScreenResumeEvent(LevelStanding level) : LevelEvent(level);
