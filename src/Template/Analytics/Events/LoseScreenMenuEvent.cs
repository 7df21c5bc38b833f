namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player left the lose popup for the menu.</summary>
[AnalyticsEvent("lose_screen_menu")]
public sealed class LoseScreenMenuEvent : AnalyticsEvent;
