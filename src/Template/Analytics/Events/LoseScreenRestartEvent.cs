namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player chose to play a lost level again.</summary>
[AnalyticsEvent("lose_screen_restart")]
public sealed class LoseScreenRestartEvent : AnalyticsEvent;
