/*
 * Checks how a level is chosen from the player's stored progress and the level catalogue, by
 * playing a whole game through its menus. Each test sets the stored progress or changes the
 * catalogue while the game is being prepared or already running, then compares the level that
 * comes up with the expected one. The private helpers build a game with a remote story: they take
 * the shipped level file out of the game's own catalogue, change it and put it back as a feature
 * value. That has to happen before Launch, so the helpers return a game that is not yet launched.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;
using Newtonsoft.Json.Linq;

namespace Dodirov.Playthroughs;

/// <summary>Which level is played: the story once, then the loop at random, whatever the catalogue has become.</summary>
public sealed class ProgressTests
{
    [Fact]
    public void After_the_story_a_won_loop_level_is_never_the_next_one_too()
    {
        var story = 0;
        // Passing exactly as many levels as the story holds puts the game in Loop mode. The count
        // is read from the running game's config, so the test holds for a story of another length.
        using var game = Playthrough.AtLevel(
            1,
            game =>
            {
                story = game.Resolve<LevelsConfig>().LevelsListStory.Count;
                game.Resolve<CommonProfile>().PassedLevels.Value = story;
            }
        );
        var progress = game.Resolve<ProgressService>();
        Assert.Equal(ProgressService.LevelMode.Loop, progress.CurrentLevelMode);

        var won = game.LevelId;
        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        Assert.NotEqual(won, game.LevelId);
        // A win in the loop leaves PassedLevels at the story's length, so the count stops growing
        // once the story is done.
        Assert.Equal(story, game.Resolve<CommonProfile>().PassedLevels.Value);

        var positions = new List<int>();
        for (var draw = 0; draw < 40; draw++)
        {
            game.Await(progress.SetParamsToNextLevel());
            positions.Add(progress.CurrentLevelIndex);
        }

        Assert.All(positions.Zip(positions.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Unequal neighbours alone would also be met by switching between two levels, so more than
        // two different positions are asked for.
        Assert.True(positions.Distinct().Count() > 2);
    }

    [Fact]
    public void A_stored_position_that_the_catalogue_no_longer_has_still_finds_a_level()
    {
        using var game = Playthrough.AtMenu(3);
        var (levels, profile, progress) = (
            game.Resolve<LevelsConfig>(),
            game.Resolve<CommonProfile>(),
            game.Resolve<ProgressService>()
        );
        profile.PassedLevels.Value = levels.LevelsListStory.Count;
        var loop = levels.LevelsListLoop;

        // The stored position lies past the end of the loop, so the last loop level is expected.
        // The lists are then emptied one by one: without a loop the last story level is given, and
        // without a story the default one.
        profile.RepeatLevel.Value = loop.Count + 5;
        Assert.Same(loop[^1], game.Await(progress.GetLevelData()).Model);

        levels.LevelsListLoop = [];
        Assert.Same(levels.LevelsListStory[^1], game.Await(progress.GetLevelData()).Model);

        levels.LevelsListStory = [];
        Assert.Same(levels.DefaultLevelModel, game.Await(progress.GetLevelData()).Model);
        game.Await(progress.SetParamsToNextLevel());
        // The variable still holds the old list, since the config was given a new one, so this is
        // the number stored above. Moving on with nothing to choose from leaves it untouched.
        Assert.Equal(loop.Count + 5, profile.RepeatLevel.Value);
    }

    [Fact]
    public void A_win_left_open_at_the_end_of_a_longer_remote_story_moves_on_in_that_story()
    {
        using var folder = new TempFolder();
        var story = 0;
        using (var game = WithTwoMoreRemoteLevels(folder.Path, count => story = count))
        {
            // The story's length is already known here, because the helper reports it while
            // building the game, before Launch runs this setup.
            game.Launch(game =>
            {
                game.SkipTo(story + 1);
                game.Resolve<ProgressProfile>().LevelPassedTotal.Value = story;
            });
            Assert.Equal(ProgressService.LevelMode.Story, game.Resolve<ProgressService>().CurrentLevelMode);
            Assert.Equal("remote_1", game.LevelId);
            // Marks the win as not yet applied. The first game is disposed at the end of this
            // block, before the second one opens the same folder.
            game.Resolve<ProgressProfile>().LevelPassNotApplied.Value = true;
            game.SetFocus(false);
        }

        using var again = WithTwoMoreRemoteLevels(folder.Path, _ => { }).Launch();
        // The pending win is counted at launch. With a shipped story of 50 levels, the first game
        // plays number 51, remote_1, and the second starts with 51 passed at number 52, remote_2.
        Assert.Equal(story + 1, again.Resolve<CommonProfile>().PassedLevels.Value);
        Assert.Equal(ProgressService.LevelMode.Story, again.Resolve<ProgressService>().CurrentLevelMode);
        Assert.Equal("remote_2", again.LevelId);
    }

    /// <summary>A level from a server whose win could not pay its reward is refused by name, as a broken level is.</summary>
    [Theory]
    [InlineData(-1000)]
    [InlineData(int.MaxValue)]
    public void A_remote_level_whose_reward_is_no_sane_count_is_refused_by_name_and_the_default_one_is_played_in_its_place(
        int count
    )
    {
        using var game = WithRemoteStory(
                null,
                story => story[4]["RewardsList"] = JArray.FromObject(new[] { new { Id = "swap", Count = count } })
            )
            .Launch(game => game.SkipTo(5));
        game.ExpectError(
            $"Can't play the level \"story_05\": its reward of {count} \"swap\" is no count from 1 to 1000"
        );
        Assert.Equal("default", game.LevelId);
        var swaps = game.Balance(CurrencyType.Swap);

        game.Win();
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains($"+{count}", StringComparison.Ordinal));
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        // The win still counts for story_05, from 4 passed levels to 5, though the default level
        // was played, and the swap balance is what it was before the win.
        Assert.Equal((5, swaps), (game.Resolve<CommonProfile>().PassedLevels.Value, game.Balance(CurrencyType.Swap)));
    }

    /// <summary>A game whose remote story is the shipped one and two levels more.</summary>
    private static Playthrough WithTwoMoreRemoteLevels(string folder, Action<int> shippedCount) =>
        WithRemoteStory(
            folder,
            story =>
            {
                shippedCount(story.Count);
                var last = story.Last!;
                for (var extra = 1; extra <= 2; extra++)
                {
                    // Cloning keeps the new Id from changing the shipped last level, which stays
                    // in the story ahead of its two copies.
                    var level = (JObject)last.DeepClone();
                    level["Id"] = $"remote_{extra}";
                    story.Add(level);
                }
            }
        );

    /// <summary>A game whose remote story is the shipped one, changed.</summary>
    private static Playthrough WithRemoteStory(string? folder, Action<JArray> change)
    {
        var game = new Playthrough(folder);
        var levels = JObject.Parse(Text(game, "Configs/LevelBasedLevels.json"));
        var story = (JArray)levels["LevelsListStory"]!;
        change(story);

        var features = JObject.Parse(Text(game, "Campaigns/Features.json"));
        // The feature's value is a string that holds JSON, not a nested array, so the story is
        // written out as text first. The other features keep their values.
        features["levels_story"] = story.ToString(Newtonsoft.Json.Formatting.None);
        game.Catalogue.AddText("Campaigns/Features.json", features.ToString());
        return game;
    }

    private static string Text(Playthrough game, string key) => ((TextAsset)game.Catalogue.Find(key)!).Text;
}
