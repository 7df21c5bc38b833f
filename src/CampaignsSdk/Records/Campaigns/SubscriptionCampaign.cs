namespace Dodirov.Ruduzira;

/// <summary>Offers subscriptions.</summary>
public sealed class SubscriptionCampaign : ProductCampaign<SubsProduct>;
