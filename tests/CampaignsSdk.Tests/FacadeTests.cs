/*
 * Tests the static RuduziraManager from the outside: its start, features, syncs, campaigns and
 * promo links, and the reading of product lists. An SdkRig gives a test an SDK that is already
 * started, while a bare TestEngine leaves it unstarted, for checks on what comes before or during
 * Initialize. Because the manager is static, one rig or engine is disposed before the next is
 * created.
 */
namespace Dodirov.Ruduzira.Tests;

public class FacadeTests
{
    [Fact]
    public void The_SDK_starts_once_in_a_run_and_names_what_was_called_too_early()
    {
        // The rig lives only for this statement, so the engine below begins a new run in which the
        // SDK counts as not initialized.
        using (new SdkRig())
            Assert.Throws<RuduziraAlreadyInitializedException>(() => RuduziraManager.Initialize(new()));

        using var engine = new TestEngine();
        Assert.False(RuduziraManager.Initialized);
        Assert.EndsWith(
            "before use Sync",
            Assert.Throws<RuduziraNotInitializedException>(RuduziraManager.Sync).Message
        );
        Assert.EndsWith(
            "use GetLong",
            Assert.Throws<RuduziraNotInitializedException>(() => RuduziraManager.Features.GetLong("a")).Message
        );
    }

    /// <summary>
    /// Values are looked up by kind as well as by name. "mixed" is true by default and 5 at
    /// present, so GetBool still finds the default while GetDouble finds the 5. GetLong cuts -2.9
    /// towards zero, to -2, and a number isn't offered as a string.
    /// </summary>
    [Fact]
    public void A_current_feature_overrides_a_default_of_its_own_kind_until_an_update_drops_it()
    {
        var data = new SampleData
        {
            Defaults = new()
            {
                ["n"] = 1,
                ["mixed"] = true,
                ["json"] = new Dictionary<string, object?> { ["b"] = new[] { 1 }, ["a"] = null },
            },
            Current = new()
            {
                ["n"] = -2.9,
                ["mixed"] = 5,
                ["date"] = "2026-01-01T00:00:00Z",
            },
        };
        using var sdk = new SdkRig(data);

        Assert.Equal(-2, RuduziraManager.Features.GetLong("n"));
        Assert.Equal(
            (true, 5.0),
            (RuduziraManager.Features.GetBool("mixed"), RuduziraManager.Features.GetDouble("mixed"))
        );
        Assert.Equal("""{"b":[1],"a":null}""", RuduziraManager.Features.GetString("json"));
        Assert.Equal("2026-01-01T00:00:00Z", RuduziraManager.Features.GetString("date"));
        Assert.False(RuduziraManager.Features.TryGetString("n", out _));

        // With the current value gone, "n" must return to its default of 1 after the data is read
        // again.
        data.Current.Clear();
        sdk.Advance(1.1);
        Assert.Equal(1, RuduziraManager.Features.GetLong("n"));
    }

    /// <summary>
    /// Both platforms have a LastContextSyncTime, but only the desktop gives it a remote time above
    /// zero and raises OnConfigLoaded, twice in this run.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, 2)]
    [InlineData(PlatformKind.Ios, 0)]
    public void Only_the_desktop_answers_a_sync(PlatformKind platform, int reports)
    {
        using var sdk = new SdkRig(new SampleData(), platform: platform);
        var heard = 0;
        RuduziraManager.OnConfigLoaded += () => heard++;

        sdk.Advance(1);
        RuduziraManager.Sync();
        sdk.Advance(1);

        Assert.Equal(reports, heard);
        Assert.Equal(reports > 0, RuduziraManager.LastContextSyncTime!.RemoteTimeMillis > 0);
    }

    [Fact]
    public void Without_sample_data_the_start_counts_as_loaded_and_no_spot_has_a_campaign()
    {
        using var engine = new TestEngine(
            Content.GameCatalogue.Create(),
            facts: facts => facts with { Kind = PlatformKind.Ios }
        );
        var heard = new List<string>();
        // The handlers are attached before Initialize, so that an event raised during the start is
        // heard too; only the config event may come.
        RuduziraManager.OnConfigLoaded += () => heard.Add("config");
        RuduziraManager.Features.OnFeaturesUpdated += () => heard.Add("features");

        RuduziraManager.Initialize(new() { EditorMoq = new SampleData() });
        engine.Advance(2);

        Assert.Equal(["config"], heard);
        Assert.Null(RuduziraManager.CampaignFor("shop_inapp", null));
        Assert.Null(RuduziraManager.InAppProducts);
    }

    /// <summary>
    /// Comparing the whole list shows that the bare identifier, the file and the mail address were
    /// passed over without stopping the loop.
    /// </summary>
    [Fact]
    public void A_promo_opens_web_addresses_only()
    {
        using var sdk = new SdkRig();

        foreach (
            var destination in new[]
            {
                "com.dodirov.duvodor",
                "file:///bin/sh",
                "mailto:a@example.com",
                "https://example.com/app",
            }
        )
            RuduziraManager.OpenCrossPromoCampaign(new PromoCampaign { Destination = new() { Value = destination } });

        Assert.Equal(["https://example.com/app"], sdk.Host.OpenedUrls);
    }

    /// <summary>
    /// Each row has a single fault, such as the missing productContext in the fourth. Assert.Throws
    /// wants the exact exception type, so an ArgumentNullException wouldn't pass for the
    /// ArgumentException of the first row.
    /// </summary>
    [Theory]
    [InlineData("""[{ "productId": "p", "productContext": 1, "productType": 8 }]""", typeof(ArgumentException))]
    [InlineData("""[{ "productId": "p", "productContext": 1, "productType": 4 }]""", typeof(InvalidCastException))]
    [InlineData("""[{ "productId": 1, "productContext": 1, "productType": 0 }]""", typeof(InvalidCastException))]
    [InlineData("""[{ "productId": "p", "productType": 0 }]""", typeof(KeyNotFoundException))]
    [InlineData(null, typeof(ArgumentNullException))]
    public void A_faulty_product_list_fails_as_a_whole(string? json, Type error) =>
        Assert.Throws(error, () => CampaignJson.ReadProducts<InAppProduct>(json));
}
