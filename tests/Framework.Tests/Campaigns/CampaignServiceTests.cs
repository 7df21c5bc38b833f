/*
 * Follows campaigns from the lookup of a spot to their result, along with the events, adverts and
 * session starts around them. A test requests a spot by name or a campaign of its own making, then
 * plays it through with clicks, adverts and time. The outcome is read from records that grow as
 * the stage runs: Source.Asked holds the lookups with their parameters, Sdk.Reports what the SDK
 * was told, and Granted the products paid out. Their order matters, and so does the last entry.
 */
using Dodirov.Outside;
using Dodirov.Ruduzira;
using Dodirov.Utilities;
using static Dodirov.Core.Tests.CampaignStage;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Core.Tests;

public sealed class CampaignServiceTests
{
    [Fact]
    public void ASpotsOwnParametersGoWithEveryLookupAndTheCallersWin()
    {
        using var stage = new CampaignStage();
        var campaigns = stage.App.Resolve<RuduziraCampaigns>();
        // Starting the stage has already asked for spots of its own, and those would get in the
        // way of the exact list below.
        stage.Source.Asked.Clear();

        campaigns.SetParams("won", new Parameters { ["moves"] = 12, ["level"] = 3 });
        stage.Service.CampaignFor("won");
        // The caller's 15 replaces the stored 12 for this one lookup, while level=3 still comes
        // along. The next lookup has 12 again, so the caller's values aren't stored.
        stage.Service.CampaignFor("won", new Parameters { ["moves"] = 15 });
        campaigns.RemoveParam("won", "level");
        stage.Service.CampaignFor("won");
        // An empty spot name isn't passed on to the source, hence three lines for four lookups.
        stage.Service.CampaignFor("");

        Assert.Equal(["won moves=12 level=3", "won moves=15 level=3", "won moves=12"], stage.Source.Asked);
    }

    /// <summary>
    /// The delay of 3.5 comes from the feature that the override names. If the feature is unknown
    /// or the override has no spot entry, the campaign's own closeTimeout of 1 stands.
    /// </summary>
    [Theory]
    [InlineData("'spot':'slow_close'", 3.5f)]
    [InlineData("'spot':'unknown'", 1)]
    [InlineData("'other':'slow_close'", 1)]
    public void AScreenMayTakeItsCloseDelayFromAFeature(string overrides, float expected)
    {
        using var stage = new CampaignStage();
        stage.Source.Spots[Spot] = Campaign(
            "External",
            $"'closeTimeout':1,'attributes':{{'close_button_overrides':{{{overrides}}}}}"
        );

        Assert.Equal(expected, ((PromoCampaign)stage.Service.CampaignFor(Spot)!.Campaign).Screen.ButtonCloseTimeout);
    }

    [Fact]
    public void ASecondCampaignOfAKindIsRefusedWhileAnotherKindRuns()
    {
        using var stage = new CampaignStage();
        // This campaign is of the Bonus kind and stays open for the whole test. It blocks
        // sample_bonus, which gets None at once, but not the InApp campaign.
        var first = stage.Request("sample_email");

        Assert.Equal(CampaignResult.None, stage.App.Await(stage.Request("sample_bonus")));
        Assert.Equal(
            CampaignResult.Applied,
            stage.App.Await(stage.Request(Campaign("InApp", "", Product(ProductType.Consumable, "pack"))))
        );

        stage.App.ExpectError("in progress - Bonus: sample_email started by 'sample_email'");
        Assert.False(first.IsCompleted);
    }

    [Fact]
    public void ARewardedAdvertIsSilentPaysOnceAndIsReportedInOrder()
    {
        using var stage = new CampaignStage();
        var profile = stage.App.Resolve<CommonProfile>();

        var revive = stage.Request("lose_screen_revive");
        // One second in, the advert is still running: the sounds are muted for its duration and
        // nothing may be paid yet.
        stage.App.Advance(1);
        Assert.Equal(AudioState.TemporaryMuted, profile.Sounds.Value);
        Assert.Empty(stage.Granted);
        stage.App.Await(revive);

        // The reward must come after the advert, and once.
        Assert.Equal(["impression", "click no_ui", "advert", "reward no_ui"], stage.Sdk.Reports);
        Assert.Equal(["rewarded_video_request", "rewarded_video"], stage.EventsStartingWith("rewarded"));
        Assert.Equal("rewarded_video_showed source=lose_screen_revive", stage.Source.Asked[^1]);
        Assert.Equal(1, profile.RewardedVideoCounter.Value);
    }

