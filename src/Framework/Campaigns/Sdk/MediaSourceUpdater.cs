/*
 * Subscribes to the attribution info and passes the network, campaign and ad group of each
 * non-null value to the SDK.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Tells the campaigns SDK where the player came from.</summary>
[RequireService(typeof(RuduziraInitializer))]
public sealed class MediaSourceUpdater(RuduziraConfig config, IAttribution? attribution = null) : Service
{
    protected override string LogTag => "Ruduzira";

    protected override bool EnableLogging => config.EnableServiceLogging;

    protected override Task InitializeAsync()
    {
        // Attribution is optional: without one the service still starts, and no source is set from
        // here. AddDisposer ties the subscription to the service.
        if (attribution is not null)
            AddDisposer(attribution.AttributionInfo.WhereNotNull().Subscribe(SetMediaSource));
        return Task.CompletedTask;
    }

    private static void SetMediaSource(AttributionInfo info) =>
        RuduziraManager.SetMediaSource(info.NetworkName, info.CampaignName, info.AdGroup);
}
