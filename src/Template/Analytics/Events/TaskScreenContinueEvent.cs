namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The player started a level from the task popup.</summary>
[AnalyticsEvent("task_screen_continue")]
public sealed class TaskScreenContinueEvent : AnalyticsEvent;
