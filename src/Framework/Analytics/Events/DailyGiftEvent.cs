namespace Dodirov.Core;

/// <summary>The daily gift was claimed.</summary>
[AnalyticsEvent("daily_gift")]
public sealed class DailyGiftEvent : AnalyticsEvent;
