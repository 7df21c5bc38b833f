/*
 * Forwards each impression that the base class lets through to Adjust in a single call, under a
 * fixed source name and with the revenue given in US dollars.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Tells the attribution service what each advert earned.</summary>
[RequireService(typeof(AdjustController))]
[RequireService(typeof(ConfigService))]
public sealed class AdjustAdRevenue(IAdMediation mediation, IAdjust adjust) : AdRevenueService(mediation)
{
    private const string Source = "applovin_max_sdk";
    private const string Currency = "USD";

    protected override string LogTag => "Adjust";

    protected override void SendRevenue(string adUnitId, AdInfo info) =>
        adjust.TrackAdRevenue(Source, info.Revenue, Currency, info.NetworkName, adUnitId, info.Placement);
}
