namespace Dodirov.Ruduzira;

/// <summary>A product that is free.</summary>
public sealed class BonusProduct : CampaignProduct;
