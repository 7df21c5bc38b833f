namespace Dodirov.Ruduzira;

/// <summary>Offers free bonuses.</summary>
public sealed class BonusCampaign : ProductCampaign<BonusProduct>;
