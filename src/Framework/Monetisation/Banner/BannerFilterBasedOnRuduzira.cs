namespace Dodirov.Core;

/// <summary>Allows the banner only while the campaigns SDK has a campaign for it.</summary>
[RequireService(typeof(RuduziraInitializer))]
public sealed class BannerFilterBasedOnRuduzira(RuduziraConfig config, RuduziraCampaigns campaigns)
    : Service,
        IBannerAdFilter
{
    public string FilterName => "Ruduzira";

    public bool IsBannerAllowed =>
        State.IsReady() && campaigns.CampaignFor(config.BannerDefaultEvent, null) is not null;

    protected override string LogTag => FilterName;
}
