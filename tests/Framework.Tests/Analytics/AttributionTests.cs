/*
 * Tests what Adjust is told: milestones, the push token and the offline mode, and also the
 * attribution that the app publishes. Each test runs a whole TestApp, changes the profile, clock
 * or network as play would, and reads the recorded calls back through the helpers at the end.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class AttributionTests
{
    [Fact]
    public void AMilestoneIsSentOnceAtEachMultipleOfItsStepAndFirstDayOnesOnlyOnTheFirstDay()
    {
        using var app = TestApp.Started();
        var profile = app.Resolve<CommonProfile>();
        // Only 5 is a multiple of the step; coming back to it after 6 sends nothing more.
        foreach (var count in new[] { 4, 5, 6, 5 })
            profile.RewardedVideoCounter.Value = count;
        Assert.Equal(["5_rewarded_videos_d0", "5_rewarded_videos"], Milestones(app));

        // At 25 hours the first day is over, so the "d0" milestone stays away. The count of 10 is
        // a multiple of both 5 and 10 and sends one milestone for each.
        app.Host.UtcNow = profile.FirstOpen.AddHours(25);
        profile.RewardedVideoCounter.Value = 10;
        Assert.Equal(
            ["5_rewarded_videos_d0", "5_rewarded_videos", "5_rewarded_videos", "10_rewarded_videos"],
            Milestones(app)
        );
        Assert.Equal(10, profile.AdjustRepeatableEventsSent["10_rewarded_videos"]);
    }

    [Fact]
    public void AMilestoneWithoutATokenStaysUnsentUntilItHasOne()
    {
        using var app = TestApp.Started();
        var (config, profile) = (app.Resolve<AttributionConfig>(), app.Resolve<CommonProfile>());
        config.PurchasesMade2.TokenAndroid = "";
        profile.PurchasesCounter.Value = 2;
        Assert.Empty(Milestones(app));

        config.PurchasesMade2.TokenAndroid = "placeholder";
        // The counter already stands at 2, so the milestone is tracked by a direct call. It goes
        // out only because the attempt without a token was not noted as sent.
        app.Resolve<AdjustController>().TrackEvent(config.PurchasesMade2, 2);
        Assert.Equal(["2_purchases_made"], Milestones(app));
    }

    [Fact]
    public void TheAttributionIsPublishedAndThePushTokenWaitsForTheNetwork()
    {
        using var app = new TestApp(facts: facts => facts with { IsNetworkReachable = false });
        app.Boot();
        app.Advance(1);
        var attribution = app.Resolve<IAttribution>().AttributionInfo.CurrentValue;
        Assert.Equal("Organic", attribution?.NetworkName);
        Assert.Equal(app.Resolve<UserInfo>().Id, attribution?.Id);
        Assert.Contains(("offline-mode", true), OfflineModes(app));
        Assert.DoesNotContain("push-token", Calls(app));

        // The network returns while the app runs; the token must then go out once, without a
        // restart.
        app.Host.Facts = app.Host.Facts with { IsNetworkReachable = true };
        app.Advance(6);
        Assert.Single(Calls(app), call => call == "push-token");
        Assert.Equal(("offline-mode", false), OfflineModes(app)[^1]);
    }

    private static List<string> Milestones(TestApp app) => app.EventsSentTo("adjust");

    private static List<string> Calls(TestApp app) => [.. app.CallsTo("adjust").Select(call => call.Call)];

    private static List<(string, bool)> OfflineModes(TestApp app) =>
        [
            .. app.CallsTo("adjust")
                .Where(call => call.Call == "offline-mode")
                .Select(call => (call.Call, (bool)call.Arguments!["isOffline"]!)),
        ];
}
