/*
 * Plays the daily gift and the progress chest through a running test app and compares what their
 * widgets show with what the processors and the profile hold. The tests that need an app pass the
 * JSON tables from Tables to Start, place a widget from RewardWidgets, move time by hand and then
 * read the counter, the animator state or the input lock. Each app belongs to one test and is
 * disposed with it, so grades and points start anew. A claim is a task that OnApplied returns, and
 * it completes as the test moves time on.
 */
using System.Text.RegularExpressions;
using Dodirov.Content;
using Dodirov.Ruduzira;
using static Dodirov.Core.Tests.MoneyApp;

namespace Dodirov.Core.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// Grade 1 stands before grade 0, so the tests pass only if a gift is looked up by its grade
    /// and not by its place in the list. The 60 seconds come first, then the 7200.
    /// </summary>
    private const string Gifts = """
        [{"daily_gift_grade": 1, "daily_gift_time": 7200, "items": [{"bonus": "shift", "count": 2}]},
         {"daily_gift_grade": 0, "daily_gift_time": 60, "items": [{"bonus": "swap", "count": 5}]}]
        """;

    private const string Chests = """
        [{"progress_chest_grade": 0, "progress_chest_capacity": 3, "items": []},
         {"progress_chest_grade": 1, "progress_chest_capacity": 5, "items": []}]
        """;

    /// <summary>
    /// From one day up, a started hour counts as a whole one: 1 day 6:10 gives "1d 7h", and 1 day
    /// 23:30 carries over into "2d 0h". Below a day it is a clock, which drops the hours once they
    /// are zero.
    /// </summary>
    [Theory]
    [InlineData("2.00:00:00", "2d 0h")]
    [InlineData("1.23:30:00", "2d 0h")]
    [InlineData("1.06:10:00", "1d 7h")]
    [InlineData("1.00:00:00", "1d 0h")]
    [InlineData("23:59:59", "23:59:59")]
    [InlineData("00:59:05", "59:05")]
    public void TheCountdownShowsDaysOrAClock(string left, string expected) =>
        Assert.Equal(expected, Regex.Replace(DailyGiftController.GetFormattedTimer(TimeSpan.Parse(left)), "<.*?>", ""));

    [Fact]
    public void TheGiftCountsDownCanBeClaimedAndThenWaitsForTheNextGrade()
    {
        var source = Tables();
        using var app = Start(source);
        var gift = app.Resolve<DailyGiftProcessor>(BaseApp.DailyGiftId);
        app.Place(RewardWidgets.DailyGift(out var widget));
        Assert.Matches("00:5.", widget.Counter.PlainText);
        Assert.False(gift.IsAvailable);

        // The minute passes while the app is out of focus and covers what is left of the 60
        // seconds, so the gift must be found ready on return.
        app.SetFocus(false);
        app.Host.Pass(TimeSpan.FromMinutes(1));
        app.SetFocus(true);
        app.RunUntil(() => widget.Animator!.CurrentState == "claimable", seconds: 3);
        Assert.Equal("Get", widget.Counter.Value);
        app.Click("Gift");
        Assert.Contains("daily_gift", source.AskedSpots);

        // Both products have an empty context and get their payout from the grade 0 gift of 5
        // swaps: the rewarded one twice that, 10, the plain one 5.
        ProductDef[] offer = [Product<RewardProduct>("double", "{}"), Product<BonusProduct>("claim", "{}")];
        gift.ModifyProducts(offer);
        Assert.Equal([new("swap", 10), new PayoutItem("swap", 5)], offer.SelectMany(product => product.Payout!));

        app.Await(gift.OnApplied());
        app.Step(3);
        Assert.Equal(("01:59:59", "waiting"), (widget.Counter.PlainText, widget.Animator!.CurrentState));
    }

    [Fact]
    public void AClockThatIsNotTrustedOpensNoGift()
    {
        using var app = Start(Tables());
        app.Resolve<NetworkTimeService>().MarkAsUnprotected();
        // A day is far more than the 60 seconds of the first gift, so distrust of the clock is
        // what keeps it shut.
        app.Host.UtcNow += TimeSpan.FromDays(1);

        Assert.False(app.Resolve<DailyGiftProcessor>(BaseApp.DailyGiftId).IsAvailable);
    }

    [Theory]
    [InlineData("not a table")]
    [InlineData("[]")]
    [InlineData("[null]")]
    public void WithoutATableThereIsNoWidget(string table)
    {
        using var app = Start(Tables(table, table));
        app.Place(RewardWidgets.DailyGift(out var gift));
        app.Place(RewardWidgets.Chest(out var chest));
        // Even an outright request to show the gift widget must leave it hidden when there is no
        // table.
        gift.SetActive(true);

        Assert.False(gift.Node.Active || chest.Node.Active);
    }

    [Fact]
    public void WinsFillTheChestAndAClaimWaitsUntilThePlayerHasSeenItFull()
    {
        using var app = Start(Tables());
        var chest = app.Resolve<ProgressChestProcessor>(BaseApp.ProgressChestId);
        app.Place(RewardWidgets.Chest(out var widget));
        chest.AddProgress();
        chest.AddProgress();
        // The counter follows the points with a delay, so it is read after a little over a second.
        app.Advance(1.1);
        Assert.Equal(("2/3", false), (widget.Counter.Value, chest.IsAvailable));

        // These make four points against a capacity of 3. The counter stops at "3/3", and the
        // surplus point is not carried over: the next chest starts at "0/5".
        chest.AddProgress();
        chest.AddProgress();
        var claim = chest.OnApplied();
        // The claim still waits at 0.9 seconds with input locked, and has to end within the next
        // 0.2.
        app.Advance(0.9);
        Assert.Equal(("3/3", true, false), (widget.Counter.Value, app.IsInputLocked(), claim.IsCompleted));

        app.Await(claim, seconds: 0.2);
        app.Step(3);
        Assert.Equal(
            ("0/5", false, "waiting"),
            (widget.Counter.Value, app.IsInputLocked(), widget.Animator!.CurrentState)
        );
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void AClaimEndsWhenTheChestIsOverfullOrItsWidgetGoes(int points, bool leavesHome)
    {
        using var app = Start(Tables());
        var profile = app.Resolve<CommonProfile>();
        profile.ProgressChestPoints.Value = points;
        var widget = app.Place(RewardWidgets.Chest(out _));
        // Progress is kept as a share of the capacity that stops at 1, so 4 of 3 points also gives
        // 1.
        Assert.Equal(1, profile.ProgressChestLastProgress.Value);

        var claim = app.Resolve<ProgressChestProcessor>(BaseApp.ProgressChestId).OnApplied();
        // A claim waits for its widget to show the full chest. If the widget is destroyed
        // meanwhile, the claim must still end and release the input lock.
        if (leavesHome)
            widget.Destroy();
        app.Await(claim, seconds: 1.2);

        Assert.Equal(
            (0, 1, false),
            (profile.ProgressChestPoints.Value, profile.ProgressChestGrade.Value, app.IsInputLocked())
        );
    }

    private static Source Tables(string gifts = Gifts, string chests = Chests) =>
        new() { Features = { ["daily_gift_config"] = gifts, ["progress_chest_config"] = chests } };
}
