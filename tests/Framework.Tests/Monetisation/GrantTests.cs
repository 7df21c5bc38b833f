/*
 * Checks what granting a product does: which items pay, what is reported as income or expense,
 * when a purchase is counted and which handlers are told. Products are built from campaign-like
 * text and granted through PurchaseHandler.ApplyPurchase. The effects are read from the wallet,
 * the saved profile, or the nested Reports and CountingHandler, which record the calls they get.
 */
using Dodirov.Ruduzira;
using Newtonsoft.Json.Linq;
using static Dodirov.Core.Tests.MoneyApp;

namespace Dodirov.Core.Tests;

public sealed class GrantTests
{
    [Fact]
    public void OnlyItemsThatNameTheirCurrencyPay()
    {
        // Only the first and last items have a text as bonus. The item without one, the one with 7
        // and the bare 3 are dropped; the count '5' is read as a number and a missing count
        // becomes 0.
        var product = Product<RewardProduct>(
            "video",
            "{'items':[{'bonus':'swap','count':'5'},{'count':1},{'bonus':7,'count':1},3,{'bonus':'shift'}]}"
        );

        Assert.Equal("video (Consumable). Payout: swap (5); shift (0); ", product.ToString());
        Assert.Equal(ProductSource.RewardedVideo, product.Source);
    }

    [Fact]
    public void AnIncomeReportNamesTheProductOfItsOwnGrantOnly()
    {
        using var app = Start();
        _ = (app.Balance("swap"), app.Balance("shift"));
        var reports = new Reports();
        // A static property, set after the app has started, so reports made during start-up are
        // not in the list.
        RuduziraManager.RuduziraPlatformAPI = reports;
        void Grant(ProductDef product) =>
            app.Resolve<PurchaseHandler>().ApplyPurchase(new(product, "campaign", "spot"));

        Grant(Product<RewardProduct>("video", "{'items':[{'bonus':'swap','count':2}]}"));
        // The non-consumable pack adds no swap and the empty bonus nothing at all, so neither
        // gives a report.
        Grant(Pack("forever") with { Type = StoreProductType.NonConsumable });
        Grant(Product<BonusProduct>("empty", "{}"));
        app.Resolve<Wallet>().Change("level", ("swap", -1), ("shift", 4), ("swap_tutorials_count", 1));

        // Balances start at 3: swap 3 + 2 = 5 and then 5 - 1 = 4, shift 3 + 4 = 7. The level line
        // has no product id, so the earlier product did not leak into it, and swap_tutorials_count
        // is not reported.
        Assert.Equal(["+ Ad video: swap 2 = 5", "+ level : shift 4 = 7", "- swap 1 = 4"], reports.Lines);
    }

    [Theory]
    [InlineData(ProductSource.InApp, StoreProductType.Consumable, 1)]
    [InlineData(ProductSource.InApp, StoreProductType.NonConsumable, 1)]
    [InlineData(ProductSource.Subscription, StoreProductType.Subscription, 1)]
    [InlineData(ProductSource.RewardedVideo, StoreProductType.Consumable, 0)]
    [InlineData(ProductSource.Bonus, StoreProductType.Consumable, 0)]
    public void OnlyAPurchaseIsCountedAndTheCountIsSavedAtOnce(ProductSource source, StoreProductType type, int count)
    {
        using var app = Start();
        var product = Pack("product") with { Source = source, Type = type };
        app.Resolve<PurchaseHandler>().ApplyPurchase(new(product, "campaign", "spot"));

        // Read from disk straight after the grant with no save in between, so ApplyPurchase itself
        // must have written it.
        var saved = JObject.Parse(File.ReadAllText(ProfileStore.SectionPath("Common")));
        // A counter missing from the file is read as 0.
        Assert.Equal(count, saved.SelectToken("PurchasesCounter.Value")?.Value<int>() ?? 0);
        Assert.Equal(count, app.Resolve<CommonProfile>().PurchasesCounter.Value);
    }

    [Fact]
    public void AModulesHandlerHearsOfGrantsWhileTheModuleIsLoaded()
    {
        using var app = TestApp.Started();
        var handler = new CountingHandler();
        app.AddModule("Shop", container => container.BindInstance<IPurchaseHandler>(handler));
        var play = app.EnterModule("Shop");
        // Resolved once and used across both modules, so the same handler must pick up and drop
        // the module's own.
        var purchases = app.Resolve<PurchaseHandler>();

        purchases.ApplyPurchase(new(Pack("pack"), "campaign", "spot"));
        app.Resolve<ModuleToken>().Finish();
        app.Await(play);
        app.EnterModule();
        purchases.ApplyPurchase(new(Pack("pack"), "campaign", "spot"));

        // Both packs paid, 3 + 1 + 1 = 5, but the module's handler heard only the one granted
        // while its module was loaded.
        Assert.Equal((1, 5), (handler.Grants, app.Balance("swap")));
    }

    private sealed class CountingHandler : IPurchaseHandler
    {
        public int Grants { get; private set; }

        public void ApplyPurchase(PurchaseInfo info) => Grants++;
    }

    /// <summary>
    /// Turns each transaction into one line, "+" for income and "-" for expense, with the quantity
    /// and the balance after it. An income without a product leaves a blank before the colon.
    /// </summary>
    private sealed class Reports() : RuduziraEditor(null)
    {
        public List<string> Lines { get; } = [];

        public override bool IsSdkInitialized => true;

        public override void TrackIncomeTransaction(string? source, List<BonusInfo>? bonuses, ProductInfo? product) =>
            Lines.Add($"+ {source} {product?.ProductId}: {Describe(bonuses)}");

        public override void TrackExpenseTransaction(List<BonusInfo>? bonuses) => Lines.Add($"- {Describe(bonuses)}");

        private static string Describe(List<BonusInfo>? bonuses) =>
            string.Join(", ", bonuses!.Select(line => $"{line.BonusName} {line.Quantity} = {line.FinalBalance}"));
    }
}
