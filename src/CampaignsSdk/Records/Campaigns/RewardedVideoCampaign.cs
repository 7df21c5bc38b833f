namespace Dodirov.Ruduzira;

/// <summary>Offers rewards for watching an advert.</summary>
public sealed class RewardedVideoCampaign : ProductCampaign<RewardProduct>;
