namespace Dodirov.Ruduzira;

/// <summary>A subscription.</summary>
public sealed class SubsProduct : CampaignProduct;
