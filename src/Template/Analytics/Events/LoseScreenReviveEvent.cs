namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player chose to go on with a lost level.</summary>
[AnalyticsEvent("lose_screen_revive")]
public sealed class LoseScreenReviveEvent : AnalyticsEvent;
