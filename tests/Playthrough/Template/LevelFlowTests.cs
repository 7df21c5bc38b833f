/*
 * Plays single levels through their win, pause and loss, and checks what the profiles hold
 * afterwards. A win is not fully applied when its popup shows: LevelPassNotApplied stays set until
 * Continue, or the next start, makes the move to the next level and pays its reward. The tests of
 * that gap read five counters with Progress before the win, then let PassedAndPaidOnceByEachStart
 * launch twice on the same folder and expect each counter exactly one higher. FailingCampaigns
 * stands in for the static campaigns API in one test, which puts the former one back.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The way from level to level: the first start, the win, the pause and the loss.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void A_new_player_flies_at_once_and_comes_back_to_the_menu_at_the_next_level()
    {
        using var folder = new TempFolder();
        // The block closes the first game before the second opens the same folder, so the second
        // start sees only what was saved.
        using (var game = Playthrough.Fresh(folder.Path))
        {
            Assert.True(game.IsInLevel);
            Assert.Equal(0, game.Resolve<CommonProfile>().PassedLevels.Value);
            game.Win();
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            Assert.True(game.IsInMenu);
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.True(again.IsInMenu);
        // One level is passed by now, so the button offers the second.
        Assert.Equal("Level 2", again.Find<HomePanel>().LevelText.Value);
    }

    /// <summary>Level 5 pays a shift booster: the start that makes the move left open pays it, and no later start again.</summary>
    [Fact]
    public void Closing_the_window_on_the_win_popup_leaves_the_player_one_level_further_and_the_reward_paid_once()
    {
        using var folder = new TempFolder();
        (int, int, int, int, int) before;
        using (var game = Playthrough.AtLevel(5, dataFolder: folder.Path))
        {
            before = Progress(game);
            game.Win();
            game.Send(new HostEvent.QuitRequested());
        }

        PassedAndPaidOnceByEachStart(folder.Path, before);
    }

    /// <summary>A kill leaves the files as they are at that moment: a start on them alone is the start after it.</summary>
    /// <remarks>Level 5 pays a shift booster, with the move that Continue saves, or else with the move that the next start makes.</remarks>
    [Theory]
    [InlineData("on the popup")]
    [InlineData("on the popup, after a save of the common profile alone")]
    [InlineData("right after Continue")]
    public void A_kill_at_any_moment_after_the_win_shows_leaves_the_level_won_once_and_its_rewards_paid_once(
        string moment
    )
    {
        using var folder = new TempFolder();
        using var kill = new TempFolder();
        (int, int, int, int, int) before;
        using (var game = Playthrough.AtLevel(5, dataFolder: folder.Path))
        {
            game.SetFocus(false);
            // Read before the win, as the later checks expect exactly one more of everything.
            before = Progress(game);
            game.Win();
            // The wording of the case picks the branch: "on the popup" matches neither condition,
            // the second case matches only this one, and "right after Continue" only the next.
            if (moment.Contains("common profile"))
                game.Resolve<CommonProfile>().Save();
            if (moment.Contains("Continue"))
            {
                game.Click(game.Find<GameplayWinPopup>().NextLevelButton);
                // The wait stops as soon as the flag falls and not when the menu is up, so the
                // copy is taken just after the move was applied.
                game.RunUntil(() => !game.Resolve<ProgressProfile>().LevelPassNotApplied.Value);
            }

            // The copy is made while the game still runs, so nothing that its closing writes gets
            // in.
            kill.Fill(folder.Path);
        }

        // The folder is emptied first, or files written when the game closed would stay beside the
        // copied ones.
        Directory.Delete(folder.Path, recursive: true);
        folder.Fill(kill.Path);
        PassedAndPaidOnceByEachStart(folder.Path, before);
    }

    [Fact]
    public void Escape_pauses_the_level_and_resumes_it()
    {
        using var game = Playthrough.AtLevel(2);
        game.PressKey(Key.Escape);
        game.WaitFor<GameplayPausePopup>();

        // The same key resumes when the pause popup is already open.
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsActive("PausePopup"));
        Assert.True(game.IsInLevel);

        // A new pause after a resume opens again.
        game.PressKey(Key.Escape);
        game.WaitFor<GameplayPausePopup>();
    }

    [Fact]
    public void A_pause_asked_for_while_the_win_popup_comes_up_is_ignored()
    {
        using var game = Playthrough.AtLevel(2);
        game.Solve();
        // Both presses fall between the solved board and the popup, which is awaited only
        // afterwards.
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        game.WaitFor<GameplayWinPopup>();
        Assert.False(game.IsActive("PausePopup"));

        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        // Play at level 2 begins with one level passed, and this win makes it two.
        Assert.Equal(2, game.Resolve<CommonProfile>().PassedLevels.Value);
    }

    [Fact]
    public void The_lose_popup_drains_its_ring_before_it_offers_restart_and_a_revive_plays_on_with_the_same_board()
    {
        using var game = Playthrough.AtLevel(6);
        game.SpendAllMoves();
        var popup = game.Find<GameplayLosePopup>();
        var restart = popup.RestartButton.Node.Require<CanvasGroup>();
        Assert.Equal(0, restart.Alpha);

        // After one second the ring must be neither full nor empty; the wide range leaves room for
        // frame timing.
        game.Advance(1);
        Assert.InRange(popup.ReviveProgress.FillAmount, 0.05f, 0.95f);
        Assert.False(restart.Interactable);

        // About 4.1 seconds have passed in all, by which time the ring is empty and the restart
        // can be seen and pressed.
        game.Advance(3.1);
        Assert.Equal(0, popup.ReviveProgress.FillAmount);
        Assert.Equal(1, restart.Alpha);
        Assert.True(restart.Interactable);

        // Taken before the revive, so the comparison below shows that no passenger has moved.
        var board = game.State.ToDiagnosticString();
        game.Click(popup.ReviveButton);
        game.WatchAdvert();
        game.RunUntil(() => !game.IsActive("LosePopup"));
        Assert.True(game.IsInLevel);
        Assert.Equal(board, game.State.ToDiagnosticString());
        Assert.True(game.MovesLeft > 0);
    }

    [Fact]
    public void The_won_levels_milestones_are_bound_once_however_many_modules_begin()
    {
        using var game = Playthrough.AtMenu(3);
        var attribution = game.Resolve<AdjustController>();
        // Counted in the first menu. The level and the second menu each begin a module after that,
        // and neither may add a binding.
        var bound = attribution.Disposers.Count;

        game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
        game.WaitForModule();
        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        Assert.True(game.IsInMenu);
        Assert.Equal(bound, attribution.Disposers.Count);
    }

    [Fact]
    public void A_campaign_service_that_throws_leaves_every_popup_of_the_level_working()
    {
        using var game = Playthrough.AtLevel(2);
        // The API is static and outlives this game, so it is kept here and put back at the end.
        var sdk = Ruduzira.RuduziraManager.RuduziraPlatformAPI;
        var failing = new FailingCampaigns();
        failing.InitializeSdk(null, null, null);
        Ruduzira.RuduziraManager.RuduziraPlatformAPI = failing;

        game.PressKey(Key.Escape);
        game.Click(game.WaitFor<GameplayPausePopup>().ResumeButtons[0]);
        game.RunUntil(() => !game.IsActive("PausePopup"));

        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        Assert.True(game.IsInMenu);
        Assert.Equal(2, game.Resolve<CommonProfile>().PassedLevels.Value);
        // Lookups that the menu makes with a delay still meet the failing service before the old
        // one returns.
        game.Advance(2);
        Ruduzira.RuduziraManager.RuduziraPlatformAPI = sdk;
        game.ExpectError(FailingCampaigns.Failure);
    }

    /// <summary>Level 5 is passed once, and its shift booster paid once, whichever start finds the folder.</summary>
    private static void PassedAndPaidOnceByEachStart(string folder, (int, int, int, int, int) before)
    {
        var (passed, wins, chest, counted, shifts) = before;
        // The first start may still have to apply the win; the second must find nothing left to
        // do. With 2 shift boosters before, both must read 3.
        for (var start = 1; start <= 2; start++)
        {
            using var again = new Playthrough(folder).Launch();
            Assert.Equal((passed + 1, wins + 1, chest + 1, counted + 1, shifts + 1), Progress(again));
            Assert.False(again.Resolve<ProgressProfile>().LevelPassNotApplied.Value);
            Assert.Equal("Level 6", again.Find<HomePanel>().LevelText.Value);
        }
    }

    /// <summary>The levels passed, the wins, the chest's points, the game's own count of levels, and the shift boosters.</summary>
    private static (int, int, int, int, int) Progress(Playthrough game) =>
        (
            game.Resolve<CommonProfile>().PassedLevels.Value,
            game.Resolve<ProgressProfile>().LevelPassedTotal.Value,
            game.Resolve<CommonProfile>().ProgressChestPoints.Value,
            game.Resolve<GeneralProfile>().CurrentLevel,
            game.Balance(CurrencyType.Shift)
        );

    /// <summary>The campaigns SDK after a failed start: every lookup throws.</summary>
    private sealed class FailingCampaigns() : Ruduzira.RuduziraEditor(null)
    {
        /// <summary>
        /// The test looks for this same text among the logged errors, which shows that the lookup
        /// really was made and failed.
        /// </summary>
        public const string Failure = "The campaigns are out of reach";

        public override Ruduzira.ICampaign? CampaignFor(string eventName, Dictionary<string, object?>? customParams) =>
            throw new InvalidOperationException(Failure);
    }
}
