/*
 * Turns JSON text into products, offers, content items and plain texts. The text is parsed by
 * PlainJson, and Expect then checks that a value is the object or list needed before its members
 * are read. Members read through the indexer must be present, or it throws KeyNotFoundException;
 * "link" and "cardCreative" of a product may be absent. Nothing is caught here, so one bad element
 * fails the whole list.
 */
using System.Globalization;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Ruduzira;

/// <summary>Reads the records that the native side sends as JSON. A missing key or a value of the wrong kind fails the whole text.</summary>
public static partial class CampaignJson
{
    /// <exception cref="InvalidCastException">A product is of another kind.</exception>
    public static List<TProduct> ReadProducts<TProduct>(string? text)
        where TProduct : ICampaignProduct => [.. Objects(text).Select(ReadProduct).Cast<TProduct>()];

    public static HashSet<LtoInfo> ReadOffers(string? text) => [.. Objects(text).Select(ReadOffer)];

    public static LtoInfo ReadOffer(string? text) => ReadOffer(Expect<Members>(Parse(text)));

    /// <summary>
    /// A "key" or "link" of another kind becomes null instead of failing, though both members must
    /// be present. "previews" and "tags" must be arrays.
    /// </summary>
    public static List<ContentItem> ReadContentList(string? text) =>
        [
            .. Objects(text)
                .Select(item => new ContentItem
                {
                    Key = item["key"] as string,
                    Link = item["link"] as string,
                    Previews = Texts(item["previews"]),
                    Tags = Texts(item["tags"]),
                }),
        ];

    /// <summary>The elements of a JSON array as texts; no list for no text.</summary>
    public static List<string>? ReadTexts(string? text) => text is null ? null : Texts(Parse(text));

    public static ICampaignProduct ReadProduct(Members json)
    {
        // The cast lets any int through; one that has no arm below is refused by the last arm of
        // the switch.
        var type = (ProductType)Integer(json["productType"]);
        // The link is read for all product kinds, though only two use it, so a link that is
        // neither text nor null fails any product.
        var link = (string?)json.GetValueOrDefault("link");
        // "count" is read only in the Rewarded arm, so products of other kinds may leave it out.
        CampaignProduct product = type switch
        {
            ProductType.Consumable or ProductType.NonConsumable => new InAppProduct
            {
                IsConsumable = type == ProductType.Consumable,
            },
            ProductType.Subscription => new SubsProduct(),
            ProductType.Rewarded => new RewardProduct { Count = Integer(json["count"]) },
            ProductType.Bonus => new BonusProduct(),
            ProductType.Info => new InfoProduct(),
            ProductType.ExternalLink => new ExternalLinkProduct { Link = link },
            ProductType.DeepLink => new DeepLinkProduct { Link = link },
            _ => throw new ArgumentException($"Invalid product type: {(int)type}"),
        };

        product.ProductID = (string?)json["productId"];
        product.Context = json["productContext"] as Members;
        // The card may be absent, which gives no creative, but one that is present as null fails
        // in Expect.
        product.Creative = json.TryGetValue("cardCreative", out var card) ? ReadCard(Expect<Members>(card)) : null;
        return product;
    }

    /// <summary>
    /// "name" and "spot" must be present but may be null, which becomes empty text. The badge must
    /// be an object, since Expect refuses null.
    /// </summary>
    public static LtoInfo ReadOffer(Members json) =>
        new()
        {
            CampaignName = (string?)json["name"] ?? "",
            Spot = (string?)json["spot"] ?? "",
            StartTime = UnixTimestamp.ToDateTime(Integer(json["startTimeSec"])),
            EndTime = UnixTimestamp.ToDateTime(Integer(json["endTimeSec"])),
            BadgeCreative = ReadBadge(Expect<Members>(json["badgeCreative"])),
        };

    /// <summary>
    /// "attributes" is a string that itself holds JSON. Text that is no JSON object gives null
    /// attributes, while an object in place of the string fails the cast.
    /// </summary>
    private static ProductCreative ReadCard(Members json) =>
        new()
        {
            Attributes = PlainJson.ParseObjectOrNull((string?)json["attributes"]),
            Title = (string?)json["title"],
            Text = (string?)json["labelText"],
            Resource = ReadResource(Expect<Members>(json["resource"])),
            ActionButton = (string?)json["actionButton"],
            CloseButton = (string?)json["closeButton"],
        };

    private static LtoBadgeCreative ReadBadge(Members json) =>
        new()
        {
            Attributes = PlainJson.ParseObjectOrNull((string?)json["attributes"]),
            Tag = (string?)json["tag"],
            Title = (string?)json["title"],
            LabelText = (string?)json["labelText"],
            Resource = ReadResource(Expect<Members>(json["resource"])),
            Placeholder = (string?)json["placeholder"],
            HasTimer = bool.Parse(TextOf(json["hasTimer"])),
            LastMinutesTimer = Integer(json["lastMinutesTimer"]),
        };

    /// <summary>
    /// An unknown number passes the cast here. For a badge, Lto.GetLto throws on it when it picks
    /// the view.
    /// </summary>
    private static CreativeResource ReadResource(Members json) =>
        new() { Type = (CreativeResource.ArtifactType)Integer(json["type"]), Url = (string?)json["url"] };

    /// <summary>
    /// Null text throws, so a reader that allows it, as ReadTexts does, has to test for it first.
    /// </summary>
    private static object? Parse(string? text) =>
        PlainJson.Parse(text ?? throw new ArgumentNullException(nameof(text)));

    /// <summary>
    /// The outer array is checked at the call, but each element only when the caller enumerates;
    /// the list readers do so at once.
    /// </summary>
    private static IEnumerable<Members> Objects(string? text) =>
        Expect<List<object?>>(Parse(text)).Select(Expect<Members>);

    private static List<string> Texts(object? array) => [.. Expect<List<object?>>(array).Select(TextOf)];

    /// <summary>Numbers come as numbers or as strings, alike.</summary>
    private static int Integer(object? value) => int.Parse(TextOf(value), CultureInfo.InvariantCulture);

    /// <summary>
    /// Integer and bool.Parse rely on this common form: the number 7 and the text "7" both give
    /// "7", and a JSON true gives "True", which bool.Parse accepts. Null gives empty text, which
    /// Texts keeps as an element but int.Parse and bool.Parse refuse; int.Parse refuses "2.5" too.
    /// </summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T Expect<T>(object? value)
        where T : class =>
        value as T ?? throw new InvalidCastException($"Unexpected JSON value: {PlainJson.Write(value)}");
}
