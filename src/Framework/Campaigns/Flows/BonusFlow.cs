/*
 * Chooses by the run's screen type how a bonus campaign grants its products. Without UI they are
 * all applied at once, a custom panel applies them through its Take callback, and an image or
 * bundle applies the tapped one. Show returns None when nothing is on offer, so each of these ways
 * starts with at least one product.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Gives products away.</summary>
internal sealed class BonusFlow(
    RuduziraService service,
    CampaignScreens screens,
    CampaignCreatives creatives,
    ProductSteps steps,
    AnalyticsService analytics
) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is BonusCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        if (service.ProductsOnOffer(run) is not [_, ..] products)
            return CampaignResult.None;

        return run.ScreenType switch
        {
            ScreenType.NoUI => GrantAll(run, products),
            ScreenType.Custom => await screens.Open(run, (CreativePanel panel) => ShowScreen(run, panel, products)),
            ScreenType.Image or ScreenType.Bundle => await creatives.Present(
                new(run, index => Task.FromResult(GrantTapped(run, index, products)))
            ),
            _ => CampaignResult.None,
        };
    }

    private CampaignResult GrantAll(CampaignRun run, List<ProductDef> products)
    {
        // No screen is opened on this way, so the impression is tracked here.
        service.TrackImpression(run.Campaign, run.Spot);
        foreach (var product in products)
            steps.ApplyBonusProduct(run, product);
        return CampaignResult.Applied;
    }

    /// <summary>A creative's items stand for the campaign's products, of which not all may be on offer.</summary>
    private CampaignResult GrantTapped(CampaignRun run, int index, List<ProductDef> products)
    {
        // The index counts the campaign's products, not those on offer, so the match goes by
        // Origin. With A, B and C in the campaign and only A and C on offer, index 2 finds C at
        // position 1, and index 1 finds nothing and ends in the logged error.
        var tapped = products.FindIndex(product => product.Origin == run.CampaignProducts[index]);
        if (tapped >= 0)
            return steps.ApplyBonusProduct(run, products[tapped], trackClicks: false);

        service.LogError($"No product on offer for item {index} of {run.Campaign.Name}");
        return CampaignResult.None;
    }

    private async Task<CampaignResult> ShowScreen(CampaignRun run, CreativePanel panel, List<ProductDef> products)
    {
        var showing = new PanelRun(service, run, panel)
        {
            Take = product => steps.ApplyBonusScreenProduct(run, product, panel),
            WhenClosedByItself = CampaignResult.Applied,
        };
        if (panel is not EmailPopup)
            return await showing.ShowOrReport(products);

        // The email popup is shown like other panels but logs two events: one through the
        // callback, and one chosen by the result, sent for Applied and closed for anything else.
        var result = await showing.ShowOrReport(products, () => analytics.LogEvent(new EmailPopupShownEvent()));
        analytics.LogEvent(result == CampaignResult.Applied ? new EmailPopupSentEvent() : new EmailPopupClosedEvent());
        return result;
    }
}
