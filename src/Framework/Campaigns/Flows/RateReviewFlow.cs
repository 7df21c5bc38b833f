/*
 * Counts an impression, opens the rating popup and maps its outcome to a campaign result, where
 * only a visit to the store counts as Applied.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Asks the player to rate the game.</summary>
internal sealed class RateReviewFlow(RuduziraService service, SocialService social) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is RateReviewCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        service.TrackImpression(run.Campaign, run.Spot);
        switch (await social.OpenRateUsPopup())
        {
            case RateReviewShownEvent.Result.StoreOpen:
                return CampaignResult.Applied;
            case RateReviewShownEvent.Result.InvalidStoreUrl:
                RuduziraManager.TrackImpressionFailFor(CampaignType.RateReview, "Invalid store url");
                return CampaignResult.Failed;
            // Other outcomes, such as leaving the popup without going to the store, are no failure
            // and are not reported.
            default:
                return CampaignResult.None;
        }
    }
}
