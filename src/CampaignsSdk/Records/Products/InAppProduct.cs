namespace Dodirov.Ruduzira;

/// <summary>A product that is bought once.</summary>
public sealed class InAppProduct : CampaignProduct
{
    public bool IsConsumable { get; set; }
}
