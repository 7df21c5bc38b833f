namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The pause popup has opened.</summary>
[AnalyticsEvent("pause_screen_open")]
public sealed class PauseScreenOpenEvent(LevelStanding level) : LevelEvent(level);
