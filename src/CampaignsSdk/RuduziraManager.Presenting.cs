/*
 * Shows a campaign through the presenter and reports to the platform what becomes of it.
 * PresentCampaign hands the presenter three local functions, which track an impression, a failure
 * or a click and then call the app's own callback; the close callback is passed on untracked. Both
 * the presenter and the platform are needed, so Initialize comes first. The PromoCampaign overload
 * only adapts its click callback, which takes no index, and joins the same path.
 */
namespace Dodirov.Ruduzira;

// Showing a campaign's creative, with its tracking.
public static partial class RuduziraManager
{
    /// <summary>
    /// A constant, because an attribute's argument has to be one.
    /// </summary>
    private const string Replaced = "Use PresentCampaign instead";

    /// <summary>Shows the campaign's picture or bundle. Every request ends with exactly one call of the close or the fail callback.</summary>
    /// <param name="timeout">Seconds that the creative may take to load; negative for no limit.</param>
    public static void PresentCampaign<T>(
        T campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    )
        where T : ICampaign, ICampaignWithCreative
    {
        // Taken before the products are looked at, so a call before Initialize throws, naming
        // PresentCampaign, even for a campaign with an empty list.
        var presenter = ReadyPresenter();
        // Null when the campaign's type has no products or its list is missing. Such a campaign is
        // still shown, and its clicks are tracked without a product; only an empty list is refused
        // below.
        var products = (campaign as ICampaignWithProducts)?.Products;
        if (products is [])
        {
            // The tracked reason names the campaign, while the app gets a fixed text. The
            // presenter is never asked, so this fail callback is the request's one ending.
            TrackImpressionFailFor(campaign.Type, $"No products for {campaign.Name}");
            failCallback?.Invoke("No products in campaign");
            return;
        }

        presenter.Show(campaign, timeout, closeAfterClick, OnShown, OnFailed, OnClicked, closeCallback);

        // Tracks first, so that an exception from the app's callback can't lose the impression.
        void OnShown()
        {
            TrackImpression(campaign.Type);
            showCallback?.Invoke();
        }

        void OnFailed(string reason)
        {
            TrackImpressionFailFor(campaign.Type, reason);
            failCallback?.Invoke(reason);
        }

        // The index is a position in the campaign's Products: with products A and B, index 1
        // tracks the ProductID of B. The app gets the same index, whichever way the click was
        // tracked.
        void OnClicked(int index)
        {
            if (products is null)
                TrackClickFor(campaign.Type);
            else
                TrackProductClickFor(campaign.Type, products[index].ProductID);
            clickCallback?.Invoke(index);
        }
    }

    /// <inheritdoc cref="PresentCampaign{T}"/>
    public static void PresentCampaign(
        PromoCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) =>
        PresentCampaign<PromoCampaign>(
            campaign,
            timeout,
            closeAfterClick,
            showCallback,
            clickCallback is null ? null : _ => clickCallback(),
            closeCallback,
            failCallback
        );

    /// <summary>Closes the creative, not by the user, as soon as it can be closed.</summary>
    public static void ClosePresentedCreative() => ReadyPresenter().ClosePresenter();

    /// <summary>
    /// Asks the presenter, so it throws, as showing does, until Initialize has built one.
    /// </summary>
    public static bool IsCreativeCached(ICampaignWithCreative campaign) => ReadyPresenter().IsCreativeCached(campaign);

    [Obsolete(Replaced)]
    public static void PresentCrossPromoCampaign(
        PromoCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentInAppCampaign(
        InAppCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentBonusCampaign(
        BonusCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentMixedCampaign(
        MixedCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentRewardedVideoCampaign(
        RewardedVideoCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentSubscriptionCampaign(
        SubscriptionCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }

    [Obsolete(Replaced)]
    public static void PresentNotificationCampaign(
        NotificationCampaign campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback,
        Action<string>? failCallback
    ) { }
}
