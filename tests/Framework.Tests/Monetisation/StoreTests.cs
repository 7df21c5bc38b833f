/*
 * Checks the store from the choice of a tile template to the press on a buy button. One app serves
 * a whole test; it is built in the constructor with Prices bound as the price source, and disposed
 * after the test. Most tests of the page go through Open, which loads the templates, shows the
 * page and writes the id of each pressed product into _bought. The clock stands still unless a
 * test advances it, so a change to the page is followed by a step in time before its tiles are
 * read.
 */
using Dodirov.Ruduzira;
using static Dodirov.Core.Tests.MoneyApp;

namespace Dodirov.Core.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly Prices _prices = new();
    private readonly List<string> _bought = [];
    private readonly TestApp _app;

    /// <summary>
    /// The prices are bound during installation, so that the store's services are built with them
    /// and a test can change a price later through _prices.
    /// </summary>
    public StoreTests() => _app = Start(install: container => container.BindInstance<IProductPrices>(_prices));

    private StoreContentFactory Factory => _app.Resolve<StoreContentFactory>();

    private List<StoreItem> Tiles => [.. _app.FindAll<StoreItem>()];

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The first two rows are decided by the rewards alone: two ordinary ones need a pair, one big
    /// one a featured tile. The last three have the same single reward and differ in factory and
    /// tag. The added "tagged" entry wins only when both match, even though it claims three main
    /// rewards; otherwise the choice falls back to the fit.
    /// </summary>
    [Theory]
    [InlineData("", "{'items':[{'bonus':'swap'},{'bonus':'shift'}]}", "store/pair")]
    [InlineData("", "{'items':[{'bonus':'swap','size':'big'}]}", "store/featured")]
    [InlineData("sale", "{'tag':'hot','items':[{'bonus':'swap'}]}", "tagged")]
    [InlineData("", "{'tag':'hot','items':[{'bonus':'swap'}]}", "store/single")]
    [InlineData("sale", "{'tag':'cold','items':[{'bonus':'swap'}]}", "store/single")]
    public void ATemplateIsChosenByTagThenByTheTightestFit(string factory, string context, string expected)
    {
        _app.Resolve<StoreConfig>()
            .Items.Add(
                new()
                {
                    FactoryId = "sale",
                    Tag = "hot",
                    MainRewards = 3,
                    Template = new("tagged"),
                }
            );
        Assert.Equal(expected, Factory.FindStoreItem(factory, Product<InAppProduct>("pack", context)));
    }

    /// <summary>
    /// The rows fail one stage after another: no content, no items, a bonus without settings (the
    /// number 7 is read as the text '7'), and four rewards for which no template is found. The
    /// error comes out when the load is awaited, and the first two and the last name the product.
    /// </summary>
    [Theory]
    [InlineData("null", "Product pack not contains 'content'")]
    [InlineData("{}", "Product pack not contains 'items'")]
    [InlineData("{'items':[{'bonus':7}]}", "Not found settings for currency '7'")]
    [InlineData(
        "{'items':[{'bonus':'swap'},{'bonus':'swap'},{'bonus':'swap'},{'bonus':'swap'}]}",
        "Can't load StoreItem for product with ID 'pack'"
    )]
    public void ABadProductIsNamed(string context, string expected)
    {
        var load = Factory.LoadProducts("", [Product<InAppProduct>("pack", context)]);
        Assert.Equal(expected, Assert.Throws<InvalidOperationException>(() => _app.Await(load)).Message);
    }

    [Fact]
    public void EveryConfiguredTemplateHasTheSlotsThatItClaims()
    {
        Assert.All(
            _app.Resolve<StoreConfig>().Items,
            settings =>
            {
                // The key is on both sides of the comparison below, so that a failure tells which
                // template is wrong.
                var key = settings.Template!.RuntimeKey;
                var measured = new StoreItemSettings();
                // UpdateAsset counts the slots of the built template, and the configured numbers
                // must equal that count. A template edited without its settings would otherwise be
                // chosen for more rewards than it can show.
                measured.UpdateAsset(Assets.Get<NodeTemplate>(key).Build().Require<StoreItem>());
                Assert.Equal(
                    (key, measured.MainRewards, measured.MaxRewards),
                    (key, settings.MainRewards, settings.MaxRewards)
                );
            }
        );
    }

    [Fact]
    public void TilesShowTheirProductsAndPassOnAPress()
    {
        Open(
            Product<RewardProduct>(
                "video",
                "{'badge':'New','color':'#FF0000','items':[{'bonus':'swap','count':12500}]}"
            ),
            Pack("pack"),
            Pack("priced")
        );
        // The price changes after the page is shown, so the third tile has to follow the property
        // and not a value read once. The second has no price property and shows "Buy"; the
        // rewarded one shows "Get".
        _prices.Price.Value = "$1.99";

        var (video, pack, priced) = (Tiles[0], Tiles[1], Tiles[2]);
        Assert.Equal(["Get", "Buy", "$1.99"], Tiles.Select(tile => tile.PriceText.Value));
        Assert.Equal((true, true, false), (video.AdLabel.Active, video.Badge!.Active, video.Title!.Node.Active));
        Assert.Equal((false, false, "pack"), (pack.AdLabel.Active, pack.Badge!.Active, pack.Title!.Value));
        Assert.Equal((Color.Red, "12 500"), (video.Background!.Color, video.BaseOffers[0].Count!.Value));

        _app.Click(priced.BuyButton);
        Assert.Equal(["priced"], _bought);
    }

    [Fact]
    public void RewardsBeyondTheSlotsOfATaggedTemplateAreLeftOut()
    {
        // A matching tag overrides the fit, so this template is taken although the product has
        // three rewards.
        _app.Resolve<StoreConfig>().Items[0].Tag = "small";
        Open(
            Product<BonusProduct>(
                "gift",
                "{'tag':'small','items':[{'bonus':'swap','size':'big'},{'bonus':'swap','count':2},{'bonus':'shift'}]}"
            )
        );

        // Single shows that one offer element exists, and its "2" comes from the second item. The
        // shift after it has no slot and is dropped without failing the load.
        Assert.Equal("2", Assert.Single(_app.FindAll<StoreOfferElement>()).Count!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    public void OfOverlappingUpdatesTheNewestIsLoadedAndShown(double secondsBetween)
    {
        var page = Open(Pack("old"));
        var first = Tiles[0];
        // A new list with the same products must keep the existing tile, not build it again.
        page.UpdateProducts([.. page.Products]);
        _app.Advance(1);
        Assert.Same(first, Tiles[0]);

        // The second update comes at once or 0.1 seconds later. Whatever the first one was still
        // doing, neither of its products may appear or stay beside the new tile.
        page.UpdateProducts([Pack("passing"), Pack("by")]);
        _app.Advance(secondsBetween);
        page.UpdateProducts([
            Product<InAppProduct>("new", "{'items':[{'bonus':'shift','count':1},{'bonus':'moves','count':1}]}"),
        ]);
        _app.Advance(1);

        _app.Click(Assert.Single(Tiles).BuyButton);
        Assert.Equal(["new"], _bought);
    }

    [Fact]
    public void RetryOnTheErrorPopupRepeatsTheLastPress()
    {
        var page = Open(Pack("first"), Pack("second"));
        // The second tile is pressed, not the first, so a retry that simply took the first product
        // would be caught.
        _app.Click(Tiles[1].BuyButton);
        page.SetNoInternetState();
        _app.Advance(1);
        _app.Click(_app.Find<ErrorPanel>().RetryButton);
        _app.Advance(1);

        Assert.Equal(["second", "second"], _bought);
    }

    /// <summary>
    /// The order matters: the templates are loaded before the page needs them, and the handler is
    /// attached before the page is shown, so no press is missed. The result of showing is not
    /// awaited, because the tests act while the page is open.
    /// </summary>
    private StorePanel Open(params ProductDef[] products)
    {
        _app.Await(Factory.LoadProducts("", products));
        var page = _app.Await(_app.Resolve<IPanel<StorePanel>>(BaseApp.StoreId).LoadPanel());
        page.OnBuyProductClicked += product => _bought.Add(product.Id);
        page.ShowAndWaitForResult(products, BaseApp.StoreId, "spot", new CampaignScreen()).Forget();
        _app.Advance(1);
        return page;
    }

    private sealed class Prices : IProductPrices
    {
        public ReactiveProperty<string> Price { get; } = new("");

        /// <summary>
        /// Null means that the product has no price of its own.
        /// </summary>
        public ReadOnlyReactiveProperty<string>? GetPrice(string productId) => productId == "priced" ? Price : null;
    }
}
