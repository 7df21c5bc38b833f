using Dodirov.Ruduzira;

namespace Dodirov.Core;

// A campaign's products and screen, as the flows and the game read them.
public sealed partial class RuduziraService
{
    private const string NoScreenId = "no_ui";

    /// <summary>A custom screen that names no panel is no screen.</summary>
    public static ScreenType NormalizedScreenType(CampaignScreen screen) =>
        screen is { Type: ScreenType.Custom, ScreenId: null or "" or NoScreenId } ? ScreenType.NoUI : screen.Type;

    public static string GetScreenIdFor(CampaignHandle? handle) =>
        (handle?.Campaign as ICampaignWithCreative)?.Screen.ScreenId ?? "";

    /// <summary>Only the first product that pays the currency; all of them when none does.</summary>
    public static List<ProductDef> FilterProductsByProductType(List<ProductDef>? products, string? productType)
    {
        if (products is null || string.IsNullOrEmpty(productType))
            return products ?? [];

        var index = products.FindIndex(product => product.Payout?.Exists(line => line.Subtype == productType) == true);
        return index < 0 ? products : [products[index]];
    }

    public IEnumerable<ProductDef>? GetProductsDefsFor(CampaignHandle? handle) =>
        handle?.Campaign is ICampaignWithProducts ? ConvertProducts(handle.Campaign) : null;

    public IEnumerable<ProductDef> ConvertProducts(ICampaign campaign) =>
        ConvertProducts(campaign.Name, (campaign as ICampaignWithProducts)?.Products);

    public IEnumerable<ProductDef> ConvertProducts(string campaignName, IReadOnlyList<ICampaignProduct?>? products)
    {
        foreach (var (index, product) in (products ?? []).Index())
        {
            if (product is null)
                LogError($"Empty product found in '{campaignName}' at index {index}");
            else
                yield return new ProductDef(product);
        }
    }

    /// <summary>Tells analytics and the SDK that the campaign's content was shown.</summary>
    public void TrackImpression(ICampaign campaign, string spot)
    {
        SendCampaignShownEventIfRequired(campaign, spot);
        RuduziraManager.TrackImpression(campaign.Type);
    }

    public void SendCampaignShownEventIfRequired(ICampaign campaign, string spot)
    {
        if (HasVisibleScreen(campaign))
            analytics.LogEvent(new CampaignShownEvent(spot, campaign.Name));
    }

    /// <summary>The products that the run offers. When there are none, that has been logged and reported.</summary>
    internal List<ProductDef> ProductsOnOffer(CampaignRun run)
    {
        var converted = ConvertProducts(run.Campaign).ToList();
        if (run.CampaignProducts.Count != converted.Count)
        {
            var parsed = run.Campaign is InAppCampaign or SubscriptionCampaign ? "parsed products" : "parsed";
            LogError(
                $"Count of products in campaign {run.CampaignProducts.Count} doesn't equal to count of {parsed} {converted.Count}"
            );
        }

        if (converted.Count == 0)
        {
            var filter = run.Campaign is RewardedVideoCampaign ? "" : $". ProductType: {run.ProductType}";
            LogError($"No products in campaign: {run.Campaign.Name}{filter}");
            run.ReportFailure("No products in campaign");
        }

        return FilterProductsByProductType(converted, run.ProductType);
    }

    private static bool HasVisibleScreen(ICampaign campaign) =>
        campaign is ICampaignWithCreative { Screen: var screen } && NormalizedScreenType(screen) != ScreenType.NoUI;
}
