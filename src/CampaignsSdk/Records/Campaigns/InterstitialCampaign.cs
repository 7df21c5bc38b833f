/*
 * Holds an interstitial's name and InterScreen; without ICampaignWithCreative it can't be passed
 * to RuduziraPresenter.Show.
 */
namespace Dodirov.Ruduzira;

/// <summary>Shows a full-screen advert.</summary>
public sealed class InterstitialCampaign : ICampaign
{
    public CampaignType Type { get; set; } = CampaignType.Interstitial;

    public string Name { get; set; } = "";

    public InterScreen Screen { get; set; }
}
