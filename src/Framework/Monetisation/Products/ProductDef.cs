/*
 * Turns a campaign product into a value that the shop and the grants can use. The constructor that
 * takes an ICampaignProduct derives type and source from the product's class, and the payout from
 * the reward items in its context.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>A product on offer, with what it pays. Copies share their payout list.</summary>
public readonly record struct ProductDef(string Id, StoreProductType Type, ProductSource Source)
{
    /// <summary>
    /// A missing id becomes "", which IsValid rejects. Payout is an empty list when the context
    /// names no rewards; it is null only if a product is made without setting it.
    /// </summary>
    public ProductDef(ICampaignProduct origin)
        : this(origin.ProductID ?? "", TypeOf(origin), SourceOf(origin))
    {
        Origin = origin;
        Context = origin.Context;
        Payout =
        [
            .. ProductContext
                .RewardsOf(Context)
                .Select(item => new PayoutItem(
                    item.GetString(ProductContext.BonusKey),
                    item.GetDouble(ProductContext.CountKey)
                )),
        ];
    }

    public Dictionary<string, object?>? Context { get; init; }

    public List<PayoutItem>? Payout { get; init; }

    public ICampaignProduct? Origin { get; init; }

    public bool IsValid => !string.IsNullOrEmpty(Id);

    public bool Purchasable => Source is ProductSource.InApp or ProductSource.Subscription;

    /// <summary>
    /// For example "pack (Consumable). Payout: coins (100); ", or "Payout: No" when the list is
    /// null or empty.
    /// </summary>
    public override string ToString() =>
        $"{Id} ({Type}). Payout: "
        + (Payout is [_, ..] ? string.Concat(Payout.Select(line => $"{line.Subtype} ({line.Quantity}); ")) : "No");

    /// <summary>
    /// Classes not named here, such as a rewarded video or a bonus, count as consumable.
    /// </summary>
    private static StoreProductType TypeOf(ICampaignProduct origin) =>
        origin switch
        {
            InAppProduct { IsConsumable: false } => StoreProductType.NonConsumable,
            SubsProduct => StoreProductType.Subscription,
            _ => StoreProductType.Consumable,
        };

    /// <summary>
    /// Unlike TypeOf this has no fallback: a new product class must be added here, or constructing
    /// its ProductDef throws.
    /// </summary>
    private static ProductSource SourceOf(ICampaignProduct origin) =>
        origin switch
        {
            BonusProduct => ProductSource.Bonus,
            DeepLinkProduct => ProductSource.DeepLink,
            ExternalLinkProduct => ProductSource.ExternalLink,
            InAppProduct => ProductSource.InApp,
            InfoProduct => ProductSource.InfoProduct,
            RewardProduct => ProductSource.RewardedVideo,
            SubsProduct => ProductSource.Subscription,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
}
