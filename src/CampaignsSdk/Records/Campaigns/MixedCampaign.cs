namespace Dodirov.Ruduzira;

/// <summary>Offers products of any kind: a store page, a double bonus or a news feed.</summary>
public sealed class MixedCampaign : ProductCampaign<ICampaignProduct>;
