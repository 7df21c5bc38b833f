namespace Dodirov.Core;

/// <summary>The e-mail popup was closed without an address.</summary>
[AnalyticsEvent("email_popup_closed")]
public sealed class EmailPopupClosedEvent : AnalyticsEvent;
