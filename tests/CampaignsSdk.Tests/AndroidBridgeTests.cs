/*
 * Tests the SDK on the Android platform against fake Java objects that give scripted answers and
 * record the calls made to them. The constructor registers the fakes, then each test starts the
 * SDK by creating an SdkRig. Answers that the start reads must be scripted before the rig, later
 * ones just before the call that needs them. Native callbacks are played by taking the proxy that
 * the SDK passed to a setter and invoking it on another thread.
 */
using Dodirov.Outside;

namespace Dodirov.Ruduzira.Tests;

public sealed class AndroidBridgeTests : IDisposable
{
    /// <summary>
    /// Type and count are numbers written as text, and the count must still be read as 5.
    /// </summary>
    private const string Reward =
        """[{ "productId": "p", "productContext": { "n": 1 }, "productType": "3", "count": "5" }]""";

    private readonly FakeJava _java = new();
    /// <summary>
    /// Shared answers, which a test may replace; a1 and a3 are the offers active at the start.
    /// </summary>
    private readonly FakeJavaObject _native = new()
    {
        ["getActiveLtoOffers"] = $"[{Offer("a1")}, {Offer("a3")}]",
        ["isPortraitOrientation"] = true,
    };

    public AndroidBridgeTests()
    {
        // The SDK gets its native object from this class, so the registration has to precede any
        // rig.
        _java.Class("com.dodirov.ruduzira.plugin.RuduziraManager")["getInstance"] = _native;
        foreach (var name in new[] { "PROD", "STAGE" })
            _java.Class("com.dodirov.ruduzira.network.Environment")[name] = new FakeJavaObject { ["toString"] = name };
    }

    public void Dispose() => _java.Dispose();

    /// <summary>
    /// Pins the whole start sequence: the four callback setters come before init, the settings
    /// before setup, and the reads of features and offers last. One more native call during the
    /// start, or one moved, breaks the comparison.
    /// </summary>
    [Fact]
    public void The_native_side_gets_its_callbacks_before_init_and_enums_by_name()
    {
        using var sdk = new SdkRig(platform: PlatformKind.Android);

        Assert.Equal(
            "setOnFeaturesUpdateCallback setLtoCompleteCallback setLtoUpdateCallback setConfigLoadedCallback init setLoggingEnabled "
                + "setEnvironment setSubscriptionStatus setAuthorizationStatus setup getAllDefaultFeatures getAllFeatures getActiveLtoOffers",
            string.Join(' ', _native.Calls.Select(call => call.Method))
        );
        // The very object that the SDK sent is returned by the getter, so the next check covers
        // the mapping in both directions.
        _native["getEnvironment"] = _native.ArgumentsOf("setEnvironment")[0];
        Assert.Equal(Environment.Staging, RuduziraManager.Environment);
        _native["getEnvironment"] = new FakeJavaObject { ["toString"] = "DEV" };
        Assert.Equal(
            "Invalid environment value: DEV",
            Assert.Throws<ArgumentException>(() => RuduziraManager.Environment).Message
        );
    }

    /// <summary>
    /// The number from provideCampaignFor decides which getter supplies the content, so 5 and 13
    /// both give a PromoCampaign but from different getters. The last row expects no campaign for
    /// 1, even though a getter is scripted.
    /// </summary>
    [Theory]
    [InlineData(14, "getCurrentRewardedCampaign", typeof(RewardedVideoCampaign))]
    [InlineData(17, "getCurrentMixedCampaign", typeof(MixedCampaign))]
    [InlineData(5, "getCurrentCrossPromoCampaign", typeof(PromoCampaign))]
    [InlineData(13, "getCurrentExternalCampaign", typeof(PromoCampaign))]
    [InlineData(6, "getCurrentNotificationCampaign", typeof(NotificationCampaign))]
    [InlineData(1, "getCurrentMixedCampaign", null)]
    public void A_campaign_is_read_from_the_getter_of_its_kind(int type, string getter, Type? expected)
    {
        using var sdk = new SdkRig(platform: PlatformKind.Android);
        _native["provideCampaignFor"] = new FakeJavaObject { ["getType"] = Constant(type), ["getName"] = "name" };
        // One answer serves all the rows, so it carries both products and a screen.
        _native[getter] = new FakeJavaObject
        {
            ["getProducts"] = Reward,
            ["getScreen"] = new FakeJavaObject
            {
                ["getType"] = Constant(1),
                ["getButtonCloseTimeout"] = 2f,
                ["getBgColor"] = "#FF000080",
                ["getBgOpacity"] = 100,
                ["getBgBlurred"] = false,
            },
        };

        var campaign = RuduziraManager.CampaignFor("spot", new() { ["day"] = DayOfWeek.Monday, ["level"] = 3 });

        // An enum value in the context travels as its name, a number stays a bare number.
        Assert.Equal(["spot", """{"day":"Monday","level":3}"""], _native.ArgumentsOf("provideCampaignFor"));
        Assert.Equal(expected, campaign?.GetType());
        // The colour text has its alpha last: 80 in hexadecimal is 128, and an opacity of 100
        // leaves it so. When the campaign is null, neither this check nor the next applies.
        if (campaign is ICampaignWithCreative { Screen: var screen })
            Assert.Equal(
                ((CampaignType)type, true, Color.FromBytes(255, 0, 0, 128)),
                (campaign.Type, screen.IsFullScreen, screen.Color)
            );
        if (campaign is ICampaignWithProducts offer)
            Assert.Equal(5, Assert.IsType<RewardProduct>(Assert.Single(offer.Products)).Count);
    }

