namespace Dodirov.Vedudarer.Game;

/// <summary>The swap button was pressed with an empty balance.</summary>
[AnalyticsEvent(VedudarerEvents.SwapRefill)]
public sealed class SwapTappedEvent : AnalyticsEvent;
