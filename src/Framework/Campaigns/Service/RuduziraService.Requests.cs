/*
 * Turns a spot name into a running campaign and then into whatever follows from its result.
 * Requests by spot build a handle through CampaignFor, and RunCampaign takes it from there:
 * PlayAlone marks the type as busy, PlayCampaign picks who shows it, and CampaignPostprocessor may
 * request a further spot, so one call can run a chain. DelayCampaign joins that path at the last
 * step, for results that arrive later. The two dictionaries, keyed by campaign type, hold the
 * shared state.
 */
using Dodirov.Ruduzira;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Dodirov.Core;

// From a spot to a result, and the spots that follow from that result.
public sealed partial class RuduziraService
{
    /// <summary>
    /// Holds an entry only while PlayAlone waits for its flow, so follow-up handling runs with the
    /// type already free.
    /// </summary>
    private readonly Dictionary<CampaignType, CampaignHandle> _currentCampaigns = [];
    /// <summary>
    /// The campaign instance is kept, not just the type, so a late result can be matched to the
    /// campaign that is still expected.
    /// </summary>
    private readonly Dictionary<CampaignType, ICampaign> _delayed = [];

    /// <summary>
    /// Delayed campaigns do not count here. FocusGainedHandler reads this to decide whether a
    /// return to the app needs a sync.
    /// </summary>
    public bool AnyCampaignInProgress => _currentCampaigns.Count > 0;

    /// <summary>What the spot would offer, without running it.</summary>
    public CampaignHandle? CampaignFor(string? spot, Parameters? customParams = null) =>
        !string.IsNullOrEmpty(spot) && campaigns.CampaignFor(spot, customParams) is { } campaign
            ? new CampaignHandle(campaign, spot, customParams)
            : null;

    public Task<CampaignResult> RequestCampaign(string? spot, Parameters? customParams = null) =>
        RequestCampaign(spot, CancellationToken.None, "", customParams);

    public Task<CampaignResult> RequestCampaign(
        string? spot,
        CancellationToken token,
        Parameters? customParams = null
    ) => RequestCampaign(spot, token, "", customParams);

    /// <summary>
    /// A null or empty spot, or one with no offer, becomes a null handle, which RunCampaign answers
    /// with None.
    /// </summary>
    public async Task<CampaignResult> RequestCampaign(
        string? spot,
        CancellationToken token,
        string productType,
        Parameters? customParams = null
    ) => await RunCampaign(CampaignFor(spot, customParams), token, productType, customParams);

    public Task<CampaignResult> RequestCampaign(CampaignHandle? handle, CancellationToken token = default) =>
        RunCampaign(handle, token);

    /// <summary>Narrows the offer to the first product that pays the currency, if there is one.</summary>
    public Task<CampaignResult> RequestCampaignWithProduct(
        string? spot,
        string productType,
        Parameters? customParams = null
    ) => RequestCampaign(spot, CancellationToken.None, productType, customParams);

    public Task<CampaignResult> RequestCampaignWithProduct(
        string? spot,
        CancellationToken token,
        string productType,
        Parameters? customParams = null
    ) => RequestCampaign(spot, token, productType, customParams);

    public Task<CampaignResult> RequestCampaignWithProduct(CampaignHandle? handle, string productType) =>
        RunCampaign(handle, CancellationToken.None, productType);

    public Task<CampaignResult> RequestCampaignWithProduct(
        CampaignHandle? handle,
        CancellationToken token,
        string productType
    ) => RunCampaign(handle, token, productType);

    [Obsolete("Use IAdsMediator interface to enable or disable banners")]
    public Task RequestBannerCampaign() => Task.CompletedTask;

    /// <summary>Runs the campaign and what follows from it. One of each kind runs at a time; a flow that throws gives None.</summary>
    public async Task<CampaignResult> RunCampaign(
        CampaignHandle? handle,
        CancellationToken token,
        string productType = "",
        Parameters? customParams = null
    )
    {
        // Banners are turned away along with null handles, before the log or the busy check can
        // see them.
        if (handle is not { Campaign: { } campaign and not BannerCampaign })
            return CampaignResult.None;

        // Only logs; the campaign still runs.
        if (!SessionStarted)
            LogError("Running campaign before session start is bad idea.");
        // A second interstitial asked for during the first gets None at once and no follow-up,
        // while a rewarded video could still start.
        if (_currentCampaigns.TryGetValue(campaign.Type, out var running))
        {
            LogError(
                $"Trying to run campaign {campaign.Name} but there is another campaign of the same type in progress - "
                    + $"{running.Campaign.Type}: {running.Campaign.Name} started by '{running.Spot}'"
            );
            return CampaignResult.None;
        }

        // PlayAlone frees the type before the follow-up is requested. Otherwise an interstitial
        // whose follow-up spot offers another interstitial would be refused as already in
        // progress.
        var result = await PlayAlone(handle, new CampaignRun(campaign, handle.Spot, productType, customParams, token));
        // Awaited, so the caller's task ends only after the whole chain, yet the result returned
        // is that of the first campaign.
        await CampaignPostprocessor(handle.Spot, campaign, result, token);
        return result;
    }

