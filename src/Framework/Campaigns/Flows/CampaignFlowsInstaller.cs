/*
 * Registers the campaign flows and the helpers that their constructors ask for, with seven flows
 * under the one contract ICampaignFlow, so that a resolver of that contract can tell them apart by
 * Handles.
 */
namespace Dodirov.Core;

/// <summary>Binds the flow of every class of campaign, and the steps that they share.</summary>
internal static class CampaignFlowsInstaller
{
    public static void BindCampaignFlows(this Container container)
    {
        container.Bind<CampaignScreens>();
        container.Bind<CampaignCreatives>();
        container.Bind<RewardedAdverts>();
        container.Bind<ProductSteps>();
        // These three are bound as themselves: they don't implement ICampaignFlow, and MixedFlow
        // takes them by class and picks among them.
        container.Bind<StoreFlow>();
        container.Bind<DoubleBonusFlow>();
        container.Bind<NewsFeedFlow>();

        container.Bind<ICampaignFlow>().To<OfferFlow>();
        container.Bind<ICampaignFlow>().To<RewardedVideoFlow>();
        container.Bind<ICampaignFlow>().To<InterstitialFlow>();
        container.Bind<ICampaignFlow>().To<PromoFlow>();
        container.Bind<ICampaignFlow>().To<RateReviewFlow>();
        container.Bind<ICampaignFlow>().To<MixedFlow>();
        container.Bind<ICampaignFlow>().To<BonusFlow>();
    }
}
