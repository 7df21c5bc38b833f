namespace Dodirov.Core;

/// <summary>The first session of an installation began.</summary>
[AnalyticsEvent("first_open")]
public sealed class FirstOpenEvent : AnalyticsEvent;
