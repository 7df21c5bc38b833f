/*
 * Passes a campaign of mixed products to the store, double bonus or news feed flow, by the type of
 * the panel registered under its screen id. It needs at least one product on offer and a custom
 * screen, and otherwise answers None.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Offers products of any kind. The kind of panel that the screen names decides which flow shows them.</summary>
internal sealed class MixedFlow(
    RuduziraService service,
    StoreFlow store,
    DoubleBonusFlow doubleBonus,
    NewsFeedFlow newsFeed
) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is MixedCampaign;

    public Task<CampaignResult> Show(CampaignRun run) =>
        service.ProductsOnOffer(run).Count > 0 && run.ScreenType == ScreenType.Custom
            ? ShowScreen(run with { Token = CancellationToken.None })
            : Task.FromResult(CampaignResult.None);

    private Task<CampaignResult> ShowScreen(CampaignRun run)
    {
        // Several panels may share the id. The first of a known type wins, and others are passed
        // over.
        foreach (var loader in service.CurrentContainer.ResolveAll<IPanel>(run.ScreenId))
        {
            switch (loader)
            {
                case IPanel<StorePanel> page:
                    return store.ShowStore(run, page);
                case IPanel<DoubleBonusPanel> popup:
                    return doubleBonus.ShowDoubleBonus(run, popup);
                case IPanel<NewsFeedPanel> feed:
                    return newsFeed.ShowNewsFeed(run, feed);
            }
        }

        var failure = $"Can't find screen {run.ScreenId} to show";
        RuduziraManager.TrackImpressionFailFor(CampaignType.Mixed, failure);
        service.LogError(failure);
        return Task.FromResult(CampaignResult.None);
    }
}
