/*
 * Takes campaign screens through what a player does with them: gifts, a store, news feeds and
 * offer badges, besides the rule for email addresses. A campaign test builds a CampaignStage,
 * requests a campaign made from JSON fragments, clicks buttons by name and awaits the result. It
 * then compares what was granted, reported or opened. Where AssertNothingIsHeld is used it comes
 * last, when the screens have closed.
 */
using Dodirov.Content;
using Dodirov.Ruduzira;
using static Dodirov.Core.Tests.CampaignStage;

namespace Dodirov.Core.Tests;

public sealed class CampaignPanelTests
{
    private const string Shipped = "content://art/icons/news";
    private const string Slow = "https://cdn.test/slow.png";

    [Theory]
    [InlineData("Claim", "gift_bonus")]
    [InlineData("Double", "gift_reward")]
    public void AGiftPaysOnceHoweverOftenItsButtonsArePressed(string button, string granted)
    {
        // The half second that this processor takes leaves the panel open after the first press,
        // which gives the later presses a chance to pay again.
        var processor = new SlowProcessor();
        using var stage = new CampaignStage(container =>
        {
            // The same id stands in this binding, in the panel's and in the campaign's attributes;
            // that ties the three together.
            container.BindInstance<IDoubleBonusProcessor>(processor).WithId("slow_gift");
            container.BindPanel<DoubleBonusPanel>(new AssetReference(CampaignPanels.DailyGiftKey), "slow_gift");
        });
        var gift = stage.Request(
            Campaign(
                "Mixed",
                "'id':'slow_gift'",
                Product(ProductType.Bonus, "gift_bonus"),
                Product(ProductType.Rewarded, "gift_reward")
            )
        );

        var point = stage.Click(button);
        // Keeps pressing the same point until the gift is over. The limit of 500 keeps a gift that
        // doesn't complete from hanging the test.
        for (var clicks = 0; clicks < 500 && !gift.IsCompleted; clicks++)
            stage.App.ClickAt(point);

        Assert.Equal([granted], stage.Granted);
        Assert.Equal(1, processor.Claims);
        Assert.Equal(CampaignResult.Applied, stage.App.Await(gift));
        stage.AssertNothingIsHeld();
    }

    [Fact]
    public void AnOpenStorePassesToTheSpotsNextCampaignAndClosesWhenThereIsNone()
    {
        using var stage = new CampaignStage();
        var store = stage.Request(Campaign("Mixed", "'id':'menu_store'", Product(ProductType.Consumable, "small")));

        // Gives the spot another campaign while the store is open, so the purchase leads to a
        // refilled store with six items instead of closing it.
        stage.Source.Spots[Spot] = stage.Service.CampaignFor("shop_inapp")!.Campaign;
        stage.Click("Buy");
        stage.App.Advance(2);
        Assert.Equal(6, stage.App.FindAll<StoreItem>().Count());

        // With no campaign left for the spot, the next purchase closes the store. The item bought
        // this time is paid for by watching an advert, which is where video_swap comes from.
        stage.Source.Spots[Spot] = null;
        stage.Click("Buy");
        stage.WatchAdvert();

        Assert.Equal(CampaignResult.Applied, stage.App.Await(store));
        Assert.Equal(["small", "video_swap"], stage.Granted);
        Assert.Empty(stage.Sdk.Subscribers);
        stage.AssertNothingIsHeld();
    }

    [Theory]
    [InlineData("https://example.com/news", CampaignResult.Applied)]
    [InlineData("file:///etc/passwd", CampaignResult.Failed)]
    [InlineData("mailto:crew@example.com", CampaignResult.Failed)]
    public void ANewsLinkIsOpenedAndPaysOnlyIfItIsAWebAddress(string link, CampaignResult expected)
    {
        using var stage = new CampaignStage();
        var feed = stage.Request(Feed(Story("Link", type: ProductType.ExternalLink, link: link)));

        stage.Click("Action");
        stage.Click("Close");

        // A followed link means three things together: the campaign is applied, the address is
        // opened and the product is granted. A refused one has none of them and logs an error.
        var isFollowed = expected == CampaignResult.Applied;
        Assert.Equal(expected, stage.App.Await(feed));
        Assert.Equal(isFollowed ? [link] : [], stage.App.Host.OpenedUrls);
        Assert.Equal(isFollowed ? ["Link"] : [], stage.Granted);
        // The click is reported whether or not the link is followed.
        Assert.Single(stage.Sdk.Reports, "click Link");
        if (!isFollowed)
            stage.App.ExpectError("no web address");
    }

    [Fact]
    public void ADeepLinkInTheNewsIsPublished()
    {
        using var stage = new CampaignStage();
        List<string> links = [];
        stage.App.Resolve<NavigationService.Request>().OnRequestNavigation.Subscribe(links.Add);

        // The feed stays open to the end of the test: the link is published on the click and
        // doesn't wait for the news to close.
        stage.Request(Feed(Story("Shop", type: ProductType.DeepLink, link: "shop")));
        stage.Click("Action");

        Assert.Equal(["shop"], links);
    }

