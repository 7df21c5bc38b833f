namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player left a paused level for the menu.</summary>
[AnalyticsEvent("pause_screen_menu")]
public sealed class PauseScreenMenuEvent(LevelStanding level) : LevelEvent(level);
