namespace Dodirov.Ruduzira;

/// <summary>Offers in-app purchases.</summary>
public sealed class InAppCampaign : ProductCampaign<InAppProduct>;
