namespace Dodirov.Core;

/// <summary>One grant of a product. Its <c>Currency</c> is that of the price.</summary>
public readonly record struct PurchaseInfo(
    StoreProductType Type,
    ProductSource Source,
    string ProductId,
    string? Price,
    string? Currency,
    string? Campaign,
    string? Placement,
    IEnumerable<PayoutItem>? Bonuses
)
{
    public PurchaseInfo(ProductDef product, string? campaign, string? placement)
        : this(product.Type, product.Source, product.Id, "", "", campaign, placement, product.Payout) { }
}