    /// <summary>Handles a result that comes later, unless another campaign of the same kind has started by then.</summary>
    public void DelayCampaign(string spot, ICampaign campaign, Task<CampaignResult> task)
    {
        if (_delayed.ContainsKey(campaign.Type))
            LogError($"There is existing delayed campaign with type {campaign.Type}!");
        // The newcomer replaces an earlier entry of its type, whose own Finish then fails the
        // IsDelayed check and drops its result.
        _delayed[campaign.Type] = campaign;
        Finish().Forget();

        async Task Finish()
        {
            // A task that throws becomes None, which matches no follow-up case.
            var result = await OrNone(() => task);
            // The identity check comes first, so an overtaken campaign cannot remove its
            // successor's entry.
            if (IsDelayed(campaign) && _delayed.Remove(campaign.Type))
                await CampaignPostprocessor(spot, campaign, result, CancellationToken.None);
        }
    }

    internal bool IsDelayed(ICampaign campaign) => _delayed.GetValueOrDefault(campaign.Type) == campaign;

    private async Task<CampaignResult> PlayAlone(CampaignHandle handle, CampaignRun run)
    {
        // Relies on OrNone never letting the flow's exception out: the lines after it must run, or
        // the type would stay busy and the events held off.
        facade.DisablePauseAndFocusEvents();
        _currentCampaigns[handle.Campaign.Type] = handle;
        var result = await OrNone(() => PlayCampaign(run));
        _currentCampaigns.Remove(handle.Campaign.Type);
        facade.EnablePauseAndFocusEvents();
        return result;
    }

    /// <summary>
    /// Takes a function instead of a task, so an exception thrown before the flow returns its task
    /// is caught too. Cancellation exceptions also end as None.
    /// </summary>
    private async Task<CampaignResult> OrNone(Func<Task<CampaignResult>> flow)
    {
        try
        {
            return await flow();
        }
        catch (Exception exception)
        {
            LogException(exception);
            return CampaignResult.None;
        }
    }

    private async Task<CampaignResult> PlayCampaign(CampaignRun run)
    {
        var campaign = run.Campaign;
        // Starting a campaign drops the delayed one of its type, so that one's late result is
        // ignored.
        if (_delayed.Remove(campaign.Type))
            run.ReportFailure("Canceled by another campaign");

        // An external processor that supports the campaign goes ahead of the flows. After that the
        // first flow in list order that handles it wins, and with no match the result is None.
        if (processor?.IsCampaignSupported(campaign) == true)
            return await processor.ProcessCampaign(campaign, run.Spot, run.ProductType, run.Token);
        if (_flows.FirstOrDefault(flow => flow.Handles(campaign)) is not { } chosen)
            return CampaignResult.None;

        // The flow starts before the banner is touched. One that has already completed leaves the
        // banner alone; otherwise the banner is off until the flow ends, even by an exception.
        var showing = chosen.Show(run);
        using var noBanner = showing.IsCompleted ? null : ads?.TemporaryDisableBanner();
        return await showing;
    }

    private Task CampaignPostprocessor(string spot, ICampaign campaign, CampaignResult result, CancellationToken token)
    {
        var parameters = new Dictionary<string, object?> { [config.SourceParam] = spot };
        // Order matters: a declined interstitial stops at the first case and counts as showed, so
        // it never reaches the closed event. A declined rewarded video falls through to that case
        // if it has a visible screen.
        switch (campaign, result)
        {
            case (InterstitialCampaign, CampaignResult.Applied or CampaignResult.Declined):
                return FollowUp(config.InterstitialShowedEvent, new InterstitialAdEvent(spot));
            case (InterstitialCampaign, CampaignResult.Failed):
                return FollowUp(config.InterstitialFailedEvent, new InterstitialFailedEvent(spot));
            case (RewardedVideoCampaign, CampaignResult.Applied):
                return FollowUp(config.RewardedVideoShowedEvent);
            case (RewardedVideoCampaign, CampaignResult.Failed):
                return FollowUp(config.RewardedVideoFailedEvent);
            case (_, CampaignResult.Declined) when HasVisibleScreen(campaign):
                parameters[config.CampaignParam] = campaign.Name;
                parameters[config.CampaignTypeParam] = campaign.Type;
                return FollowUp(config.CampaignClosedEvent, new CampaignClosedEvent(spot, campaign.Name));
            default:
                return Task.CompletedTask;
        }

        // The next spot receives the finished campaign's spot as its source parameter. If that
        // spot offers nothing, the chain ends with None.
        Task FollowUp(string nextSpot, AnalyticsEvent? report = null)
        {
            if (report is not null)
                analytics.LogEvent(report);
            return RequestCampaign(nextSpot, token, parameters);
        }
    }
}
