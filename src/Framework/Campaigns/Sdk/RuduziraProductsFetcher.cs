using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Names the SDK's paid products to the source of prices, so that those are on their way before a store opens.</summary>
[RequireService(typeof(RuduziraRemoteConfig))]
public sealed class RuduziraProductsFetcher(IProductPrices? prices = null) : Service
{
    protected override string LogTag => "Ruduzira";

    protected override Task InitializeAsync()
    {
        ICampaignProduct[] products =
        [
            .. RuduziraManager.InAppProducts ?? [],
            .. RuduziraManager.SubscriptionProducts ?? [],
        ];
        foreach (var id in products.Select(product => product.ProductID).OfType<string>())
            prices?.GetPrice(id);
        return Task.CompletedTask;
    }
}
