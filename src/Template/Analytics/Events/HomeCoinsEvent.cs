namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The coins button of the home page was pressed.</summary>
[AnalyticsEvent("home_coins")]
public sealed class HomeCoinsEvent : AnalyticsEvent;
