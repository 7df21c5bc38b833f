/*
 * Starts the SDK in a test engine and writes each presentation callback as a line in Heard, so
 * that a test can compare the whole sequence at once. The constructor sets the clock, initializes
 * the static RuduziraManager and runs one step; after that a test builds a campaign, often with
 * Promo, and hands it to Present.
 */
using Dodirov.Content;

namespace Dodirov.Ruduzira.Tests;

/// <summary>The SDK on a running engine, with a diary of what its callers hear.</summary>
internal sealed class SdkRig : TestEngine
{
    public const string ShippedPicture = "content://art/pictures/sample-promo";

    /// <summary>
    /// The controls refer to nodes by name, so a node and its entry must be renamed together. The
    /// order of items gives the click index: First is 0, Second is 1.
    /// </summary>
    public const string OfferBundle = """
        { "root": true, "stretch": true, "image": {}, "name": "Offer",
          "controls": { "close": "No", "items": ["First", "Second"], "colored": ["Offer"] },
          "children": [
            { "name": "No", "button": true, "image": {}, "position": [0, 600] },
            { "name": "First", "button": true, "image": {}, "position": [-300, 0], "children": [{ "text": { "value": "Buy" } }] },
            { "name": "Second", "button": true, "image": {}, "position": [300, 0] } ] }
        """;

    /// <param name="daysLater">Starts the clock this many days after the last start on the same data folder ended.</param>
    public SdkRig(
        SampleData? data = null,
        string? dataFolder = null,
        PlatformKind platform = PlatformKind.Desktop,
        int daysLater = 0
    )
        : base(GameCatalogue.Create(), dataFolder, facts => facts with { Kind = platform })
    {
        // Must come before Initialize, whose clean-up judges the age of cached files by this
        // clock: a picture last used 6 days ago is kept, one unused for 8 is dropped.
        Host.UtcNow += TimeSpan.FromDays(daysLater);
        RuduziraManager.Initialize(
            new RuduziraConfig
            {
                EditorMoq = data,
                AppName = "app",
                Environment = Environment.Staging,
            }
        );
        Step();
    }

    public List<string> Heard { get; } = [];

    /// <summary>Runs frames, giving a real network a moment in each, until the callers have heard so many things.</summary>
    public void RunUntilHeard(int count, double seconds = 30) =>
        RunUntil(() => SpinWait.SpinUntil(() => Heard.Count >= count, 5), seconds);

    public static byte[] Png()
    {
        // Tests recognise this picture by its width of 60.
        using var texture = Assets.Get<Sprite>("art/pictures/sample-promo").ToTexture(60, 90);
        return texture.EncodePng();
    }

    public static PromoCampaign Promo(string url, ScreenType type = ScreenType.Image, float closeTimeout = 0) =>
        new()
        {
            Type = CampaignType.CrossPromo,
            Screen = new()
            {
                Type = type,
                PortraitUrl = url,
                Opacity = 70,
                ButtonCloseTimeout = closeTimeout,
            },
        };

    /// <summary>
    /// The name is put straight before each entry, so it needs its own closing space, as in "old ".
    /// </summary>
    public void Present<T>(T campaign, string name = "", bool closeAfterClick = false)
        where T : ICampaign, ICampaignWithCreative =>
        RuduziraManager.PresentCampaign(
            campaign,
            timeout: 5,
            closeAfterClick,
            () => Heard.Add($"{name}shown"),
            index => Heard.Add($"{name}click {index}"),
            byUser => Heard.Add($"{name}closed {byUser}"),
            reason => Heard.Add($"{name}failed {reason}")
        );
}