    [Fact]
    public void AnUpdateFromAnotherThreadReplacesTheNewsEvenWhileTheyAreStillLoading()
    {
        using var stage = new CampaignStage();
        // The stalled picture keeps the feed loading, so that the update arrives while the spinner
        // is still up.
        stage.App.Host.Network.Stall(Slow);
        var feed = stage.Request(Feed(Story("Old", Slow), Story("Older")));
        stage.Settle();
        Assert.True(stage.App.IsActive("Spinner"));

        // The callback is kept in a variable because it is called once more after the feed has
        // closed.
        var update = stage.Sdk.Subscribers["sample"];
        var sdkThread = new Thread(() =>
            update(Feed(Story("New"), Product(ProductType.Bonus, "cardless"), Story("Newer")))
        );
        sdkThread.Start();
        // Joining makes sure that the update was handed over before the engine moves on, so the
        // test doesn't depend on thread timing.
        sdkThread.Join();
        stage.App.Advance(11);

        // The product without a card is left out and logged, and the stories on either side of it
        // still appear in order.
        Assert.Equal(["New", "Newer"], stage.App.FindAll<NewsFeedItem>().Select(item => item.TitleLabel.Value));
        stage.App.ExpectError("Creative for cardless is null");
        stage.Click("Close");
        stage.App.Await(feed);
        // An update that comes after closing must not bring anything back; the check below would
        // find it.
        update(Feed(Story("Late")));
        stage.AssertNothingIsHeld();
    }

    [Fact]
    public void NewsThatCantBeBuiltAreLeftOutOfAFeedThatStillOpens()
    {
        using var stage = new CampaignStage();
        // The bare node has no NewsFeedItem on it. It is set as the template for Info stories, so
        // the first story can't be built, while the second has another type and opens as usual.
        stage.App.Catalogue.AddTemplate("bare", () => new RectNode("Bare"));
        stage.App.Resolve<CommonConfig>().NewsFeedItemInfo = new AssetReference("bare");

        var feed = stage.Request(Feed(Story("Broken", Slow, ProductType.Info), Story("Fine")));
        stage.Click("Action");
        stage.Click("Close");

        Assert.Equal(CampaignResult.Applied, stage.App.Await(feed));
        stage.App.ExpectError(nameof(NewsFeedItem));
        stage.AssertNothingIsHeld();
    }

    /// <summary>
    /// The last two cases mark the limit on length: 37 characters before the sign and 49 in all
    /// pass, one more fails. Letters beyond Latin pass, while a plus sign, an ending of four
    /// letters and a domain without a dot are refused.
    /// </summary>
    [Theory]
    [InlineData("first.last-1@air_line.co.uk", true)]
    [InlineData("пилот@почта.рф", true)]
    [InlineData("a+b@example.com", false)]
    [InlineData("a@example.info", false)]
    [InlineData("a@example", false)]
    [InlineData("a234567890123456789012345678901234567@example.com", true)]
    [InlineData("a2345678901234567890123456789012345678@example.com", false)]
    public void AnAddressMustFollowTheRule(string address, bool isValid) =>
        Assert.Equal(isValid, EmailValidator.IsValidEmail(address));

    [Fact]
    public void BadgesFollowTheRemoteLayoutAndRunTheirOffer()
    {
        using var stage = new CampaignStage();
        var (app, remote) = (stage.App, new FakeRemoteConfig());
        // The child container swaps in the fake configuration for the badges and leaves the app's
        // own bindings as they are.
        var container = new Container(app.Container);
        container.BindInstance<IRemoteConfig>(remote);
        container.Instantiate(
            new NodeTemplate(() => OfferBadges.Container()),
            app.Resolve<RectNode>(BaseApp.GamePopupsRootId)
        );

        // The spot no_offer gets no badge, and offer_swap gets one although it is listed twice:
        // the left column claims it first.
        var first = Apply("""{ "left": ["offer_swap", "no_offer", "offer_shift"], "middle": ["offer_swap"] }""");
        Assert.Equal(["Left offer_swap", "Left offer_shift"], first.Select(PlaceOf));

        var second = Apply("""{ "left": ["no_offer", "offer_shift"], "right": ["offer_swap"] }""");
        // The same badge objects are expected in a new order: the one for offer_swap moves to the
        // right column instead of being built again.
        Assert.Equal([first[1], first[0]], second);
        Assert.Equal(["Left offer_shift", "Right offer_swap"], second.Select(PlaceOf));

        app.Click(second[1]);
        stage.Click("Take");
        stage.WatchAdvert();
        Assert.Equal(["offer_swap"], stage.Granted);

        // A number where a list belongs gives an empty layout, which also removes the badges shown
        // before.
        Assert.Empty(Apply("""{ "left": 7 }"""));

        static string PlaceOf(LimitedTimeOffer badge) => $"{badge.Node.Parent!.Name} {badge.OfferSpot}";

        // Sets the layout before raising the event that announces it, and settles before
        // collecting the badges, so that the list shows the finished change.
        List<LimitedTimeOffer> Apply(string layout)
        {
            remote.Features["lto_positions"] = layout;
            remote.RaiseUpdated();
            stage.Settle();
            return [.. app.FindAll<LimitedTimeOffer>()];
        }
    }

    private static ICampaign Feed(params string[] stories) => Campaign("Mixed", "'id':'default_news_feed'", stories);

    /// <summary>
    /// The title also serves as the product's id, which is why the tests find story titles among
    /// the granted products. Doubled braces come out as single ones in the JSON.
    /// </summary>
    private static string Story(
        string title,
        string picture = Shipped,
        ProductType type = ProductType.Bonus,
        string link = ""
    ) =>
        Product(
            type,
            title,
            more: $",'link':'{link}','cardCreative':{{'attributes':null,'title':'{title}','labelText':'','resource':{{'type':0,'url':'{picture}'}},'actionButton':null,'closeButton':null}}"
        );

    /// <summary>Takes its time to move on, as the chest does.</summary>
    private sealed class SlowProcessor : IDoubleBonusProcessor
    {
        public int Claims { get; private set; }

        public bool IsAvailable => true;

        public void TrackImpression() { }

        public void ModifyProducts(IReadOnlyList<ProductDef> products) { }

        public Task OnApplied()
        {
            // Counted before the wait, so a second claim would show even while the first is still
            // pending.
            Claims++;
            return Wait.Seconds(0.5);
        }
    }
}
