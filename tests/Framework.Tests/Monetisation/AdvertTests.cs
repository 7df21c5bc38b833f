/*
 * Checks showing and loading of adverts through IAdsMediator, with AdMediationStandIn in the place
 * of the ad network. A show returns a task, so a test starts it, advances the app's clock or
 * clicks on the advert, and then awaits the outcome within a time limit. Mediation.IsFailing makes
 * loads fail on demand. The later tests cover skipped adverts, disposal of the service, the back
 * key and the debug entry.
 */
using Dodirov.Outside;
using Dodirov.Utilities;

namespace Dodirov.Core.Tests;

public sealed class AdvertTests : IDisposable
{
    private readonly TestApp _app = MoneyApp.Start();

    private IAdsMediator Ads => _app.Resolve<IAdsMediator>();

    private AdMediationStandIn Mediation => _app.Resolve<AdMediationStandIn>();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Closing early matters only for a rewarded video, which then reports Closed; an interstitial
    /// reports Showed either way.
    /// </summary>
    [Theory]
    [InlineData(true, false, AdShowState.Showed)]
    [InlineData(true, true, AdShowState.Closed)]
    [InlineData(false, false, AdShowState.Showed)]
    [InlineData(false, true, AdShowState.Showed)]
    public void OnlyARewardedVideoMindsBeingClosedEarly(bool isRewarded, bool closesEarly, AdShowState expected)
    {
        // Held throughout the test, so the advert has to take its clicks while the game's input is
        // locked.
        using var inputLock = InputUtility.DisableEventSystem();
        var (displays, clicks) = (0, 0);
        var show = isRewarded
            ? Ads.ShowRewardedVideoAsync("spot", _ => displays++, _ => clicks++)
            : Ads.ShowInterVideoAsync("spot", _ => displays++, _ => clicks++);

        _app.Advance(1);
        _app.ClickAt(Screen.Size / 2);
        if (closesEarly)
            _app.ClickAt(_app.PointOf("CloseAdvert"));
        // One second has already run, so 2.1 more must be enough to watch to the end, whereas
        // closing early must finish almost at once.
        var result = _app.Await(show, seconds: closesEarly ? 0.1 : 2.1);

        // Displayed is true even for Closed, and each callback runs exactly once.
        Assert.Equal((expected, true, 1, 1), (result.State, result.Displayed, displays, clicks));
        Assert.Equal("spot", result.Impression!["placement"]);
        // A few frames let the advert disappear and the next ones load, so both kinds are ready
        // again.
        _app.Step(3);
        Assert.False(_app.IsActive("SampleAdvert"));
        Assert.True(Ads is { IsRewardedVideoReady: true, IsInterVideoReady: true });
    }

    [Fact]
    public void ASecondShowIsRefusedWhileTheFirstRuns()
    {
        var first = Ads.ShowRewardedVideoAsync("first");
        // The first show used up the loaded video, so the refusal is NotReady. Once another is
        // loaded, the reason becomes AlreadyShowing, and the first show still ends normally.
        Assert.Equal(AdShowState.NotReady, _app.Await(Ads.ShowRewardedVideoAsync("second")).State);
        _app.Await(Ads.LoadRewardVideoAsync());
        Assert.Equal(AdShowState.AlreadyShowing, _app.Await(Ads.ShowRewardedVideoAsync("third")).State);
        Assert.Equal(AdShowState.Showed, _app.Await(first).State);
    }

    [Fact]
    public void FailedLoadsAreTriedAgainEverMoreRarelyUntilOneFills()
    {
        Mediation.IsFailing = true;
        var result = _app.Await(Ads.ShowRewardedVideoAsync("spot"));
        Assert.Equal((AdShowState.MediatorError, false), (result.State, result.Displayed));
        _app.ExpectError("Failed to show RewardVideo with id sample-rewarded");

        _app.Advance(6);
        // Four loads have failed by now. Although loads may succeed from here on, six more seconds
        // bring no video, and it comes only within the two after that, so the pauses have grown.
        Assert.Equal(4, _app.ExpectError("RewardVideo - Can't load reward video"));

        Mediation.IsFailing = false;
        _app.Advance(6);
        Assert.False(Ads.IsRewardedVideoReady);
        _app.RunUntil(() => Ads.IsRewardedVideoReady, seconds: 2);
    }

