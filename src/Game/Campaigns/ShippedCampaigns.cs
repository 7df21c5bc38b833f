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
        offers.RemoveWhere(offer => ProblemOf(offer.BadgeCreative.Resource) is { } problem && PassOver(offer, problem));
        var midnight = Clock.UtcNow - Clock.Now.TimeOfDay - DateTime.UnixEpoch;
        foreach (var offer in offers)
            (offer.StartTime, offer.EndTime) = (offer.StartTime + midnight, offer.EndTime + midnight);
        return offers;
    }

    /// <summary>Why a badge can't be shown: only a known kind of creative from the content folder or the web can.</summary>
    private static string? ProblemOf(CreativeResource resource)
    {
        if (!Enum.IsDefined(resource.Type))
            return $"its badge is of the unknown kind {(int)resource.Type}";
        if (resource.Url is not { } url)
            return "its badge has no address";
        if (ShippedCreative.KeyOf(url) is { } key)
            return Assets.Catalogue.Contains(key) ? null : $"its badge {key} is not in the content folder";
        return Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? null
            : "its badge's address leads neither to the content folder nor to the web";
    }

    private static bool PassOver(LtoInfo offer, string problem)
    {
        EngineLog.Error(
            $"Can't show the offer {offer.CampaignName} of Campaigns/Offers.json, so it is passed over: {problem}"
        );
        return true;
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
