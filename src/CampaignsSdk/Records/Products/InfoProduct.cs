namespace Dodirov.Ruduzira;

/// <summary>A product that is only shown.</summary>
public sealed class InfoProduct : CampaignProduct;
