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
            ? Parse($"Spots/{eventName}", () => CampaignJson.ReadCampaign(text), null)
            : base.CampaignFor(eventName, customParams);

    public override Members GetDefaultFeatures() =>
        Parse("Features", () => PlainJson.ParseObjectOrNull(Read("Features")), null) ?? [];

    /// <summary>The file counts an offer's times from the last midnight, so that the offers come back every day.</summary>
    public override HashSet<LtoInfo> ActiveLtoOffers()
    {
        var offers = Parse("Offers", () => CampaignJson.ReadOffers(Read("Offers") ?? "[]"), []);
        var midnight = Clock.UtcNow - Clock.Now.TimeOfDay - DateTime.UnixEpoch;
        foreach (var offer in offers)
            (offer.StartTime, offer.EndTime) = (offer.StartTime + midnight, offer.EndTime + midnight);
        return offers;
    }

    private static string? Read(string name) => Assets.Find<TextAsset>($"Campaigns/{name}.json")?.Text;

    /// <summary>
    /// A file of the content folder may have been edited by hand; one that can't be read is named and passed over, whatever the
    /// reader threw, so that the game starts without it.
    /// </summary>
    private static T Parse<T>(string name, Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Can't read Campaigns/{name}.json, so it is passed over: {exception.Message}");
            return fallback;
        }
    }
}
