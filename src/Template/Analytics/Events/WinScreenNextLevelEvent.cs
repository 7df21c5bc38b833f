namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player went on from the win popup to the next level.</summary>
[AnalyticsEvent("win_screen_next_level")]
public sealed class WinScreenNextLevelEvent : AnalyticsEvent;
