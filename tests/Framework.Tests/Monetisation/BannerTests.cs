namespace Dodirov.Core.Tests;

public sealed class BannerTests : IDisposable
{
    private readonly MoneyApp.Source _source = new();
    private readonly TestApp _app;
    private readonly IAdsMediator _ads;

    public BannerTests()
    {
        _app = MoneyApp.Start(_source);
        _ads = _app.Resolve<IAdsMediator>();
    }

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
        _source.Campaigns.Clear();
        _ads.IsBannerRequired.Value = true;
        Assert.Equal((false, true), Seen);
    }

    [Fact]
    public void TheBandIsThereAgainAfterALevelIsRestartedAndItsCrossAsksOnce()
    {
        _ads.IsBannerRequired.Value = true;
        _app.Advance(0.2);
        _ads.IsBannerRequired.Value = false;
        _ads.IsBannerRequired.Value = true;
        Assert.Equal((true, true), Seen);

        _app.Click("CloseBanner");
        Assert.Equal((true, true), Seen);
        Assert.Single(_source.AskedSpots, "banner_close_button");
    }

    [Fact]
    public void TheBandFollowsTheSizeOfTheWindow()
    {
        _ads.IsBannerRequired.Value = true;
        foreach (var (window, height) in new (Vector2Int, int)[] { ((540, 960), 70), ((1080, 1920), 140) })
        {
            _app.Host.ScreenSize = window;
            _app.Advance(0.2);

            var band = _app.Find<BannerBackground>().Background.RectNode;
            Assert.Equal(height, _ads.BannerHeight);
            Assert.Equal(height, Raycaster.WorldToScreen(band, band.WorldRect.Max).Y, tolerance: 0.1);
        }
    }
}
