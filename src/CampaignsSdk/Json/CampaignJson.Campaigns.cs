/*
 * Builds a campaign from the text of one JSON object. ReadCampaign picks the class by the "type"
 * member and passes nested objects to ReadScreen, ReadSplash and ReadDestination. The kinds that
 * sell or grant products share the local Fill, which gets its list from ReadProducts. Part and
 * Kind stand in for absent members, so the readers need no checks of their own.
 */
using Dodirov.Utilities;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Ruduzira;

// Whole campaigns, which only sources of sample data keep as JSON. Kinds are written by name, and all but "type" may be left out.
public static partial class CampaignJson
{
    public static ICampaign ReadCampaign(string text)
    {
        var json = Expect<Members>(Parse(text));
        // Enum.Parse matches case exactly and throws on an unknown name. It also takes digits, so
        // a number that no member has passes here and is refused by the last arm of the switch.
        var (type, name) = (Enum.Parse<CampaignType>(json.GetString("type")), json.GetString("name"));
        var screen = Part(json, "screen");
        return type switch
        {
            CampaignType.Banner => new BannerCampaign
            {
                Name = name,
                Position = Kind<BannerPosition>(json, "position"),
            },
            CampaignType.RateReview => new RateReviewCampaign { Name = name },
            CampaignType.Interstitial => new InterstitialCampaign { Name = name, Screen = ReadSplash(screen) },
            CampaignType.External
            or CampaignType.LtoExternal
            or CampaignType.CrossPromo
            or CampaignType.LtoCrossPromo => new PromoCampaign
            {
                Type = type,
                Name = name,
                Screen = ReadScreen(screen),
                Destination = ReadDestination(Part(json, "destination")),
            },
            CampaignType.InApp or CampaignType.LtoInApp => Fill(new InAppCampaign()),
            CampaignType.Subscription or CampaignType.LtoSubscription => Fill(new SubscriptionCampaign()),
            CampaignType.RewardedVideo or CampaignType.LtoRewardedVideo => Fill(new RewardedVideoCampaign()),
            CampaignType.Bonus or CampaignType.LtoBonus => Fill(new BonusCampaign()),
            CampaignType.Mixed or CampaignType.LtoMixed => Fill(new MixedCampaign()),
            _ => throw new ArgumentException($"Invalid campaign type: {type}"),
        };

        // One class serves a plain kind and its Lto kind, so Type has to be set here: InApp and
        // LtoInApp both give an InAppCampaign and differ in Type.
        ICampaign Fill<TProduct>(ProductCampaign<TProduct> campaign)
            where TProduct : class, ICampaignProduct
        {
            (campaign.Type, campaign.Name, campaign.Screen) = (type, name, ReadScreen(screen));
            // ReadProducts takes text, so the parsed value is written out again. A missing or null
            // "products" becomes "[]" and gives an empty list; a value that is no array, or a
            // product that is no TProduct, throws InvalidCastException.
            campaign.Products = ReadProducts<TProduct>(
                PlainJson.Write(json.GetValueOrDefault("products") ?? new List<object?>())
            );
            return campaign;
        }
    }

    /// <summary>
    /// The single "url" member fills both the portrait and the landscape address.
    /// </summary>
    private static CampaignScreen ReadScreen(Members json) =>
        new()
        {
            Type = Kind<ScreenType>(json, "type"),
            ScreenId = json.GetString("id"),
            Attributes = Part(json, "attributes"),
            PortraitUrl = json.GetString("url"),
            LandscapeUrl = json.GetString("url"),
            ButtonCloseTimeout = (float)json.GetDouble("closeTimeout"),
            Color = json.GetString("color").ToColor(),
            Opacity = (float)json.GetDouble("opacity"),
        };

    /// <summary>
    /// Only a JSON true sets IsForced; the text "true" or the number 1 leaves it false.
    /// </summary>
    private static InterScreen ReadSplash(Members json) =>
        new()
        {
            Type = Kind<SplashscreenType>(json, "type"),
            MinTime = json.GetDouble("minTime"),
            MaxTime = json.GetDouble("maxTime"),
            ExactTime = json.GetDouble("exactTime"),
            Timeout = json.GetDouble("timeout"),
            IsForced = json.GetValueOrDefault("isForced") is true,
        };

    private static Destination ReadDestination(Members json) =>
        new() { Type = Kind<DestinationType>(json, "type"), Value = json.GetString("value") };

    /// <summary>
    /// A member that is missing and one that is no object both give an empty object. A promo
    /// campaign without "screen" therefore still gets a CampaignScreen, built from no members.
    /// </summary>
    private static Members Part(Members json, string key) => json.GetValueOrDefault(key) as Members ?? [];

    /// <summary>
    /// The enum's zero value is given only when the key is absent. A present key with an unknown
    /// name throws, so a misspelt kind is not taken for the default.
    /// </summary>
    private static TKind Kind<TKind>(Members json, string key)
        where TKind : struct, Enum => json.ContainsKey(key) ? Enum.Parse<TKind>(json.GetString(key)) : default;
}
