namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The settings page has opened.</summary>
[AnalyticsEvent("settings_open")]
public sealed class SettingsOpenEvent : AnalyticsEvent;
