namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A bubble hint was tapped.</summary>
[AnalyticsEvent("bubble_tapped")]
public sealed class BubbleTappedEvent : AnalyticsEvent;
