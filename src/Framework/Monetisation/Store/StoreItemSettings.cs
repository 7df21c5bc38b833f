namespace Dodirov.Core;

/// <summary>A tile template, and the products that it suits.</summary>
public sealed class StoreItemSettings
{
    /// <summary>A product with this tag gets the template whatever its rewards.</summary>
    public string Tag { get; set; } = "";

    public string FactoryId { get; set; } = StoreConstants.DefaultStoreFactory;

    /// <summary>How many rewards the tile can show, the main ones included.</summary>
    public int MaxRewards { get; set; }

    public int MainRewards { get; set; }

    public AssetReference? Template { get; set; } = AssetReference.Empty;

    /// <summary>Takes the counts from the slots of the template's tile.</summary>
    public void UpdateAsset(StoreItem item) =>
        (MainRewards, MaxRewards) = (item.MainOffers.Count, item.MainOffers.Count + item.BaseOffers.Count);
}
