namespace Dodirov.Vedudarer.Game;

/// <summary>The shift button was pressed with an empty balance.</summary>
[AnalyticsEvent(VedudarerEvents.ShiftRefill)]
public sealed class ShiftTappedEvent : AnalyticsEvent;
