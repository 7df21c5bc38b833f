namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The task popup has opened.</summary>
[AnalyticsEvent("task_screen_open")]
public sealed class TaskScreenOpenEvent : AnalyticsEvent;
