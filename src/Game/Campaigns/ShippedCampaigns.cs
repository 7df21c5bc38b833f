using Dodirov.Ruduzira;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Vedudarer.Game;

/// <summary>The desktop's campaigns: those of the content folder, and for any other spot the game's samples.</summary>
public sealed class ShippedCampaigns(Core.RuduziraConfig config) : RuduziraDefaultMoq(config)
{
    /// <summary>Nothing is fetched, so the start-up has nothing to wait for.</summary>
    public override float ConfigFetchDelay => 0;

    public override ICampaign? CampaignFor(string eventName, Members? customParams) =>
        Read($"Spots/{eventName}") is { } text
            ? CampaignJson.ReadCampaign(text)
            : base.CampaignFor(eventName, customParams);

    public override Members GetDefaultFeatures() => PlainJson.ParseObjectOrNull(Read("Features")) ?? [];

    /// <summary>The file counts an offer's times from the last midnight, so that the offers come back every day.</summary>
    public override HashSet<LtoInfo> ActiveLtoOffers()
    {
        var offers = CampaignJson.ReadOffers(Read("Offers") ?? "[]");
        var midnight = Clock.UtcNow - Clock.Now.TimeOfDay - DateTime.UnixEpoch;
        foreach (var offer in offers)
            (offer.StartTime, offer.EndTime) = (offer.StartTime + midnight, offer.EndTime + midnight);
        return offers;
    }

    private static string? Read(string name) => Assets.Find<TextAsset>($"Campaigns/{name}.json")?.Text;
}
