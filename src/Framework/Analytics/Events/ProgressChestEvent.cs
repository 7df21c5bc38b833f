namespace Dodirov.Core;

/// <summary>The progress chest was opened.</summary>
[AnalyticsEvent("progress_chest")]
public sealed class ProgressChestEvent : AnalyticsEvent;
