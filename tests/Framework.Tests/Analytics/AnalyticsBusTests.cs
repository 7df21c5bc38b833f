/*
 * Tests the analytics bus between the events of a game and two recording drivers. The constructor
 * injects the bus but loads no driver, so a test can log early or change the rules of a driver
 * before it calls LoadDrivers. Each driver keeps what it was sent as lines of an event name and
 * its parameters, which the tests compare in order. Errors are claimed through ExpectError on the
 * engine. Further tests cover event names, the buckets of free space and the Firebase driver.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class AnalyticsBusTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly AnalyticsConfig _config = new();
    private readonly RecordingDriver _first = new();
    private readonly RecordingDriver _second = new();
    private readonly AnalyticsService _bus;

    public AnalyticsBusTests()
    {
        var container = new Container();
        // Both drivers are bound under the same base type, and the injection below hands the bus
        // the two of them.
        container.BindInstance<AnalyticsDriver>(_first);
        container.BindInstance<AnalyticsDriver>(_second);
        _bus = new AnalyticsService(new CommonProfile(), _config, new AnalyticsProfile());
        container.Inject(_bus);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EventsWaitForTheDriverAndKeepTheirOrderEvenWhenASendLogsAnother()
    {
        _bus.LogEvent(new DailyGiftEvent());
        _bus.LogEvent(new ProgressChestEvent());
        // Logs another event from inside a send, while the held events are being passed on. The
        // new one must queue behind "progress_chest" and not slip in before it. The check of the
        // name keeps each send from logging yet another event without end.
        _first.Sending = name =>
        {
            if (name == "daily_gift")
                _bus.LogEvent(new PrivacyPolicyEvent());
        };
        Assert.Empty(_first.Sent);

        LoadDrivers();
        _bus.LogEvent(new SceneLoadedEvent("Menu", 2.5f));
        Assert.Equal(
            ["daily_gift", "progress_chest", "privacy_policy", "scene_load scene=Menu load_time=2.5"],
            _first.Sent
        );
    }

    [Fact]
    public void TheBusAndEachDriverFilterByTheirOwnRules()
    {
        // This list belongs to the bus and stops the event for both drivers; the rules below bind
        // the first driver only.
        _config.ExclusionEvents = ["daily_gift"];
        _first.Config!.EventsData =
        [
            new() { Name = "campaign_shown", DisabledParams = ["source"] },
            new() { Name = "once", FullyDisabled = true },
        ];
        LoadDrivers();

        _bus.LogEvent(new DailyGiftEvent());
        _bus.LogEvent(new CampaignShownEvent("menu", "sale"));
        _bus.LogEvent(new OnceEvent());
        _bus.LogEvent(new OnceEvent());

        Assert.Equal(["campaign_shown campaign=sale"], _first.Sent);
        // The class of "once" is marked unique, so the second of the two logged is dropped.
        Assert.Equal(["campaign_shown source=menu campaign=sale", "once"], _second.Sent);
    }

    [Fact]
    public void ACustomParameterOverridesTheEventsOwnUntilItIsRemoved()
    {
        // A null list has to count as one that excludes nothing.
        _config.ExclusionEvents = null!;
        LoadDrivers();
        // The override is kept by event type, so it applies to events created later and replaces
        // the "settings" that the event sets itself.
        _bus.UpdateParams<ShareTappedEvent>("source", "lto");
        _bus.LogEvent(new ShareTappedEvent("mail"));
        _bus.RemoveParams<ShareTappedEvent>("source");
        _bus.LogEvent(new ShareTappedEvent("mail"));

        Assert.Equal(
            ["sharing_tapped result=mail source=lto", "sharing_tapped result=mail source=settings"],
            _first.Sent
        );
    }

    [Fact]
    public void ADriverThatThrowsHarmsNobodyAndItsErrorDoesNotComeBackAsAnEvent()
    {
        LoadDrivers();
        // The reporter passes errors on to the bus as events. Were the driver's own error passed
        // on too, the failing send would raise a new error each time.
        using var reporter = new StartupErrorReporter(_bus);
        _first.Sending = _ => throw new IOException("Down");
        _bus.LogEvent(new DailyGiftEvent());

        // The count of one shows that the error did not go round again.
        Assert.Equal(1, _engine.ExpectError("Down"));
        Assert.Equal(["daily_gift"], _second.Sent);
    }

    [Fact]
    public void UserPropertiesGoWhereTheyAreListed()
    {
        _first.Config!.Properties = ["level"];
        _second.Config!.Properties = ["colour"];
        // A driver gets the properties that its configuration lists and the caller supplies:
        // "level" for the first, none for the second. Neither driver is loaded here, so user
        // properties do not wait as events do.
        _bus.LogUserProperties(new Dictionary<string, object> { ["level"] = 3, ["game_mode"] = "story" });

        Assert.Equal(["user level=3"], _first.Sent);
        Assert.Empty(_second.Sent);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("missing")]
    [InlineData("failed")]
    public void ADriverThatIsOutOfServiceGetsNothing(string why)
    {
        _first.Settings = why == "missing" ? null : new() { Enabled = why != "disabled", Properties = ["level"] };
        // Set in all three cases, though only "failed" expects the errors that come of it.
        _first.Loading = () => throw new IOException("Down");
        _bus.LogEvent(new DailyGiftEvent());
        LoadDrivers();
        _bus.LogEvent(new DailyGiftEvent());
        _bus.LogUserProperties(new Dictionary<string, object> { ["level"] = 3 });

        Assert.Empty(_first.Sent);
        if (why != "failed")
            return;

        // The one event is the one logged before loading; the one logged after the failure is not
        // held at all.
        _engine.ExpectError("Skip all delayed events. Total count is: 1");
        _engine.ExpectError("Down");
    }

    /// <summary>
    /// The argument is in mebibytes and the buckets in megabytes: 95 × 1.048576 = 99.6 is still
    /// under 100, while 96 gives 100.7, 239 gives 250.6 and 477 gives 500.2. A negative number
    /// falls into the lowest bucket.
    /// </summary>
    [Theory]
    [InlineData(-1, "100")]
    [InlineData(95, "100")]
    [InlineData(96, "250")]
    [InlineData(238, "250")]
    [InlineData(239, "500")]
    [InlineData(477, "many")]
    public void FreeSpaceIsReportedInBucketsOfMegabytes(long mebibytes, string bucket) =>
        Assert.Equal(bucket, AppLaunchEvent.FreeMemoryToString(mebibytes));

    [Fact]
    public void AnEventIsNamedByItsOwnOrAnInheritedAttributeOrElseByItsClass()
    {
        var renamed = new RenamedEvent();
        renamed.AddParam("b", "1");
        renamed.AddParam("a", "2");
        // Adding a name again replaces its value but keeps its place, so "b: 3" is still listed
        // before "a: 2".
        renamed.AddParam("b", "3");

        // RenamedEvent has no attribute of its own and takes "once" from its base class.
        Assert.Equal(("once", "once", "Unnamed"), (new OnceEvent().Name, renamed.Name, new Unnamed().Name));
        Assert.False(new Unnamed().IsUnique);
        Assert.Equal("once (RenamedEvent) with params:\nb: 3\na: 2", renamed.ToString());
        Assert.Equal("Unnamed (Unnamed) with params:\nEmpty", new Unnamed().ToString());
        Assert.Equal(
            "None",
            new NotificationOpenedEvent(NotificationOpenedEvent.NotificationSourceType.None, "x").GetParams()["type"]
        );
    }

    [Fact]
    public void WithoutFirebaseItsDriverFailsAndDropsWhatItHeld()
    {
        var firebase = new FirebaseInitializer(new FirebaseStandIn(new OutsideRecord()) { IsFailing = true });
        var driver = new FirebaseDriver(
            firebase,
            new AnalyticsConfig { FirebaseDriverData = new() },
            new FirebaseAnalyticsStandIn(new OutsideRecord())
        );
        // Logged before loading, so the driver holds it; it is the one event counted as dropped
        // below.
        driver.LogEvent(new DailyGiftEvent());
        // Firebase has to finish first, because the driver decides by its state whether it can
        // start.
        _engine.Await(firebase.Load());
        _engine.Await(driver.Load());

        Assert.Equal((ServiceState.Failed, ServiceState.Failed), (firebase.State, driver.State));
        _engine.ExpectError("Failed to initialize Firebase. DependencyStatus is");
        _engine.ExpectError(
            "Analytics - can't start because Firebase isn't available. FirebaseInitializer.State: Failed"
        );
        _engine.ExpectError("Total count is: 1");
        driver.LogEvent(new DailyGiftEvent());
        Assert.Empty(_engine.CallsTo("firebase-analytics"));
    }

    private void LoadDrivers() => _engine.Await(Task.WhenAll(_first.Load(), _second.Load()));

    [AnalyticsEvent("once", isUnique: true)]
    private class OnceEvent : AnalyticsEvent;

    private sealed class RenamedEvent : OnceEvent;

    private sealed class Unnamed : AnalyticsEvent;
}