    [Fact]
    public void ADeclinedScreenIsFollowedByItsOwnSpot()
    {
        using var stage = new CampaignStage();

        var email = stage.Request("sample_email");
        // Closing without taking the offer counts as declining it.
        stage.Click("Close");
        stage.App.Await(email);

        Assert.Equal(
            ["campaign_shown", "email_popup_shown", "email_popup_closed", "campaign_closed"],
            stage.EventsStartingWith("")
        );
        // The closing lookup names the spot, the campaign and its kind, so that the source can
        // choose what follows.
        Assert.Equal(
            "campaign_closed source=sample_email campaign=sample_email campaign_type=Bonus",
            stage.Source.Asked[^1]
        );
    }

    [Fact]
    public void OfTwoInterstitialsThatWaitForTheirAdvertOnlyTheNewerIsShown()
    {
        using var stage = new CampaignStage();
        // Without an advert in stock both requests return Delayed straight away and go on waiting
        // in the background.
        stage.RunOutOfAdverts();

        Assert.Equal(CampaignResult.Delayed, stage.App.Await(stage.Request("sample_interstitial")));
        Assert.Equal(CampaignResult.Delayed, stage.App.Await(stage.Request("sample_interstitial_popup")));
        stage.RestockAdverts();
        stage.App.RunUntil(() => stage.App.IsActive("InterstitialInform"));
        stage.App.Advance(12);

        // The first interstitial is reported as failed when the second takes its place, so one
        // advert runs after the restock.
        Assert.Equal(["fail Canceled by another campaign", "advert"], stage.Sdk.Reports);
        // The lookup that follows an advert is made for the popup's spot and not for the one that
        // was cancelled.
        Assert.Equal(
            ["interstitial_showed source=sample_interstitial_popup"],
            stage.Source.Asked.Where(line => line.StartsWith("interstitial"))
        );
        stage.AssertNothingIsHeld();
    }

    /// <summary>
    /// Asking for "shift" narrows the offer to the first product of that type: the third has it too
    /// but isn't granted. No product has the type "moves", so the request is ignored and the whole
    /// offer is paid.
    /// </summary>
    [Theory]
    [InlineData("shift", "second")]
    [InlineData("moves", "first second third")]
    public void AProductTypeNarrowsTheOfferOnlyWhenSomethingPaysIt(string productType, string granted)
    {
        using var stage = new CampaignStage();
        string[] products =
        [
            Product(ProductType.Bonus, "first"),
            Product(ProductType.Bonus, "second", "shift"),
            Product(ProductType.Bonus, "third", "shift"),
        ];

        stage.App.Await(stage.Request(Campaign("Bonus", "", products), productType));

        Assert.Equal(granted, string.Join(' ', stage.Granted));
    }

    [Fact]
    public void ATapOnABundleGrantsTheProductUnderItEvenWhenOthersWereFilteredOut()
    {
        using var stage = new CampaignStage();

        var gift = stage.Service.RequestCampaignWithProduct("sample_bundle", "shift");
        // This button belongs to item 0, whose product was filtered out, so the tap logs an error
        // and pays nothing. If items were matched against the shortened list, item 0 would wrongly
        // pay gift_shift.
        stage.Click("TakeSwap");
        stage.Click("TakeShift");

        Assert.Equal(CampaignResult.Applied, stage.App.Await(gift));
        Assert.Equal(["gift_shift"], stage.Granted);
        stage.App.ExpectError("No product on offer for item 0");
    }

    [Fact]
    public void ACreativeThatFailsAfterItWasShownLeavesAnotherFlowsSpinnerUp()
    {
        using var stage = new CampaignStage();
        const string url = "https://cdn.test/bare.json";
        // The creative loads but lacks the controls that the campaign needs, which makes it fail
        // after it has been put up.
        stage.App.Host.Network.Serve(url, """{ "root": true }"""u8.ToArray());
        // Stands for another flow that needs the spinner. The failing campaign may give up its own
        // hold on it but not this one.
        var other = stage.App.Await(stage.App.Resolve<FullscreenSpinner>().ShowAsDisposable());

        var result = stage.App.Await(
            stage.Request(Campaign("Bonus", $"'type':'Bundle','url':'{url}'", Product(ProductType.Bonus, "gift")))
        );
        stage.Settle();

        Assert.Equal(CampaignResult.Failed, result);
        Assert.True(stage.App.IsActive("Spinner"));
        stage.App.ExpectError(nameof(CreativeControls));
        // This hold has to end before the last check, which would otherwise find the spinner still
        // in use.
        other.Dispose();
        stage.AssertNothingIsHeld();
    }

