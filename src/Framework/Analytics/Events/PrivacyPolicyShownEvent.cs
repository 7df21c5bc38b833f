namespace Dodirov.Core;

/// <summary>The consent dialog was shown.</summary>
[AnalyticsEvent("privacy_policy_shown")]
public sealed class PrivacyPolicyShownEvent : AnalyticsEvent;
