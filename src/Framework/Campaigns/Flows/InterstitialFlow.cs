/*
 * Loads and shows an interstitial advert, and turns the outcome of the load or the show into a
 * campaign result. Show first rules out a missing mediator and a lost connection, then takes one
 * of two paths. ShowNow runs to the end before it answers, while ShowWhenLoaded is handed to the
 * service as a task and the caller gets Delayed. Both paths may announce the advert on a panel,
 * both check for cancellation before they show, and both end in ShowIterVideoAd.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows a full-screen advert: at once, behind a loader, or whenever it has loaded in the background.</summary>
internal sealed class InterstitialFlow(
    RuduziraService service,
    CommonProfile profile,
    NetworkService network,
    IMonoFacade facade,
    IAdsMediator? mediator = null
) : ICampaignFlow
{
    public bool Handles(ICampaign campaign) => campaign is InterstitialCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        if (mediator is null)
        {
            run.ReportFailure(CampaignRun.NoMediator);
            return CampaignResult.None;
        }

        // An advert that is already loaded needs no connection, so being offline stops the flow
        // only when nothing is ready.
        var isReady = mediator.IsInterVideoReady;
        if (!isReady && !network.IsNetworkReachable)
        {
            run.ReportFailure(CampaignRun.NoInternet);
            return CampaignResult.NoInternet;
        }

        var splash = ((InterstitialCampaign)run.Campaign).Screen;
        // The && binds first: LoaderSplash goes at once even with nothing loaded, since its loader
        // covers the wait, while another defined type does so only with an advert ready. A type
        // outside the enum takes the delayed path even then.
        if (splash.Type == SplashscreenType.LoaderSplash || isReady && Enum.IsDefined(splash.Type))
            return await ShowNow(mediator, run, splash);

        // The load starts with this call, before the service receives the task.
        service.DelayCampaign(run.Spot, run.Campaign, ShowWhenLoaded(mediator, run, splash));
        return CampaignResult.Delayed;
    }

    private static CampaignResult Fail(CampaignRun run, AdLoadResult load)
    {
        run.ReportFailure(load);
        return CampaignResult.Failed;
    }

    private async Task<CampaignResult> ShowNow(IAdsMediator ads, CampaignRun run, InterScreen splash)
    {
        using var inputLock = InputUtility.DisableEventSystem();
        // A ready advert is fetched without the loader panel.
        var load = ads.IsInterVideoReady
            ? await ads.LoadInterVideoAsync((float)splash.MaxTime, run.Token)
            : await LoadBehindLoader(ads, splash, run.Token);
        if (splash is { Type: SplashscreenType.Popup, IsForced: true } && !run.Token.IsCancellationRequested)
            await Announce(splash, run.Token);
        // Checked before the state of the load, so that a cancelled run ends as Aborted and
        // reports no failure to the SDK.
        if (run.Token.IsCancellationRequested)
            return CampaignResult.Aborted;

        return load.State == AdLoadState.Loaded ? await ShowIterVideoAd(ads, run) : Fail(run, load);
    }

    private async Task<CampaignResult> ShowWhenLoaded(IAdsMediator ads, CampaignRun run, InterScreen splash)
    {
        var start = Clock.RealTime;
        var load = await ads.LoadInterVideoAsync((float)splash.Timeout, run.Token);
        // The service may have dropped the campaign during the load. Its result is then ignored,
        // even a failed one, and nothing is reported.
        if (!service.IsDelayed(run.Campaign))
            return CampaignResult.Aborted;
        if (load.State != AdLoadState.Loaded)
            return Fail(run, load);

        using var inputLock = InputUtility.DisableEventSystem();
        using var noBanner = ads.TemporaryDisableBanner();
        // A popup that isn't forced appears only when the advert comes late: with MaxTime 5, a
        // load that took 8 is announced and one that took 3 is not.
        var isLate = Clock.RealTime - start > splash.MaxTime;
        if (splash.Type == SplashscreenType.Popup && (splash.IsForced || isLate) && !run.Token.IsCancellationRequested)
            await Announce(splash, run.Token);
        if (run.Token.IsCancellationRequested)
            return CampaignResult.Aborted;

        facade.DisablePauseAndFocusEvents();
        // Turns the events back on however the show ends, exceptions included.
        using var focusEvents = Disposable.Create(facade.EnablePauseAndFocusEvents);
        return await ShowIterVideoAd(ads, run);
    }

    private Task<AdLoadResult> LoadBehindLoader(IAdsMediator ads, InterScreen splash, CancellationToken token) =>
        ShowDuring(
            RuduziraConfig.InterLoaderPanel,
            async () =>
            {
                // Keeps the loader up for at least MinTime: with MinTime 2 and a load that took
                // 0.5, it stays for another 1.5. Cancellation ends the wait through the condition,
                // not through the wait's own token, so the load result is still returned.
                var earliestEnd = Clock.Time + splash.MinTime;
                var load = await ads.LoadInterVideoAsync((float)splash.MaxTime, token);
                await Wait.Until(
                    () => Clock.Time >= earliestEnd || token.IsCancellationRequested,
                    CancellationToken.None
                );
                return load;
            }
        );

    /// <summary>
    /// Real time is used for the countdown. The returned flag is not read: callers look at the
    /// token themselves after the panel has gone.
    /// </summary>
    private Task<bool> Announce(InterScreen splash, CancellationToken token) =>
        ShowDuring(
            RuduziraConfig.InterInformPanel,
            () => Wait.Seconds(splash.ExactTime, token, TimeMode.Real).WasCanceled()
        );

    private Task<T> ShowDuring<T>(string panelId, Func<Task<T>> work) =>
        CampaignScreens.ShowDuring(service.CurrentContainer.Resolve<IPanel<Panel>>(panelId), work);

    private async Task<CampaignResult> ShowIterVideoAd(IAdsMediator ads, CampaignRun run)
    {
        using var silence = AudioUtility.DisableAudio(profile);
        var show = await ads.ShowInterVideoAsync(
            run.Spot,
            clicked: _ => RuduziraManager.TrackAdsClickFor(CampaignType.Interstitial)
        );
        run.ReportAdvert(show);
        // Closed counts as a success like Showed. Any other state leaves the counter as it was.
        if (show.State is not (AdShowState.Showed or AdShowState.Closed))
            return CampaignResult.Failed;

        profile.InterVideoCounter.Value++;
        return CampaignResult.Applied;
    }
}
