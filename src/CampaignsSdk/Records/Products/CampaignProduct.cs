namespace Dodirov.Ruduzira;

/// <summary>What every kind of product has.</summary>
public abstract class CampaignProduct : ICampaignProduct
{
    public string? ProductID { get; set; }

    public Dictionary<string, object?>? Context { get; set; }

    public ProductCreative? Creative { get; set; }
}
