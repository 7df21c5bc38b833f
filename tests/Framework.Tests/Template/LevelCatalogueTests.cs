/*
 * Checks how a LevelsConfig takes JSON from remote strings over its built-in values, how one level
 * entry is filled from another, and what the demonstration's campaign source hands out. The two
 * config tests work alike: they set the remote strings, call OnConfigUpdated, which is the step
 * that applies them, and then compare the ids that are left. A refused value leaves the built-in
 * one in place and logs an error, which the test claims through the engine's ExpectError.
 */
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Ruduzira;
using Newtonsoft.Json;
using SampleSource = Dodirov.Prototype.Gameplay.RuduziraDefaultMoq;

namespace Dodirov.Core.Tests;

/// <summary>The level catalogue's remote replacements and its default entry, and the demonstration's sample source.</summary>
public sealed class LevelCatalogueTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of this class for each case, so each case has its own engine,
    /// which Dispose ends.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("[{\"Id\":\"s1\"},{\"Id\":\"s2\"}]", "s1 s2", 0)]
    [InlineData("", "old", 0)]
    [InlineData("{not json", "old", 1)]
    [InlineData("null", "old", 1)]
    [InlineData("[{\"Id\":\"s1\"},null]", "old", 1)]
    [InlineData("[{\"Id\":\"s1\",\"RewardsList\":[null]}]", "old", 1)]
    public void Each_remote_list_is_taken_whole_or_not_at_all_and_the_others_still_apply(
        string story,
        string expected,
        int errors
    )
    {
        // Only the story list varies. The loop list and the default entry are good in each case,
        // so they show that a refused neighbour doesn't stop them.
        var config = new LevelsConfig
        {
            LevelsListStory = [new() { Id = "old" }],
            LevelsListStoryRemoteData = story,
            LevelsListLoopRemoteData = "[{\"Id\":\"l1\"}]",
            DefaultLevelModelRemoteData = "{\"Id\":\"d\",\"TaskList\":null}",
        };

        config.OnConfigUpdated();

        Assert.Equal(expected, string.Join(' ', config.LevelsListStory.Select(level => level.Id)));
        Assert.Equal("l1", Assert.Single(config.LevelsListLoop).Id);
        Assert.Equal("d", config.DefaultLevelModel.Id);
        // The JSON gives null for TaskList, yet readers of the entry still get a list they can go
        // through.
        Assert.Empty(config.DefaultLevelModel.TaskList);
        if (errors > 0)
            Assert.Equal(errors, _engine.ExpectError("levels_story"));
    }

    /// <summary>The default entry lends its rewards to every entry that has none, so it is checked as it arrives.</summary>
    [Theory]
    [InlineData(-1000, "old")]
    [InlineData(0, "old")]
    [InlineData(int.MaxValue, "old")]
    [InlineData(1000, "d")]
    public void A_remote_default_entry_whose_reward_no_win_could_pay_is_refused_with_its_reward_named(
        int count,
        string expected
    )
    {
        // The doubled braces come out as single ones, so a count of 0 gives
        // {"Id":"d","RewardsList":[{"Id":"swap","Count":0}]}. Nothing but the count differs
        // between the accepted case and the refused ones.
        var config = new LevelsConfig
        {
            DefaultLevelModel = new() { Id = "old" },
            DefaultLevelModelRemoteData = $"{{\"Id\":\"d\",\"RewardsList\":[{{\"Id\":\"swap\",\"Count\":{count}}}]}}",
        };

        config.OnConfigUpdated();

        Assert.Equal(expected, config.DefaultLevelModel.Id);
        if (expected == "old")
            _engine.ExpectError($"Can't use the remote \"default_level\": its reward of {count} \"swap\" is no count");
    }

    [Fact]
    public void An_empty_entry_takes_the_default_s_members_and_shares_its_lists()
    {
        var defaults = new LevelModel
        {
            Id = "default",
            SerializedData = "{}",
            RewardsList = [new() { Id = "coins", Count = 5 }],
        };
        var entry = new LevelModel { SerializedData = "" };

        Assert.Same(entry, entry.ApplyDefaultData(defaults));
        Assert.Equal(("default", "{}"), (entry.Id, entry.SerializedData));
        // The lists are the same objects and not copies, so a later change to the default's
        // rewards would show in the entry too.
        Assert.Same(defaults.RewardsList, entry.RewardsList);
        Assert.Same(defaults.TaskList, entry.TaskList);
    }

    [Fact]
    public void The_demonstration_s_source_builds_new_campaigns_and_eight_offers_ten_seconds_apart()
    {
        var source = new SampleSource(new RuduziraConfig());

        var first = source.CampaignFor("shop_inapp", null);
        var second = source.CampaignFor("shop_inapp", null);
        Assert.NotSame(first, second);
        // The two campaigns are separate objects, so their content is compared as JSON.
        Assert.Equal(JsonConvert.SerializeObject(first), JsonConvert.SerializeObject(second));
        Assert.IsType<InterstitialCampaign>(source.CampaignFor("pause_screen_restart", null));
        Assert.IsType<PromoCampaign>(source.CampaignFor("menu_open_win_screen", null));
        Assert.IsType<InAppCampaign>(source.CampaignFor(new RuduziraConfig().InterstitialShowedEvent, null));
        Assert.Null(source.CampaignFor("swap_tapped", null));

        // Sorted by end time, so the check doesn't depend on the order in which the source lists
        // its offers. The third offer must then last 10 * 3 = 30 seconds.
        var offers = source.ActiveLtoOffers()!.OrderBy(offer => offer.EndTime).ToList();
        Assert.Equal(8, offers.Count);
        Assert.Equal(
            Enumerable.Range(1, 8).Select(number => (double)10 * number),
            offers.Select(offer => (offer.EndTime - offer.StartTime).TotalSeconds)
        );
        Assert.Equal("spr t1", offers[0].CampaignName);

        // The feature's value is JSON text and not a list, so it is parsed before its rows can be
        // read.
        var gifts = (string)source.GetDefaultFeatures()["daily_gift_config"]!;
        Assert.Equal(
            [10, 20],
            JsonConvert.DeserializeObject<List<DailyGiftModel>>(gifts)!.Select(row => row.Items![0].Count)
        );
    }
}
