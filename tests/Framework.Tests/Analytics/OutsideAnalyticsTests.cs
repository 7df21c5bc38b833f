/*
 * Runs the whole app and reads from the record which calls reached each analytics service. The
 * tests cover the wait for consent and the order of events after it, the difference between a
 * first and a later run, and the separation of one service's failure from the rest.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

/// <summary>What the outside services are told, read back from the stand-ins' record.</summary>
public sealed class OutsideAnalyticsTests
{
    /// <summary>
    /// These must get no call at all before consent. AppMetrica is not among them: it may be called
    /// earlier, but not with an event.
    /// </summary>
    private static readonly string[] ConsentGated = ["flurry", "facebook", "adjust"];

    [Fact]
    public void AFirstRunIsReportedAndTheServicesThatNeedConsentHearNothingBeforeIt()
    {
        using var app = new TestApp();
        app.Launch();
        app.RunUntil(() =>
            app.FindAll<GdprPanelBase>().Any(panel => panel.State.CurrentValue == Panel.PanelState.Show)
        );
        // Runs on a little with the panel open, so that a call made too early would be in the
        // record.
        app.Advance(1);
        Assert.All(ConsentGated, service => Assert.Empty(app.CallsTo(service)));
        Assert.DoesNotContain(app.CallsTo("appmetrica"), call => call.Call == "event");

        app.Boot();
        app.EnterModule();
        var sent = app.EventsSentTo().Select(line => line.Split(' ')[0]).ToList();
        // Intersect keeps the order of the events sent and drops repeats, so this checks the order
        // of these five and lets others come between them.
        Assert.Equal(
            ["first_open", "privacy_policy_shown", "privacy_policy", "app_launch", "scene_load"],
            sent.Intersect(["first_open", "privacy_policy_shown", "privacy_policy", "app_launch", "scene_load"])
        );
        Assert.Contains(app.EventsSentTo(), line => line.StartsWith("app_launch type=cold music=on sound=on"));
        Assert.Contains(app.EventsSentTo(), line => line.StartsWith($"scene_load scene={TestApp.EmptyModule}"));

        // Those that waited for consent are sent what came before it, in the order in which it came.
        Assert.Equal(sent, app.EventsSentTo("flurry").Select(line => line.Split(' ')[0]));
        Assert.Contains("start", app.CallsTo("adjust").Select(call => call.Call));
        Assert.Contains("activate", app.CallsTo("facebook").Select(call => call.Call));
        Assert.DoesNotContain(
            "placeholder",
            File.ReadAllText(Path.Combine(Application.DataFolder, OutsideRecord.FileName))
        );
    }

    [Fact]
    public void ALaterRunDoesNotOpenForTheFirstTime()
    {
        using var folder = new TempFolder();
        // The first run is disposed before the second starts on the same folder, which then finds
        // the data of an earlier run.
        using (TestApp.Started(dataFolder: folder.Path)) { }

        using var app = TestApp.Started(dataFolder: folder.Path);
        Assert.Contains("app_launch", app.EventsSentTo().Select(line => line.Split(' ')[0]));
        Assert.DoesNotContain("first_open", app.EventsSentTo().Select(line => line.Split(' ')[0]));
    }

    [Theory]
    [InlineData("flurry")]
    [InlineData("facebook")]
    [InlineData("appmetrica")]
    public void AnExcludedEventReachesNoServiceAndAFailingServiceHarmsNoOther(string service)
    {
        using var app = TestApp.Started();
        app.Resolve<AnalyticsConfig>().ExclusionEvents = ["daily_gift"];
        var analytics = app.Resolve<AnalyticsService>();
        app.Resolve<FirebaseAnalyticsStandIn>().IsFailing = true;

        analytics.LogEvent(new DailyGiftEvent());
        analytics.LogEvent(new ProgressChestEvent());

        // One refusal, not two, shows that the excluded event was stopped before it came to the
        // failing service.
        Assert.Equal(1, app.ExpectError("refused \"event\""));
        Assert.Contains("progress_chest", app.EventsSentTo(service));
        Assert.DoesNotContain("daily_gift", app.EventsSentTo(service));
    }
}
