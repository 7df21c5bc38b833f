namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The win popup has opened.</summary>
[AnalyticsEvent("win_screen_open")]
public sealed class WinScreenOpen : AnalyticsEvent;
