/*
 * Opens a popup with a bonus to claim and, if the campaign has one, a rewarded video product to
 * double it. A processor registered under the screen's id is optional: it can stop the flow,
 * adjust the products and act once a product is applied. Without one, products go straight to
 * ProductSteps.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Offers a reward to claim or to double, such as the daily gift and the progress chest.</summary>
internal sealed class DoubleBonusFlow(
    RuduziraService service,
    CampaignScreens screens,
    ProductSteps steps,
    Container root,
    Wallet wallet,
    ProfileService profiles
)
{
    private const string InvalidProducts = "Invalid products setup";

    public async Task<CampaignResult> ShowDoubleBonus(CampaignRun run, IPanel<DoubleBonusPanel> loader)
    {
        var processor = root.TryResolve<IDoubleBonusProcessor>(run.ScreenId);
        // A missing processor doesn't match this pattern, so the flow goes on without it. An
        // unavailable one ends the run before an impression is tracked.
        if (processor is { IsAvailable: false })
            return CampaignResult.Aborted;

        processor?.TrackImpression();
        var products = service.ConvertProducts(run.Campaign).ToList();
        // Checked before ModifyProducts, so the processor is handed a list of the expected shape.
        if (FaultOf(products) is { } fault)
        {
            service.LogError(fault);
            RuduziraManager.TrackImpressionFailFor(CampaignType.Mixed, InvalidProducts);
            return CampaignResult.Failed;
        }

        processor?.ModifyProducts(products);
        // One claim serves the whole popup, because Take and OnApplied must work on the same one.
        var claim = new HeldClaim(wallet, profiles);
        return await screens.Open(
            run,
            loader,
            popup =>
                new PanelRun(service, run, popup)
                {
                    Take = product =>
                        processor is null
                            ? steps.Take(run, product, popup)
                            : claim.Take(() => steps.Take(run, product, popup)),
                    OnApplied = processor is null ? null : () => claim.MoveOn(processor.OnApplied),
                    IsSingleUse = true,
                }.ShowOrReport(products)
        );
    }

    /// <summary>There must be one product to claim, and besides it at most one to double.</summary>
    private static string? FaultOf(List<ProductDef> products)
    {
        if (!products.Exists(product => product.Source == ProductSource.Bonus))
            return "Missing required product with source Bonus";

        var hasDouble = products.Exists(product => product.Source == ProductSource.RewardedVideo);
        // A bonus with a rewarded video makes 2 and passes. Two bonuses make 2 where 1 is
        // expected, and are refused.
        return products.Count == (hasDouble ? 2 : 1) ? null : InvalidProducts;
    }
}
