namespace Dodirov.Ruduzira;

/// <summary>A product that is earned by watching adverts.</summary>
public sealed class RewardProduct : CampaignProduct
{
    public int Count { get; set; }
}
