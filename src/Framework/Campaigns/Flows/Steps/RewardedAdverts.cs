/*
 * ShowRewardedVideo logs the request, then plays an advert that is ready, or loads one first if
 * the network is reachable. Show turns the advert's final state into the result, and only Showed
 * leads to Reward, which counts the view and applies the purchase. Results of Failed and
 * NoInternet pass through Fail, which logs the failure event; Declined does not. The caller sees
 * nothing but the result, and picks the panel's state from it.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Lets the player pay for a product by watching an advert.</summary>
internal sealed class RewardedAdverts(
    CampaignScreens screens,
    PurchaseHandler purchases,
    RuduziraConfig config,
    CommonProfile profile,
    NetworkService network,
    FullscreenSpinner spinner,
    AnalyticsService analytics,
    IAdsMediator? mediator = null
)
{
    private static readonly ErrorPanel.ErrorModel LoadError = new(ErrorPanel.ErrorType.Failed, "something.went.wrong");

    public bool IsAvailable => mediator is not null;

    /// <summary>The reward is granted after the advert has closed, and only when it was watched to its end.</summary>
    public async Task<CampaignResult> ShowRewardedVideo(CampaignRun run, ProductDef product)
    {
        analytics.LogEvent(new RewardedVideoRequestEvent(run.Spot));
        if (mediator is null)
        {
            run.ReportFailure(CampaignRun.NoMediator);
            return Fail(run);
        }

        // Readiness is tested before the network, so an advert that is already loaded can play
        // offline.
        if (mediator.IsRewardedVideoReady)
            return await Show(mediator, run, product);

        if (!network.IsNetworkReachable)
        {
            run.ReportFailure(CampaignRun.NoInternet);
            return Fail(run, CampaignResult.NoInternet);
        }

        var load = await Load(mediator, run.Token);
        return load.State == AdLoadState.Loaded ? await Show(mediator, run, product) : await Apologise(run, load);
    }

    private async Task<AdLoadResult> Load(IAdsMediator ads, CancellationToken token)
    {
        // Input stays off until the load ends, whether the loader panel or the spinner covers it.
        // The lock ends with this method, before Apologise shows a panel that the player has to
        // close.
        using var inputLock = InputUtility.DisableEventSystem();
        if (screens.Find<Panel>(RuduziraConfig.RewardLoaderPanel) is { } loader)
            return await CampaignScreens.ShowDuring(loader, LoadVideo);

        using var spin = await spinner.ShowAsDisposable();
        return await LoadVideo();

        Task<AdLoadResult> LoadVideo() => ads.LoadRewardVideoAsync(config.RewardTimeout, token);
    }

    private async Task<CampaignResult> Apologise(CampaignRun run, AdLoadResult load)
    {
        run.ReportFailure(load);
        // The failure is logged before the error panel opens, while the result reaches the caller
        // only after that panel has hidden.
        var result = Fail(run);
        if (screens.Find<ErrorPanel>(RuduziraConfig.RewardLoadErrorPanel) is { } loader)
            await (await loader.LoadPanel()).ShowAndWaitForHideAsync(LoadError);
        return result;
    }

    private async Task<CampaignResult> Show(IAdsMediator ads, CampaignRun run, ProductDef product)
    {
        // Both locks last until the method returns, so the reward is granted while input is off
        // and the sound is muted.
        using var inputLock = InputUtility.DisableEventSystem();
        using var silence = AudioUtility.DisableAudio(profile);
        var show = await ads.ShowRewardedVideoAsync(
            run.Spot,
            clicked: _ => RuduziraManager.TrackAdsProductClickFor(run.Campaign.Type, product.Id)
        );
        run.ReportAdvert(show);
        return show.State switch
        {
            AdShowState.Showed => Reward(run, product),
            AdShowState.Closed => CampaignResult.Declined,
            _ => Fail(run),
        };
    }

    private CampaignResult Reward(CampaignRun run, ProductDef product)
    {
        profile.RewardedVideoCounter.Value++;
        RuduziraManager.TrackRewardGranted(product.Id);
        purchases.ApplyPurchase(run.GrantOf(product));
        analytics.LogEvent(new RewardedVideoEvent(run.Spot));
        return CampaignResult.Applied;
    }

    private CampaignResult Fail(CampaignRun run, CampaignResult result = CampaignResult.Failed)
    {
        analytics.LogEvent(new RewardedVideoFailedEvent(run.Spot));
        return result;
    }
}
