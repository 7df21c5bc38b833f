namespace Dodirov.Ruduzira;

/// <summary>Asks the player for a review.</summary>
public sealed class RateReviewCampaign : ICampaign
{
    public CampaignType Type { get; set; } = CampaignType.RateReview;

    public string Name { get; set; } = "";
}
