namespace Dodirov.Core;

/// <summary>The e-mail popup was shown.</summary>
[AnalyticsEvent("email_popup_shown")]
public sealed class EmailPopupShownEvent : AnalyticsEvent;