    [Fact]
    public void ALoadThatFailsAtOnceStillTimesOutAndCanBeCancelled()
    {
        // Returns a task that is already complete, so a loop that retried without pausing would
        // spin. The caller gets Timeout after five seconds, not the MediatorError of the attempts.
        static Task<AdLoadResult> Fail() => Task.FromResult(AdLoadResult.MediatorError("RewardAdUnitId is empty"));
        Assert.Equal(
            "Timeout; Error=Ad wasn't loaded during 5 seconds;",
            _app.Await(AdsMediator.LoadVideoAsync(Fail, timeout: 5)).ToString()
        );

        using var cancellation = new CancellationTokenSource();
        var load = AdsMediator.LoadVideoAsync(Fail, timeout: 5, cancellation.Token);
        // Cancelling must end the wait within a tenth of a second instead of running out the five.
        cancellation.Cancel();
        Assert.Equal(AdLoadState.Canceled, _app.Await(load, seconds: 0.1).State);
    }

    [Fact]
    public void SkippedAdvertsPayWithoutShowing()
    {
        _app.Resolve<CommonProfile>().SkipAds.Value = true;
        object? network = null;
        var show = Ads.ShowRewardedVideoAsync("spot", impression => network = impression["networkName"]);

        Assert.Equal(AdShowState.Showed, _app.Await(show, seconds: 0.1).State);
        // The display callback still runs, with a network name that marks the impression as a
        // skipped one.
        Assert.Equal("RV-Displayed-DebugMenu", network);
    }

    [Fact]
    public void TheEndOfTheServiceCancelsAShow()
    {
        var show = Ads.ShowInterVideoAsync("spot");
        // Disposing cancels the running show, and a load asked for afterwards is answered with
        // Canceled instead of hanging.
        _app.Resolve<MaxMediator>().Dispose();

        Assert.Equal(AdShowState.Canceled, _app.Await(show).State);
        Assert.Equal(AdLoadState.Canceled, _app.Await(Ads.LoadInterVideoAsync()).State);
    }

    /// <summary>Whatever ends the advert, the back key reaches again what it held it from.</summary>
    [Theory]
    [InlineData("watched")]
    [InlineData("closed")]
    [InlineData("refused")]
    [InlineData("cancelled")]
    public void AnAdvertHoldsTheBackKeyWhileItShowsAndLetsGoOfItHoweverItEnds(string end)
    {
        var presses = 0;
        using var beneath = _app.Resolve<IPlatformNavigationStack>().Subscribe(_ => presses++);
        // With failing loads no advert appears and nothing holds the key, so the check during the
        // show is left out for "refused".
        Mediation.IsFailing = end == "refused";
        var show = Ads.ShowRewardedVideoAsync("spot");
        if (end != "refused")
        {
            _app.Advance(1);
            _app.PressKey(Key.Escape);
            Assert.Equal(0, presses);
        }

        if (end == "closed")
            _app.ClickAt(_app.PointOf("CloseAdvert"));
        if (end == "cancelled")
            _app.Resolve<MaxMediator>().Dispose();
        // For "watched" this wait is the whole ending; three seconds cover the rest of the advert.
        _app.Await(show, seconds: 3);

        _app.PressKey(Key.Escape);
        Assert.Equal(1, presses);
        // Errors are accepted only for the refused case, and only those that mention RewardVideo.
        _app.AcceptErrors(entry => end == "refused" && entry.Message.Contains("RewardVideo"));
    }

    [Fact]
    public void TheDebugEntryShowsAnAdvert()
    {
        // Draws the mediator's entry directly, without opening the debug menu.
        _app.AddGui(() => _app.Resolve<MaxMediator>().Draw(new Prefs("Test")));
        _app.ClickGui("Show Inter");
        _app.RunUntil(() => _app.IsActive("SampleAdvert"), seconds: 0.2);
    }
}
