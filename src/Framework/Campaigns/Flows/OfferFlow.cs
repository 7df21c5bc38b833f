/*
 * Sells in-app products and subscriptions by the kind of screen that the campaign names. With no
 * UI the first product goes straight to purchase, a custom panel offers the whole list, and an
 * image or bundle sells the first product at a tap. The purchases themselves are made by
 * ProductSteps.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Offers in-app products or subscriptions. Without a panel to choose on, the offer is the first product.</summary>
internal sealed class OfferFlow(
    RuduziraService service,
    CampaignScreens screens,
    CampaignCreatives creatives,
    ProductSteps steps,
    NetworkService network,
    VibrationService vibration
) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is InAppCampaign or SubscriptionCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        // An empty list doesn't match and ends as None. Otherwise first is its head and products
        // is still the full list, first included.
        if (service.ProductsOnOffer(run) is not [var first, ..] products)
            return CampaignResult.None;

        // The network is checked here for NoUI alone: CampaignScreens and CampaignCreatives make
        // their own checks, and let through what is already on the device.
        return run.ScreenType switch
        {
            ScreenType.NoUI => network.IsNetworkReachable
                ? await ShowWithNoScreen(run, first)
                : CampaignResult.NoInternet,
            ScreenType.Custom => await screens.Open(run, (CreativePanel panel) => ShowScreen(run, panel, products)),
            ScreenType.Image or ScreenType.Bundle => await ShowCreative(run, first),
            _ => CampaignResult.None,
        };
    }

    /// <summary>
    /// With no screen to see or tap, the impression and the click are counted together, in the
    /// callback given to the purchase.
    /// </summary>
    private Task<CampaignResult> ShowWithNoScreen(CampaignRun run, ProductDef product) =>
        steps.Purchase(
            run,
            product,
            () =>
            {
                service.TrackImpression(run.Campaign, run.Spot);
                run.ReportClick(product);
            }
        );

    private async Task<CampaignResult> ShowScreen(CampaignRun run, CreativePanel panel, List<ProductDef> products)
    {
        // Covers the purchase as well as the panel: an exception from either is logged and becomes
        // None.
        try
        {
            return await new PanelRun(service, run, panel)
            {
                Take = product => steps.PurchaseInAppProduct(run, product, panel),
            }.Show(products);
        }
        catch (Exception exception)
        {
            service.LogException(exception);
            return CampaignResult.None;
        }
    }

    /// <summary>
    /// The index of the tap is ignored, as the offer is one product. The haptic is left to the
    /// purchase callback, so VibratesAtTap is off to keep a tap from vibrating twice.
    /// </summary>
    private Task<CampaignResult> ShowCreative(CampaignRun run, ProductDef product) =>
        creatives.PresentIfReachable(
            new(run, _ => steps.Purchase(run, product, () => vibration.PerformHaptic(HapticType.LightImpact)))
            {
                VibratesAtTap = false,
                OnFailed = run.ReportFailure,
            }
        );
}
