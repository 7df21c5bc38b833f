/*
 * Passes the app's reports on to the current platform with their arguments unchanged. Each method
 * goes through Ready, which throws RuduziraNotInitializedException with the method's name while no
 * platform is set, so an early report is not queued. PresentCampaign itself calls the methods for
 * impressions, failures and clicks, so an app that shows a campaign through it and reports these
 * as well sends them twice.
 */
namespace Dodirov.Ruduzira;

// What the app reports to the SDK.
public static partial class RuduziraManager
{
    /// <summary>
    /// Call it after Initialize: the launch is not remembered for a platform that comes later.
    /// </summary>
    public static void TrackAppLaunch() => Ready().TrackAppLaunch();

    public static void TrackCustomEvent(string eventName, Dictionary<string, object?>? customParams) =>
        Ready().TrackCustomEvent(eventName, customParams);

    public static void TrackImpression(CampaignType campaignType) => Ready().TrackImpression(campaignType);

    public static void TrackAdsImpression(CampaignType campaignType, Dictionary<string, object?>? info) =>
        Ready().TrackAdsImpression(campaignType, info);

    /// <summary>
    /// From PresentCampaign the reason is either its own text about an empty product list or the
    /// one the presenter gave.
    /// </summary>
    public static void TrackImpressionFailFor(CampaignType campaignType, string reason) =>
        Ready().TrackImpressionFailFor(campaignType, reason);

    /// <summary>
    /// PresentCampaign uses this when the campaign has no product list, and TrackProductClickFor
    /// when it has one.
    /// </summary>
    public static void TrackClickFor(CampaignType campaignType) => Ready().TrackClickFor(campaignType);

    public static void TrackAdsClickFor(CampaignType campaignType) => Ready().TrackAdsClickFor(campaignType);

    public static void TrackProductClickFor(CampaignType campaignType, string? productId) =>
        Ready().TrackProductClickFor(campaignType, productId);

    public static void TrackAdsProductClickFor(CampaignType campaignType, string? productId) =>
        Ready().TrackAdsProductClickFor(campaignType, productId);

    /// <summary>
    /// Price, currency and period go on as the text given here; nothing is parsed or checked on the
    /// way.
    /// </summary>
    public static void TrackSubscriptionActivation(
        bool isTrial,
        string? productId,
        string? price,
        string? currency,
        string? period,
        string? transactionId
    ) => Ready().TrackSubscriptionActivation(isTrial, productId, price, currency, period, transactionId);

    public static void TrackInAppFor(string? productId, string? price, string? currency, string? transactionId) =>
        Ready().TrackInAppFor(productId, price, currency, transactionId);

    public static void TrackExternalInAppFor(
        string? productId,
        string? price,
        string? currency,
        string? transactionId
    ) => Ready().TrackExternalInAppFor(productId, price, currency, transactionId);

    public static void TrackIncomeTransaction(string? source, List<BonusInfo>? bonuses, ProductInfo? product) =>
        Ready().TrackIncomeTransaction(source, bonuses, product);

    public static void TrackExpenseTransaction(List<BonusInfo>? bonuses) => Ready().TrackExpenseTransaction(bonuses);

    public static void TrackRewardGranted(string? productId) => Ready().TrackRewardGranted(productId);

    public static void TrackFreeBonusGranted(string? productId) => Ready().TrackFreeBonusGranted(productId);

    public static void TrackOrdinaryProductUsed(string? productId) => Ready().TrackOrdinaryProductUsed(productId);
}
