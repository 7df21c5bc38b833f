namespace Dodirov.Ruduzira;

/// <summary>A product that opens an address outside the app.</summary>
public sealed class ExternalLinkProduct : CampaignProduct
{
    public string? Link { get; set; }
}
