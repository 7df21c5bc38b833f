/*
 * Offers products in return for a rewarded advert, once an advert service and at least one product
 * are there. The kind of screen decides how: with no UI the advert for the first product starts at
 * once, a custom panel lets the player choose, and an image or bundle starts it at a tap.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Offers a reward for watching an advert.</summary>
internal sealed class RewardedVideoFlow(
    RuduziraService service,
    CampaignScreens screens,
    CampaignCreatives creatives,
    RewardedAdverts adverts,
    ProductSteps steps
) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is RewardedVideoCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        // Checked before the products, so a missing mediator is reported to the SDK even when
        // there is nothing to offer.
        if (!adverts.IsAvailable)
        {
            run.ReportFailure(CampaignRun.NoMediator);
            return CampaignResult.None;
        }

        if (service.ProductsOnOffer(run) is not [var first, ..] products)
            return CampaignResult.None;

        return run.ScreenType switch
        {
            ScreenType.NoUI => await ShowWithNoScreen(run, first),
            ScreenType.Custom => await screens.Open(run, (CreativePanel panel) => ShowScreen(run, panel, products)),
            ScreenType.Image or ScreenType.Bundle => await creatives.PresentIfReachable(
                new(run, _ => adverts.ShowRewardedVideo(run, first))
            ),
            _ => CampaignResult.None,
        };
    }

    /// <summary>
    /// No screen will report these, so the impression and the click are counted before the advert,
    /// whether or not it then appears.
    /// </summary>
    private Task<CampaignResult> ShowWithNoScreen(CampaignRun run, ProductDef product)
    {
        service.TrackImpression(run.Campaign, run.Spot);
        run.ReportClick(product);
        return adverts.ShowRewardedVideo(run, product);
    }

    private Task<CampaignResult> ShowScreen(CampaignRun run, CreativePanel panel, List<ProductDef> products) =>
        new PanelRun(service, run, panel)
        {
            Take = product => steps.PurchaseRewardProduct(run, product, panel),
        }.ShowOrReport(products);
}
