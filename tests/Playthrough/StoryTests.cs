/*
 * Plays the story from a first start and checks how the tutorials lead the player, resume after a
 * restart, hold back the boosters, give up on bad data and survive a damaged save. Tests that
 * start twice or inspect the disk keep their profiles in a TempFolder, which has to outlive the
 * games that run on it. NoMenuBetweenLevels is handed to Launch, and NextLevel then carries play
 * from a win popup into the following level. ReadTheMovesBubble has to come before the win of the
 * level that shows the bubble.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>A new player, taught by the tutorials, on through every story level.</summary>
public sealed class StoryTests
{
    [Fact]
    public void A_new_player_is_taught_and_wins_every_story_level_into_the_loop()
    {
        using var folder = new TempFolder();
        using var game = new Playthrough(folder.Path).Launch(NoMenuBetweenLevels);
        var storyCount = game.Resolve<LevelsConfig>().LevelsListStory.Count;

        Assert.Equal("story_01", game.LevelId);
        Assert.True(game.IsTaught);
        game.Win();
        Assert.True(game.Resolve<TutorialProfile>().IsCompleted(TutorialType.FirstLevel));
        NextLevel(game);

        Assert.Equal("story_02", game.LevelId);
        Assert.True(game.IsTaught);
        game.Win();
        Assert.True(game.Resolve<TutorialProfile>().IsCompleted(TutorialType.SecondLevel));
        NextLevel(game);

        // The range ends one past the story: with 10 story levels, numbers 3 to 10 expect story_03
        // to story_10, and 11 expects an id that starts with loop_.
        for (var number = 3; number <= storyCount + 1; number++)
        {
            Assert.StartsWith(number <= storyCount ? $"story_{number:00}" : "loop_", game.LevelId);
            // The bubble is expected on the first of these levels with moves to count. Reading it
            // completes the tutorial, so the branch runs once at most.
            if (!game.Resolve<TutorialProfile>().IsCompleted(TutorialType.Moves) && game.MovesLeft > 0)
                ReadTheMovesBubble(game);
            game.Win();
            NextLevel(game);
        }

        // Had no level offered counted moves, the loop would pass without a bubble; this check
        // catches that.
        Assert.True(game.Resolve<TutorialProfile>().IsCompleted(TutorialType.Moves));
        // The game is still open here, so the file was written during play and not by its closing.
        Assert.True(File.Exists(folder.Combine("profiles", "TutorialProfile.json")));
    }

    [Fact]
    public void A_tutorial_left_in_the_middle_starts_over_on_the_next_start()
    {
        using var folder = new TempFolder();
        using (var first = new Playthrough(folder.Path).Launch(NoMenuBetweenLevels))
        {
            first.WaitForHand();
            // One tap is half of the first move: it takes the lesson from Step03 to Step04, with
            // the second cell still to be tapped.
            first.Tap(first.Solution[0].From);
            first.WaitForHand();
            Assert.Equal(StepIds.Step04, Entry(first).CurrentPart);
        }

        using var second = new Playthrough(folder.Path);
        second.Launch();
        Assert.Equal("story_01", second.LevelId);
        second.WaitForHand();
        Assert.Equal(StepIds.Step03, Entry(second).CurrentPart);
        // The choice made by the tap in the first start is gone, so the hand has to be followed
        // through the whole solution again.
        Assert.False(second.Resolve<InputMovingController>().HasSelected);
        second.FollowHand(second.Solution);
        second.WaitFor<GameplayWinPopup>();
        Assert.True(Entry(second).Completed);
    }

    [Fact]
    public void While_the_hand_points_the_boosters_under_the_dim_take_no_tap_neither_to_start_nor_to_offer_a_refill()
    {
        using var game = Playthrough.Fresh();
        // With no Swap left, a tap that got through would ask for a refill, while Shift keeps its
        // balance and would start its booster.
        game.Resolve<Wallet>().Set(CurrencyType.Swap, 0, Wallet.DefaultSource);
        var (locker, shifts) = (game.Resolve<CellLocker>(), game.Balance(CurrencyType.Shift));
        // Each cell of the first move is a lesson of its own, so the check is made under both; the
        // tap at the end brings on the next.
        foreach (var cell in new[] { game.Solution[0].From, game.Solution[0].To })
        {
            game.WaitForHand();
            var lesson = locker.Current;
            Assert.False(game.CanClick("Shift") || game.CanClick("Swap"));
            game.ClickAt(game.PointOf(game.Find("Shift")));
            game.ClickAt(game.PointOf(game.Find("Swap")));
            // A popup opened by mistake gets a second to come up, or the checks below would pass
            // too early.
            game.Advance(1);

            Assert.False(game.IsActive("BoosterHelp") || game.IsActive("RefillPopup"));
            Assert.False(game.Resolve<InputManager>().IsOperation);
            Assert.Same(lesson, locker.Current);
            Assert.Equal(shifts, game.Balance(CurrencyType.Shift));
            game.Tap(cell);
        }

        game.WaitFor<GameplayWinPopup>();
    }

    [Fact]
    public void A_tutorial_whose_cells_hold_no_passenger_is_reported_and_given_up_without_a_lock()
    {
        using var game = new Playthrough().Launch(game => game.Resolve<TutorialConfig>().FirstLeveFirstCells.Clear());
        // Giving up also marks the entry Completed, so a tutorial that can't run doesn't come
        // back.
        game.RunUntil(() => Entry(game).Completed, what: "the tutorial is given up");
        game.ExpectError("opens no cell with a passenger");
        Assert.Equal(0, game.Resolve<InputManager>().OtherLocks);
        Assert.False(game.Resolve<CellLocker>().IsLocked);
        game.Win();
    }

    [Fact]
    public void A_progress_file_cut_off_midway_keeps_one_entry_for_each_tutorial()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Combine("profiles"));
        // The text breaks off after the key Cut, so reading fails only when both lists are already
        // in. The finished entry must survive, and the absent ones must be added without doubling
        // it.
        File.WriteAllText(
            folder.Combine("profiles", "TutorialProfile.json"),
            """"{"TutorialInfos":[{"Type":1,"RequestedTypes":[]},{"Type":2,"RequestedTypes":[1]}],"Tutorials":[{"Type":1,"Completed":true,"CurrentPart":"step_05"}],"Cut":""""
        );
        using var game = new Playthrough(folder.Path).Launch();
        game.ExpectError("Unexpected end when deserializing");
        game.ExpectError("Failed to load TutorialProfile");

        var tutorials = game.Resolve<TutorialProfile>().Tutorials;
        Assert.Equal(
            [TutorialType.FirstLevel, TutorialType.SecondLevel, TutorialType.Moves],
            tutorials.Select(info => info.Type)
        );
        Assert.True(tutorials[0].Completed);
    }

    /// <summary>
    /// Single throws on a missing entry and on a duplicate, so each call checks for exactly one as
    /// well.
    /// </summary>
    private static TutorialInfo Entry(Playthrough game) =>
        game.Resolve<TutorialProfile>().Tutorials.Single(info => info.Type == TutorialType.FirstLevel);

    /// <summary>The levels follow each other straight away, since the menu is not what is tested here.</summary>
    private static void NoMenuBetweenLevels(Playthrough game)
    {
        var progress = game.Resolve<ProgressConfig>();
        (progress.WinScreenReturnMenu, progress.FtueSkipMenuMaxLevel) = (false, int.MaxValue);
    }

    /// <summary>The bubble over the move counter goes on a tap, and gives the board back.</summary>
    private static void ReadTheMovesBubble(Playthrough game)
    {
        var bubble = game.WaitFor<TutorialPanel>();
        Assert.Equal(0, game.Balance(CurrencyType.Moves) - game.MovesLeft);
        game.Advance(3);
        game.ClickAt(game.PointOf(bubble.Body));
        // All is true for an empty list, so a panel already removed counts as gone too.
        game.RunUntil(
            () => game.FindAll<TutorialPanel>().All(panel => panel.State.CurrentValue != Core.Panel.PanelState.Show),
            what: "the bubble is gone"
        );
        // The lock can outlast the bubble, and the board takes no free play until it is released.
        game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked, what: "the dim is gone");
        Assert.True(game.Resolve<TutorialProfile>().IsCompleted(TutorialType.Moves));
    }

    /// <summary>Continues from the win popup, and plays on where a level with a goal asks first.</summary>
    private static void NextLevel(Playthrough game)
    {
        // Kept from before the press, since only a comparison with the old scene shows that the
        // next level has come.
        var scene = Scenes.Active;
        game.Leave(() =>
        {
            game.Click("Continue");
            game.RunUntil(
                () => Scenes.Active != scene || ShownTask(game) is not null,
                what: "the next level or its goal"
            );
            // The wait ends on either outcome, so the popup is looked up again; with none shown,
            // the scene has already changed.
            if (ShownTask(game) is { } task)
                game.Click(task.PlayButton);
        });
        game.WaitForModule();
    }

    /// <summary>
    /// A popup that is still opening or already closing is not in the Show state and gives null
    /// here.
    /// </summary>
    private static TaskPopup? ShownTask(Playthrough game) =>
        game.FindAll<TaskPopup>().FirstOrDefault(popup => popup.State.CurrentValue == Core.Panel.PanelState.Show);
}
