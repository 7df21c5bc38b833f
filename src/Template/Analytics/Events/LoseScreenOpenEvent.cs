namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The lose popup has opened.</summary>
[AnalyticsEvent("lose_screen_open")]
public sealed class LoseScreenOpenEvent : AnalyticsEvent;
