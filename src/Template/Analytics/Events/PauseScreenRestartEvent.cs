namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player chose to start a paused level again.</summary>
[AnalyticsEvent("pause_screen_restart")]
public sealed class PauseScreenRestartEvent(LevelStanding level) : LevelEvent(level);
