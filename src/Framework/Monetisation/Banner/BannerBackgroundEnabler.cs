/*
 * Keeps the band in step with IsBannerRequired. Each value it publishes calls FollowRequirement,
 * which repeats SetVisibility until the value last applied is also the current one. SetVisibility
 * compares the wish with the panel that the loader is showing, and calls ShowBand or hides the
 * panel only when they differ.
 */
namespace Dodirov.Core;

/// <summary>Shows the band for as long as a banner is required, whether or not one is on the screen.</summary>
[RequireService(typeof(IAdsMediator))]
[RequireService(typeof(RuduziraService))]
[RequireService(typeof(ConfigService))]
[RequireService(typeof(Wallet))]
public sealed class BannerBackgroundEnabler(
    IAdsMediator ads,
    [Id(BaseApp.BannerBackgroundId)] IPanel<BannerBackground> loader,
    RuduziraConfig config,
    RuduziraService campaigns
) : Service
{
    private bool _visibilityTransitionInProgress;

    protected override Task InitializeAsync()
    {
        AddDisposer(ads.IsBannerRequired.Subscribe(_ => FollowRequirement().Forget()));
        return Task.CompletedTask;
    }

    /// <summary>One transition runs at a time; what was asked for meanwhile follows it.</summary>
    private async Task FollowRequirement()
    {
        // Nothing is lost by returning: if the requirement turns false while the band is being
        // shown, the running loop ends that transition with true, reads false, and goes round
        // again to hide it.
        if (_visibilityTransitionInProgress)
            return;

        _visibilityTransitionInProgress = true;
        bool isVisible;
        do
        {
            isVisible = ads.IsBannerRequired.Value;
            await SetVisibility(isVisible);
        } while (isVisible != ads.IsBannerRequired.Value);
        _visibilityTransitionInProgress = false;
    }

    private async Task SetVisibility(bool isVisible)
    {
        // A failure other than cancellation is logged here, so that the loop can end and clear its
        // flag.
        try
        {
            var band = loader.ShowingPanel();
            if (isVisible && band is null)
                await ShowBand();
            else if (!isVisible && band is not null)
                await band.HideAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            LogException(exception);
        }
    }

    private async Task ShowBand()
    {
        var band = await loader.LoadPanel();
        band.OnCloseButtonClicked += () => campaigns.RequestCampaign(RuduziraConfig.BannerCloseButtonEvent).Forget();
        band.SetColor(ads.BannerBackgroundColor, ads.BannerCloseColor);
        band.SetVisibleCloseBannerButton(config.VisibleCloseBannerButton);
        // The screen's height is watched too, because SetHeight turns the banner's height into a
        // share of it.
        Observable
            .EveryValueChanged(ads, mediator => (mediator.BannerHeight, Screen.Height))
            .Subscribe(_ => band.SetHeight(ads.BannerHeight))
            .DisposeWith(band);
        await band.ShowAsync();
    }
}
