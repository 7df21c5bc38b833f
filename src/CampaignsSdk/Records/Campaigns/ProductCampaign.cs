/*
 * Holds what the campaigns with products share, with the list typed by product. Type is not
 * preset: until set it is Subscription, the enum's zero, and not Unknown.
 */
namespace Dodirov.Ruduzira;

/// <summary>A campaign that offers products on a screen.</summary>
public abstract class ProductCampaign<TProduct> : ICampaign, ICampaignWithCreative, ICampaignWithProducts
    where TProduct : class, ICampaignProduct
{
    public CampaignType Type { get; set; }

    public string Name { get; set; } = "";

    public CampaignScreen Screen { get; set; } = new();

    public List<TProduct> Products { get; set; } = [];

    /// <summary>
    /// Returns the same list, not a copy. The conversion relies on covariance, which works only for
    /// reference types, hence the class constraint.
    /// </summary>
    IReadOnlyList<ICampaignProduct> ICampaignWithProducts.Products => Products;
}
