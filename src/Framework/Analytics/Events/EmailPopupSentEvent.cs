namespace Dodirov.Core;

/// <summary>The player sent an address from the e-mail popup.</summary>
[AnalyticsEvent("email_popup_sent")]
public sealed class EmailPopupSentEvent : AnalyticsEvent;
