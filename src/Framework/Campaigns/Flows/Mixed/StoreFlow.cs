/*
 * Runs a store page from loading its content to its closing. The current product list is a local
 * of Show, shared by the SDK's updates, which replace it, and by UpdateStorePanel, which puts it
 * on the page after a product is applied. When the campaign is no longer available, the page
 * passes to the next mixed campaign for the spot, or closes.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows a store page, and refreshes it from the SDK after everything that the player takes.</summary>
internal sealed class StoreFlow(
    RuduziraService service,
    RuduziraCampaigns campaigns,
    CampaignScreens screens,
    ProductSteps steps,
    StoreContentFactory factory
)
{
    private const string Failure = "Failed to show store panel";

    public Task<CampaignResult> ShowStore(CampaignRun run, IPanel<StorePanel> loader) =>
        screens.Open(run, loader, page => Show(run, page));

    private async Task<CampaignResult> Show(CampaignRun run, StorePanel page)
    {
        var products = ProductsOf(run);
        // An update replaces the list but doesn't redraw the page. The page gets the new list when
        // UpdateStorePanel next runs.
        using var updates = run.FollowUpdates(() => products = ProductsOf(run));
        var showing = new PanelRun(service, run, page)
        {
            Take = product =>
                product.Source == ProductSource.Bonus
                    ? steps.ApplyBonusScreenProduct(run, product, page)
                    : steps.Take(run, product, page),
            OnApplied = UpdateStorePanel,
            WhenClosedByItself = CampaignResult.None,
        };

        try
        {
            // An update may replace the list during the load, so this copy of the reference makes
            // sure that the page opens with the products whose content was loaded.
            var loaded = products;
            await factory.LoadProducts(page.Factory, loaded);

            // The module may have ended while the products loaded, and taken the page with it.
            if (page.IsDestroyed)
                return CampaignResult.None;
            return await showing.Show(loaded);
        }
        catch (Exception exception)
        {
            page.Node.Destroy();
            service.LogException(exception);
            service.LogError(Failure);
            run.ReportFailure(Failure);
            // Gives the answer reached so far, so an exception doesn't by itself turn an earlier
            // purchase into a failure.
            return showing.LastAnswer;
        }

        async Task UpdateStorePanel()
        {
            // A page that is closing, or will close after the purchase, is not refreshed.
            if (page.CloseAfterPurchase || page.State.CurrentValue.IsHiddenOrHiding())
                return;

            if (campaigns.IsCampaignAvailable(run.Campaign.Name, run.Spot, run.Parameters))
                page.UpdateProducts(products);
            else if (TryPassToNextCampaign(run))
                page.UpdateProducts(products = ProductsOf(run));
            else
                await page.HideWithResultAsync(CreativePanel.Result.Closed);
        }
    }

    /// <summary>
    /// Changes run.Campaign, so it must succeed before ProductsOf(run) is read for the new page.
    /// The new campaign gets an impression of its own. If the spot has no mixed campaign next, the
    /// run stays as it was.
    /// </summary>
    private bool TryPassToNextCampaign(CampaignRun run)
    {
        if (service.CampaignFor(run.Spot, run.Parameters)?.Campaign is not MixedCampaign next)
            return false;

        run.Campaign = next;
        service.TrackImpression(next, run.Spot);
        return true;
    }

    private List<ProductDef> ProductsOf(CampaignRun run) => [.. service.ConvertProducts(run.Campaign)];
}
