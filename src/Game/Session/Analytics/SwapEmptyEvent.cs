namespace Dodirov.Vedudarer.Game;

/// <summary>The last swap booster was used.</summary>
[AnalyticsEvent(VedudarerEvents.SwapEmpty)]
public sealed class SwapEmptyEvent : AnalyticsEvent;
