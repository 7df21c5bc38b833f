namespace Dodirov.Core;

/// <summary>The player accepted the consent dialog.</summary>
[AnalyticsEvent("privacy_policy")]
public sealed class PrivacyPolicyEvent : AnalyticsEvent;
