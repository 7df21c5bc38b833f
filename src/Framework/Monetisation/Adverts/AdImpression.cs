using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Describes an advert in the form in which the campaigns SDK takes impressions.</summary>
internal static class AdImpression
{
    public static Dictionary<string, object?> GetImpression(this AdInfo advert) =>
        new()
        {
            ["tracker_type"] = "applovin",
            ["adUnitId"] = advert.AdUnitId,
            ["networkName"] = advert.NetworkName,
            ["creativeIdentifier"] = advert.CreativeId,
            ["placement"] = advert.Placement,
        };
}
