namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player left the win popup for the menu.</summary>
[AnalyticsEvent("win_screen_menu")]
public sealed class WinScreenMenuEvent : AnalyticsEvent;
