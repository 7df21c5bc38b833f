namespace Dodirov.Vedudarer.Game;

/// <summary>The last shift booster was used.</summary>
[AnalyticsEvent(VedudarerEvents.ShiftEmpty)]
public sealed class ShiftEmptyEvent : AnalyticsEvent;
