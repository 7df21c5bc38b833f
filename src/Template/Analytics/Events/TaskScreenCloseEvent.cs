namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player closed the task popup.</summary>
[AnalyticsEvent("task_screen_close")]
public sealed class TaskScreenCloseEvent : AnalyticsEvent;
