/*
 * Opens a news feed panel and deals with each item by the origin of its product. Deep links, web
 * links and plain information are handled here, and other products go to ProductSteps. While the
 * panel is open, updates of the campaign are followed and pushed to it. Following a link can also
 * pay out a bonus.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows the news, keeps them up to date, and follows the links in them.</summary>
internal sealed class NewsFeedFlow(
    RuduziraService service,
    CampaignScreens screens,
    ProductSteps steps,
    NavigationService.Request navigation
)
{
    public Task<CampaignResult> ShowNewsFeed(CampaignRun run, IPanel<NewsFeedPanel> loader) =>
        screens.Open(
            run,
            loader,
            async feed =>
            {
                // Lasts until the feed has given its result; after that, updates no longer touch
                // the panel.
                using var updates = run.FollowUpdates(() => feed.UpdateProducts(News()));
                return await new PanelRun(service, run, feed)
                {
                    Take = product => Take(run, product, feed),
                    WhenClosedByItself = CampaignResult.None,
                }.ShowOrReport(News());

                // Reads run.Campaign anew at each call, so after an update it gives the products
                // of the adopted campaign.
                List<ProductDef> News() => [.. service.ConvertProducts(run.Campaign)];
            }
        );

    private async Task<CampaignResult> Take(CampaignRun run, ProductDef product, NewsFeedPanel feed) =>
        product.Origin switch
        {
            DeepLinkProduct place => OpenDeepLink(run, product, place.Link),
            ExternalLinkProduct page => await OpenExternalLink(run, product, page.Link),
            InfoProduct => OpenInfoProduct(run, product),
            _ => await steps.Take(run, product, feed),
        };

    private static CampaignResult OpenInfoProduct(CampaignRun run, ProductDef product)
    {
        // Reading is all there is to do, so the click is followed by Applied with no payout.
        run.ReportClick(product);
        return CampaignResult.Applied;
    }

    private CampaignResult OpenDeepLink(CampaignRun run, ProductDef product, string? link)
    {
        run.ReportClick(product);
        navigation.NavigateTo(link ?? "");
        return PayForFollowing(run, product);
    }

    private async Task<CampaignResult> OpenExternalLink(CampaignRun run, ProductDef product, string? link)
    {
        run.ReportClick(product);
        // The click is already counted here, but a link that is refused pays nothing.
        if (!UrlOpener.IsWeb(link))
        {
            service.LogError($"The link of {product.Id} is no web address and is not opened");
            return CampaignResult.Failed;
        }

        // The payout waits until the player is back in the app.
        await ApplicationHelper.CallAndWaitForApplicationRestore(() => UrlOpener.OpenWebPage(link));
        return PayForFollowing(run, product);
    }

    /// <summary>
    /// A null or empty payout doesn't match the pattern and gives Applied at once. Clicks are not
    /// tracked again, because both callers have reported theirs.
    /// </summary>
    private CampaignResult PayForFollowing(CampaignRun run, ProductDef link) =>
        link.Payout is [_, ..] ? steps.ApplyBonusProduct(run, link, trackClicks: false) : CampaignResult.Applied;
}
