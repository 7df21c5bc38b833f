using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows campaigns' pictures and bundles through the SDK's presenter, which takes the player's taps while the app's input is locked.</summary>
internal sealed class CampaignCreatives(
    RuduziraService service,
    NetworkService network,
    FullscreenSpinner spinner,
    IPlatformNavigationStack navigationStack,
    AudioService audio,
    VibrationService vibration
)
{
    private const double LoadTimeout = 3;

    /// <summary>As <see cref="Present"/>, but offline a creative that is not cached is counted as seen and given up.</summary>
    public Task<CampaignResult> PresentIfReachable(CreativeRun creative)
    {
        var run = creative.Run;
        if (network.IsNetworkReachable || IsCached(run))
            return Present(creative);

        service.TrackImpression(run.Campaign, run.Spot);
        run.ReportFailure(CampaignRun.NoInternet);
        return Task.FromResult(CampaignResult.NoInternet);
    }

    public async Task<CampaignResult> Present(CreativeRun creative)
    {
        var taps = new ChoiceGate();
        var ending = await ShowUntilClosed(creative, taps);

        // Input is free by now: the tap that is still being handled may have a popup to show.
        var answer = await taps.AnswerOr(ending);
        return answer != CampaignResult.Applied && creative.Run.Token.IsCancellationRequested
            ? CampaignResult.Aborted
            : answer;
    }

    private static bool IsCached(CampaignRun run) =>
        RuduziraManager.IsCreativeCached((ICampaignWithCreative)run.Campaign);

    private async Task<CampaignResult> ShowUntilClosed(CreativeRun creative, ChoiceGate taps)
    {
        var run = creative.Run;
        var ended = new Completion<CampaignResult>();
        using var inputLock = InputUtility.DisableEventSystem();

        // The spinner while the creative loads, then the back key.
        using var hold = new SerialDisposable { Disposable = IsCached(run) ? null : await spinner.ShowAsDisposable() };
        RuduziraManager.PresentCampaign(
            (ICampaignWithCreative)run.Campaign,
            LoadTimeout,
            creative.ClosesAtTap,
            OnShown,
            OnTapped,
            OnClosed,
            OnFailed
        );
        using var cancellation = run.Token.Register(Close);
        return await ended;

        void OnShown()
        {
            service.SendCampaignShownEventIfRequired(run.Campaign, run.Spot);
            hold.Disposable = navigationStack.Subscribe(_ => Close());
        }

        void OnTapped(int index)
        {
            if (taps.Answer != CampaignResult.Applied)
                taps.Handle(
                    () => Tap(creative, index),
                    () =>
                    {
                        Close();
                        return Task.CompletedTask;
                    }
                );
        }

        void OnClosed(bool byUser)
        {
            if (byUser)
                audio.PlaySound(CommonSounds.DefaultClick).Forget();
            ended.TrySetResult(byUser ? CampaignResult.Declined : CampaignResult.Aborted);
        }

        void OnFailed(string reason)
        {
            service.LogError($"Failed to show {run.Campaign.Name}. Reason: {reason}");
            creative.OnFailed?.Invoke(reason);
            ended.TrySetResult(CampaignResult.Failed);
        }

        // Once this creative has gone, the presenter may be showing another's.
        void Close()
        {
            if (ended.IsPending)
                RuduziraManager.ClosePresentedCreative();
        }
    }

    private async Task<CampaignResult> Tap(CreativeRun creative, int index)
    {
        if (creative.VibratesAtTap)
            vibration.PerformHaptic(HapticType.LightImpact);
        using (InputUtility.DisableEventSystem())
            await audio.PlayAndWaitTillPlayed(CommonSounds.DefaultClick);
        return await creative.Take(index);
    }
}
