/*
 * Opens a cross-promoted app or link, or the share dialog, once the player accepts. Acceptance is
 * implied with no UI, is the Ok of a custom popup, or is a tap on an image or bundle. All three
 * routes end in OpenPromoCampaign, where an attribute of the screen decides between sharing and
 * promoting.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Promotes another app or a link, or asks the player to share this game.</summary>
internal sealed class PromoFlow(
    RuduziraService service,
    CampaignScreens screens,
    CampaignCreatives creatives,
    NetworkService network,
    SocialService social,
    AnalyticsService analytics
) : ICampaignFlow
{
    private const string ShareSource = "lto";

    public bool Handles(ICampaign campaign) => campaign is PromoCampaign;

    public async Task<CampaignResult> Show(CampaignRun run)
    {
        // Unlike a single purchase, promotion is refused offline on every kind of screen, before
        // anything is shown or counted.
        if (!network.IsNetworkReachable)
            return CampaignResult.NoInternet;

        return run.ScreenType switch
        {
            ScreenType.NoUI => await ShowWithNoScreen(run),
            ScreenType.Custom => await screens.Open(run, (Popup popup) => ShowScreen(run, popup)),
            ScreenType.Image or ScreenType.Bundle => await creatives.Present(
                new(run, _ => OpenPromoCampaign(run)) { ClosesAtTap = true }
            ),
            _ => CampaignResult.None,
        };
    }

    /// <summary>
    /// Counts an impression and then, through Accept, a click, though the player has seen nothing
    /// yet.
    /// </summary>
    private Task<CampaignResult> ShowWithNoScreen(CampaignRun run)
    {
        service.TrackImpression(run.Campaign, run.Spot);
        return Accept(run);
    }

    private async Task<CampaignResult> ShowScreen(CampaignRun run, Popup popup)
    {
        try
        {
            service.TrackImpression(run.Campaign, run.Spot);
            // Not awaited: the timer of the close buttons runs beside the popup, which must be
            // shown meanwhile.
            popup.ShowCloseButtonsAfter(run.Screen.ButtonCloseTimeout, CreativePanel.CloseButtonsAppearTime).Forget();
            // Accept runs inside the try, so an exception while the link opens also aborts the
            // popup and is reported as a screen failure.
            return await popup.ShowAndWaitForResult() == Popup.Result.Ok ? await Accept(run) : CampaignResult.Declined;
        }
        catch (Exception exception)
        {
            popup.Abort();
            run.ReportScreenFailure();
            service.LogException(exception);
            return CampaignResult.None;
        }
    }

    /// <summary>
    /// Used by the routes without the SDK's presenter. A tap on a creative calls OpenPromoCampaign
    /// directly, and no click is tracked for it here.
    /// </summary>
    private Task<CampaignResult> Accept(CampaignRun run)
    {
        RuduziraManager.TrackClickFor(run.Campaign.Type);
        return OpenPromoCampaign(run);
    }

    /// <summary>Ends when the player is back in the app.</summary>
    private async Task<CampaignResult> OpenPromoCampaign(CampaignRun run)
    {
        // The presence of the attribute is enough, whatever its value. Null attributes mean a
        // promotion.
        if (run.Screen.Attributes?.ContainsKey(RuduziraConfig.ShareAppAttribute) == true)
            await Share();
        else
            await ApplicationHelper.CallAndWaitForApplicationRestore(() =>
                RuduziraManager.OpenCrossPromoCampaign((PromoCampaign)run.Campaign)
            );
        return CampaignResult.Applied;
    }

    private async Task Share()
    {
        // The source must be set before the dialog opens. It is removed in the finally, even after
        // an exception, so that shares begun elsewhere don't carry it.
        analytics.UpdateParams<ShareTappedEvent>(ShareTappedEvent.SourceParam, ShareSource);
        try
        {
            await social.OpenShareApp();
        }
        finally
        {
            analytics.RemoveParams<ShareTappedEvent>(ShareTappedEvent.SourceParam);
        }
    }
}
