namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The settings page has closed.</summary>
[AnalyticsEvent("settings_close")]
public sealed class SettingsCloseEvent : AnalyticsEvent;
