using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>One request of a campaign, as its flow sees it. The spot is also the placement of its adverts and grants.</summary>
internal sealed record CampaignRun(
    ICampaign Campaign,
    string Spot,
    string ProductType,
    IReadOnlyDictionary<string, object?>? Parameters,
    CancellationToken Token
)
{
    public const string NoInternet = "No internet";
    public const string NoMediator = "Ads mediator not available";

    /// <summary>An open store or news feed may pass to an updated campaign, or to another.</summary>
    public ICampaign Campaign { get; set; } = Campaign;

    public CampaignScreen Screen => ((ICampaignWithCreative)Campaign).Screen;

    public string ScreenId => Screen.ScreenId ?? "";

    public ScreenType ScreenType => RuduziraService.NormalizedScreenType(Screen);

    public IReadOnlyList<ICampaignProduct?> CampaignProducts => ((ICampaignWithProducts)Campaign).Products;

    public PurchaseInfo GrantOf(ProductDef product) => new(product, Campaign.Name, Spot);

    /// <summary>Keeps <see cref="Campaign"/> up to date with the SDK, on the main thread, until the result is disposed.</summary>
    public IDisposable FollowUpdates(Action onUpdated)
    {
        var (name, following) = (Campaign.Name, new BooleanDisposable());
        RuduziraManager.SubscribeCampaignUpdates(name, update => MainThread.Invoke(() => Adopt(update)));
        return Disposable.Combine(following, Disposable.Create(() => RuduziraManager.UnsubscribeCampaignUpdates(name)));

        void Adopt(ICampaign? update)
        {
            if (following.IsDisposed || update is not MixedCampaign)
                return;

            Campaign = update;
            onUpdated();
        }
    }

    public void ReportClick(ProductDef product) => RuduziraManager.TrackProductClickFor(Campaign.Type, product.Id);

    /// <summary>Tells the SDK why there was no impression.</summary>
    public void ReportFailure(string reason) => RuduziraManager.TrackImpressionFailFor(Campaign.Type, reason);

    public void ReportScreenFailure() => ReportFailure($"Failed to show screen {ScreenId}");

    public void ReportFailure(AdLoadResult load) => ReportAdvertFailure(load.State, load.Error);

    /// <summary>An advert that appeared is an impression, however it ended.</summary>
    public void ReportAdvert(AdShowResult show)
    {
        if (show.Displayed)
            RuduziraManager.TrackAdsImpression(Campaign.Type, show.Impression);
        else
            ReportAdvertFailure(show.State, show.Error);
    }

    private void ReportAdvertFailure(Enum state, string? error) => ReportFailure($"FailType={state}. Error: {error}");
}
