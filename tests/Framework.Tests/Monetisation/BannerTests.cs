/*
 * Checks when the banner and the band behind it are visible, how high the band is, and where paid
 * impressions are reported. Tests switch IsBannerRequired and read Seen, which lets time pass
 * before it looks. The campaign source is kept in a field so that a test can remove the banner's
 * campaign or see which spots were asked for.
 */
namespace Dodirov.Core.Tests;

public sealed class BannerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the source exists when the app is
    /// started with it.
    /// </summary>
    private readonly MoneyApp.Source _source = new();
    private readonly TestApp _app;
    private readonly IAdsMediator _ads;

    public BannerTests()
    {
        _app = MoneyApp.Start(_source);
        _ads = _app.Resolve<IAdsMediator>();
    }

    /// <summary>
    /// Reading this has a side effect: it advances the app by 0.2 seconds so that pending changes
    /// show. Two reads in a row are therefore two moments in time.
    /// </summary>
    private (bool Banner, bool Band) Seen
    {
        get
        {
            _app.Advance(0.2);
            return (_app.IsActive("SampleBanner"), _app.IsActive("BannerBand"));
        }
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheBannerWaitsForEveryHoldWhileTheBandStays()
    {
        Assert.Equal((false, false), Seen);
        _ads.IsBannerRequired.Value = true;
        Assert.Equal((true, true), Seen);

        // Two holds are taken and the first is released twice. The second release must not count,
        // or the banner would return while the other hold is still in force.
        var (first, second) = (_ads.TemporaryDisableBanner(), _ads.TemporaryDisableBanner());
        first.Dispose();
        first.Dispose();
        Assert.Equal((false, true), Seen);
        second.Dispose();
        Assert.Equal((true, true), Seen);

        _ads.IsBannerRequired.Value = false;
        Assert.Equal((false, false), Seen);
    }

    [Fact]
    public void WithoutItsCampaignThereIsNoBanner()
    {
        // The band depends on the requirement alone, so it appears even when no campaign allows a
        // banner.
        _source.Campaigns.Clear();
        _ads.IsBannerRequired.Value = true;
        Assert.Equal((false, true), Seen);
    }

    [Fact]
    public void TheBandIsThereAgainAfterALevelIsRestartedAndItsCrossAsksOnce()
    {
        _ads.IsBannerRequired.Value = true;
        _app.Advance(0.2);
        // Off and on again with no frame in between, as when a level restarts; a late hide must
        // not win over the new show.
        _ads.IsBannerRequired.Value = false;
        _ads.IsBannerRequired.Value = true;
        Assert.Equal((true, true), Seen);

        // The source has no campaign under the cross's spot, so the click is recorded once and the
        // banner stays.
        _app.Click("CloseBanner");
        Assert.Equal((true, true), Seen);
        Assert.Single(_source.AskedSpots, "banner_close_button");
    }

    [Fact]
    public void TheBandFollowsTheSizeOfTheWindow()
    {
        _ads.IsBannerRequired.Value = true;
        // The height is in screen pixels and grows with the window: twice the width and height
        // gives 140 instead of 70. The band's top edge must lie at that same height.
        foreach (var (window, height) in new (Vector2Int, int)[] { ((540, 960), 70), ((1080, 1920), 140) })
        {
            _app.Host.ScreenSize = window;
            _app.Advance(0.2);

            var band = _app.Find<BannerBackground>().Background.RectNode;
            Assert.Equal(height, _ads.BannerHeight);
            Assert.Equal(height, Raycaster.WorldToScreen(band, band.WorldRect.Max).Y, tolerance: 0.1);
        }
    }

    [Fact]
    public void EachPaidImpressionIsReportedToAttributionAndFirebaseUntilTheirEnd()
    {
        _ads.IsBannerRequired.Value = true;
        _app.Advance(0.5);

        // Joining the lines makes a second impression event break the equality as well as a wrong
        // one.
        Assert.Equal(
            "ad_impression ad_platform=AppLovin ad_source=Sample network ad_unit_name=sample-banner ad_format=BANNER value=0.0005 currency=USD",
            string.Join("\n", _app.EventsSentTo().Where(line => line.StartsWith("ad_impression")))
        );
        var revenue = Assert.Single(_app.CallsTo("adjust"), call => call.Call == "ad-revenue").Arguments!;
        Assert.Equal(
            "applovin_max_sdk 0.0005 USD Sample network sample-banner",
            $"{revenue["source"]} {revenue["revenue"]} {revenue["currency"]} {revenue["network"]} {revenue["unit"]}"
        );

        // With both reporters disposed, a whole interstitial runs and the counts must stay at the
        // one banner impression.
        _app.Resolve<FirebaseAdRevenue>().Dispose();
        _app.Resolve<AdjustAdRevenue>().Dispose();
        _app.Await(_ads.ShowInterVideoAsync("spot"), seconds: 5);
        Assert.Single(_app.EventsSentTo(), line => line.StartsWith("ad_impression"));
        Assert.Single(_app.CallsTo("adjust"), call => call.Call == "ad-revenue");
    }
}