    [Fact]
    public void OnlyAShareThatAPromoAskedForIsMarkedAsSuch()
    {
        using var stage = new CampaignStage();
        var shareSheet = stage.App.Resolve<ShareSheetStandIn>();

        stage.App.Await(stage.Request("sample_promo_share"));
        // The failed share sends no event. It must also leave no mark behind, or the share from
        // the settings that follows would be reported as coming from the promo.
        shareSheet.IsFailing = true;
        stage.App.Await(stage.Request("sample_promo_share"));
        shareSheet.IsFailing = false;
        stage.App.Await(stage.App.Resolve<SocialService>().OpenShareApp());

        var shares = stage.App.Resolve<RecordingDriver>().Sent.Where(line => line.StartsWith("sharing_tapped"));
        Assert.Equal(
            ["source=lto", "source=settings"],
            shares.Select(line => line.Split(' ').Single(part => part.StartsWith("source")))
        );
    }

    [Fact]
    public void TheFirstLaunchLaterLaunchesAndReturnsEachAskTheirSpot()
    {
        // Both stages use this folder, so the second one starts with the profile that the first
        // one saved.
        using var data = new TempFolder();
        DateTime leftAt;
        using (var first = new CampaignStage(dataFolder: data.Path))
        {
            Assert.Contains("consent_given", first.Source.Asked);
            // An absence of 125.5 seconds is passed on as 125: fractions are dropped.
            first.LeaveFor(125.5);
            Assert.Contains("hot_session_start away_time=125", first.Source.Asked);
            Assert.Equal(["sync"], first.Sdk.Reports);
            leftAt = Clock.UtcNow;
        }

        // Starts ten minutes after the first run ended, which makes the away_time of 600 seconds.
        using var second = new CampaignStage(dataFolder: data.Path, now: leftAt.AddMinutes(10));
        Assert.Contains("session_start away_time=600", second.Source.Asked);
        // The stored time is cleared once it has been used, so the same absence isn't counted
        // again.
        Assert.Null(second.App.Resolve<CommonProfile>().PauseTime);
    }

    /// <summary>
    /// The absence from which a refresh is due lies above 30 and no higher than 61 seconds.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(61, true)]
    public void AReturnDuringACampaignAsksNothingAndRefreshesOnlyAfterALongAbsence(int secondsAway, bool refreshes)
    {
        using var stage = new CampaignStage();
        stage.Request("sample_email");

        stage.LeaveFor(secondsAway);

        // The campaign's own lookup is still the last one: a return while a campaign is open
        // doesn't ask for hot_session_start, however long the absence was.
        Assert.Equal("sample_email", stage.Source.Asked[^1]);
        Assert.Equal(refreshes, stage.Sdk.Reports.Contains("sync"));
    }

    [Fact]
    public void TheStartUpWaitsForTheRemoteConfigurationOnlySoLong()
    {
        // The source takes 60 seconds to fetch, longer than the start-up is willing to wait.
        using var app = TestApp.Started(container => container.Bind<RuduziraEditorMoq>().To<SlowSource>());

        Assert.Equal(1, app.ExpectError("Config fetching timeout"));
        // The start-up goes on after the timeout, with the value from the default features.
        Assert.Equal(8, app.Resolve<RuduziraConfig>().RewardTimeout);
    }

    [Fact]
    public void TheSdkHearsOfEventsAndOfThePlayersProgress()
    {
        using var stage = new CampaignStage();
        var analytics = stage.App.Resolve<AnalyticsService>();

        analytics.LogEvent(new RewardedVideoEvent("revive"));
        analytics.LogUserProperties(
            new Dictionary<string, object>
            {
                ["level"] = 4,
                ["max_level"] = 9,
                ["coins"] = 1,
            }
        );

        // The event goes out with its parameters as JSON. Of the user properties, the two levels
        // are passed on and the coins are left out.
        Assert.Equal(["""rewarded_video {"source":"revive"}""", "level 4", "max level 9"], stage.Sdk.Targeting);
    }

    [Fact]
    public void TheDebugEntryRequestsTheSpotThatWasTyped()
    {
        using var stage = new CampaignStage();
        stage.App.AddGui(() => ((IDebugEntry)stage.Service).Draw(new Prefs("Test")));

        stage.App.ClickGui("Switch");
        stage.App.TypeInGui("Event Name", "sample_bonus");
        stage.App.ClickGui("Request Campaign");
        stage.Settle();

        // Compares the saved environment with the one in use, so the check holds whichever one the
        // switch leads to.
        Assert.Equal(stage.App.Resolve<CommonProfile>().Env.Value, RuduziraManager.Environment);
        Assert.Equal(["bonus_swap"], stage.Granted);
    }

    private sealed class SlowSource : RuduziraEditorMoq
    {
        public override float ConfigFetchDelay => 60;

        /// <summary>
        /// Finds no campaign for any spot, so nothing opens while the app starts.
        /// </summary>
        public override ICampaign? CampaignFor(string eventName, Parameters? customParams) => null;

        public override Parameters GetDefaultFeatures() => new() { ["rv_timeout"] = 8 };
    }
}
