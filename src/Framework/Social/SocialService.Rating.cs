using Dodirov.Ruduzira;
using Rating = Dodirov.Core.RateReviewShownEvent.Result;

namespace Dodirov.Core;

// The request for a rating.
public sealed partial class SocialService
{
    private string? StoreLink =>
        Application.Platform switch
        {
            PlatformKind.Android when !Application.IsEditor => config.RateUsLinkAndroid?.Replace(
                "{0}",
                Application.Identifier
            ),
            PlatformKind.Ios when !Application.IsEditor => config.RateUsLinkIOS?.Replace("{0}", config.RateUsIdIOS),
            _ => config.RateUsLinkDesktop,
        };

    /// <summary>The first request shows the store's own dialog; later ones ask first, and lead to the store's page.</summary>
    public async Task<Rating> OpenRateUsPopup()
    {
        var result = await WantsToRate() ? await Rate() : await OfferSupport();
        analytics.LogEvent(new RateReviewShownEvent(result));
        return result;
    }

    private async Task<bool> WantsToRate()
    {
        if (!profile.RateUsAccepted.Value && !config.RateUsCustomPopup)
            return true;

        var popup = await LoadPanel<RatePopup>(BaseApp.RateId);
        return await popup.ShowAndWaitForResult() == RatePopup.Result.RateSuccess;
    }

    private async Task<Rating> OfferSupport() =>
        await OpenSupportPopup() switch
        {
            (SupportPopup.Result.Closed, _) => Rating.Closed,
            (_, ContactUsResult.Success) => Rating.MailOpen,
            _ => Rating.MailNotFound,
        };

    private async Task<Rating> Rate()
    {
        RuduziraManager.TrackClickFor(CampaignType.RateReview);
        if (profile.RateUsAccepted.Value)
            return await OpenStorePage() ? Rating.StoreOpen : Rating.InvalidStoreUrl;

        profile.RateUsAccepted.Value = true;
        profile.Save();
        await new RateUsNativeWrapper(reviewDialog).RequestAppReview();
        return Rating.StoreOpen;
    }

    private async Task<bool> OpenStorePage()
    {
        var hasOpened = false;
        if (StoreLink is { Length: > 0 } link)
            await ApplicationHelper.CallAndWaitForApplicationRestore(() => hasOpened = UrlOpener.Open(link));
        return hasOpened;
    }
}
