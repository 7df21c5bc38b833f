namespace Dodirov.Core;

/// <summary>The advert mediation's key, its units for each store, and the colours of the band behind the banner.</summary>
public sealed class MaxMediatorConfig : ConfigSection
{
    public override string Name => "Applovin";

    public bool EnableLogging { get; set; }
    public string SdkKey { get; set; } = "";

    public string BannerAdUnitIdGPS { get; set; } = "";
    public string InterAdUnitIdGPS { get; set; } = "";
    public string RewardAdUnitIdGPS { get; set; } = "";

    public string BannerAdUnitIdIOS { get; set; } = "";
    public string InterAdUnitIdIOS { get; set; } = "";
    public string RewardAdUnitIdIOS { get; set; } = "";

    public Color BannerBackgroundColor { get; set; } = Color.White;
    public Color BannerCloseColor { get; set; } = Color.Black;
}
