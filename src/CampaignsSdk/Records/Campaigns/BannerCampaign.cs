/*
 * Holds a banner's name and place; Position is Top until it is set, as that is the enum's zero.
 */
namespace Dodirov.Ruduzira;

/// <summary>Places the banner advert.</summary>
public sealed class BannerCampaign : ICampaign
{
    public CampaignType Type { get; set; } = CampaignType.Banner;

    public string Name { get; set; } = "";

    public BannerPosition Position { get; set; }
}