    /// <summary>
    /// The list goes from a1, a3 to a1, a2: a3 is removed, a2 is added once although it is reported
    /// twice, and a1 raises nothing. Completing a1 raises OnFinished but leaves it among the active
    /// offers.
    /// </summary>
    [Fact]
    public void Offers_reported_on_a_native_thread_change_the_list_in_the_next_frame()
    {
        using var sdk = new SdkRig(platform: PlatformKind.Android);
        RuduziraManager.Lto.OnAdded += offer => sdk.Heard.Add($"+{offer.CampaignName}");
        RuduziraManager.Lto.OnRemoved += offer => sdk.Heard.Add($"-{offer.CampaignName}");
        RuduziraManager.Lto.OnFinished += offer => sdk.Heard.Add($"done {offer.CampaignName}");

        CallBack("setLtoUpdateCallback", "onUpdate", $"[{Offer("a1")}, {Offer("a2")}, {Offer("a2")}]");
        CallBack("setLtoCompleteCallback", "onComplete", Offer("a1"));
        // The native threads have already ended here, so an empty list shows that the events wait
        // for the step, not that they are late.
        Assert.Empty(sdk.Heard);
        sdk.Step();

        Assert.Equal(["-a3", "+a2", "done a1"], sdk.Heard);
        Assert.Equal(["a1", "a2"], RuduziraManager.Lto.GetActiveLtoOffers().Select(offer => offer.CampaignName));
    }

    /// <summary>
    /// An array in place of an object can't be parsed. The default 1 must then show, not the 2 read
    /// at the start, and it does so without a step in between.
    /// </summary>
    [Fact]
    public void Broken_current_features_are_logged_and_leave_the_defaults()
    {
        _native["getAllDefaultFeatures"] = """{ "a": 1 }""";
        _native["getAllFeatures"] = """{ "a": 2 }""";
        using var sdk = new SdkRig(platform: PlatformKind.Android);

        _native["getAllFeatures"] = "[]";
        CallBack("setOnFeaturesUpdateCallback", "onUpdate");

        Assert.Equal(1, RuduziraManager.Features.GetLong("a"));
        sdk.ExpectError("Can't parse json with features");
    }

    [Fact]
    public void Reports_reach_the_native_side_in_its_forms()
    {
        using var sdk = new SdkRig(platform: PlatformKind.Android);

        RuduziraManager.TrackIncomeTransaction(
            "gift",
            [
                new()
                {
                    BonusName = "moves",
                    Quantity = 5,
                    FinalBalance = 105,
                },
            ],
            null
        );
        // A campaign without products fails to present: the native side gets a message naming the
        // campaign, the listener a general one.
        sdk.Present(new BonusCampaign { Type = CampaignType.Bonus, Name = "empty" });

        Assert.Equal(
            ["gift", """[{"BonusName":"moves","Quantity":5,"FinalBalance":105}]""", null, null, null],
            _native.ArgumentsOf("trackIncomeTransaction")
        );
        Assert.Equal([15, "No products for empty"], _native.ArgumentsOf("trackImpressionFail"));
        Assert.Equal(["failed No products in campaign"], sdk.Heard);
    }

    /// <summary>
    /// The callback carries only a number and a name. For a foreign name the native side must not
    /// be called at all, which the call count proves; for "sale" the campaign is built from its
    /// getter and delivered without a step.
    /// </summary>
    [Fact]
    public void A_campaign_update_from_a_native_thread_reaches_only_its_subscriber_rebuilt()
    {
        using var sdk = new SdkRig(platform: PlatformKind.Android);
        _native["getCurrentInAppCampaign"] = new FakeJavaObject { ["getProducts"] = "[]" };
        ICampaign? heard = null;
        RuduziraManager.SubscribeCampaignUpdates("sale", campaign => heard = campaign);
        var proxy = (JavaProxy)_native.ArgumentsOf("subscribeCampaignUpdates")[1]!;
        var calls = _native.Calls.Count;

        OnNativeThread(() => proxy.Invoke("onUpdate", 9, "other"));
        Assert.Equal(calls, _native.Calls.Count);
        OnNativeThread(() => proxy.Invoke("onUpdate", 9, "sale"));

        Assert.Equal((CampaignType.InApp, "sale"), (heard?.Type, heard?.Name));
        Assert.Null(RuduziraManager.LastContextSyncTime);
        RuduziraManager.TrackSubscriptionActivation(true, "p", "1", "USD", "P1M", "t");
        // Six values went in and five arrive: the period "P1M" isn't passed on.
        Assert.Equal([true, "p", "1", "USD", "t"], _native.ArgumentsOf("trackSubscriptionActivation"));
    }

    private static FakeJavaObject Constant(int value) => new() { ["getValue"] = value };

    /// <summary>
    /// Mixes real numbers with numbers and a boolean written as text ("60", "TRUE"), which the
    /// reader has to accept.
    /// </summary>
    private static string Offer(string name) =>
        $$"""
            { "name": "{{name}}", "spot": "s", "startTimeSec": 0, "endTimeSec": "60", "badgeCreative": { "attributes": null, "tag": "", "title": "",
              "labelText": "", "resource": { "type": "0", "url": "" }, "placeholder": null, "hasTimer": "TRUE", "lastMinutesTimer": 0 } }
            """;

    /// <summary>
    /// Joining the thread means that all the call did is finished before the next assertion.
    /// </summary>
    private static void OnNativeThread(Action call)
    {
        var thread = new Thread(() => call());
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Needs a running rig, since the proxy is the first argument recorded for the setter.
    /// </summary>
    private void CallBack(string setter, string method, params object?[] arguments) =>
        OnNativeThread(() => ((JavaProxy)_native.ArgumentsOf(setter)[0]!).Invoke(method, arguments));
}
