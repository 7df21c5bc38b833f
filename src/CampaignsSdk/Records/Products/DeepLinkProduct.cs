namespace Dodirov.Ruduzira;

/// <summary>A product that leads to a place inside the app.</summary>
public sealed class DeepLinkProduct : CampaignProduct
{
    public string? Link { get; set; }
}
