using System.Globalization;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>Saves that the disk refuses: the game plays on, says so for as long as they fail, and saves all once it can.</summary>
public sealed class SaveFailureTests
{
    private const string Notice = "Progress can't be saved";
    private const string Mark = "Not saved";

    [Theory]
    [InlineData(false, "The disk is full")]
    [InlineData(true, "The game's folder can't be written")]
    public void While_saves_fail_a_mark_stays_on_every_screen_each_win_and_claim_is_told_and_the_first_save_that_can_saves_all(
        bool isFolderLocked,
        string reason
    )
    {
        using var folder = new TempFolder();
        using (var game = Playthrough.AtLevel(3, MakeGiftDue, dataFolder: folder.Path))
        {
            Refuse(game, isFolderLocked);
            game.Win();
            game.RunUntil(() => game.VisibleTexts.Contains(Notice), what: "the notice is shown");
            Assert.Contains(reason, game.VisibleTexts);
            Assert.DoesNotContain(Mark, game.VisibleTexts);

            // It stays to be read, over the popup, and leaves its mark.
            game.Advance(SaveNotice.Seconds);
            Assert.Single(game.VisibleTexts, Notice);
            game.Advance(1);
            Assert.DoesNotContain(Notice, game.VisibleTexts);
            Assert.Single(game.VisibleTexts, Mark);

            // The mark stays in the menu, and a click on it says why again.
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            Assert.Equal("Level 4", game.Find<HomePanel>().LevelText.Value);
            Assert.Single(game.VisibleTexts, Mark);
            game.Click(game.Find<SaveMark>().Open);
            Assert.Contains(reason, game.VisibleTexts);
            game.Advance(SaveNotice.Seconds + 1);

            // A claim and a win made after the notice has gone are each told as not saved.
            ClaimGift(game);
            game.RunUntil(() => game.VisibleTexts.Contains(Notice), what: "the claim is told as not saved");
            game.Advance(SaveNotice.Seconds + 1);
            game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
            game.WaitForModule();
            Assert.Single(game.VisibleTexts, Mark);
            game.Win();
            Assert.Contains(Notice, game.VisibleTexts);
            Assert.Contains(reason, game.VisibleTexts);
            Assert.NotEqual(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);

            // The first save that goes through takes the mark away at once.
            game.Advance(SaveNotice.Seconds + 1);
            Assert.Single(game.VisibleTexts, Mark);
            Free(game);
            game.SetFocus(false);
            Assert.Equal(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);
            Assert.DoesNotContain(Mark, game.VisibleTexts);
            Assert.Empty(game.FindAll<SaveNotice>());

            // A failure after it is told again, in the menu too.
            game.SetFocus(true);
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            Refuse(game, isFolderLocked);
            game.SetFocus(false);
            game.Step();
            Assert.Contains(Notice, game.VisibleTexts);
            game.Advance(SaveNotice.Seconds + 1);
            Assert.Single(game.VisibleTexts, Mark);
            Free(game);
            game.AcceptErrors(entry =>
                new[] { "No space left on device", "is denied", "Can't save", "notifications can't be saved" }.Any(
                    entry.Message.Contains
                )
            );
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Equal("Level 5", again.Find<HomePanel>().LevelText.Value);
        Assert.Equal(4, again.Resolve<CommonProfile>().PassedLevels.Value);
        Assert.Equal(2, again.Resolve<ProgressProfile>().LevelPassedTotal.Value);
        Assert.False(again.Resolve<IDoubleBonusProcessor>(BaseApp.DailyGiftId).IsAvailable);
    }

    /// <summary>
    /// As the player closes the game the host asks for a last save: it throws the end that tells what is lost, where and why,
    /// when that save fails too, and nothing when it goes through. The saver's end takes the question away.
    /// </summary>
    [Theory]
    [InlineData(WriteFailure.DiskFull, "The disk is full", "The disk that holds {0} is full.")]
    [InlineData(
        WriteFailure.NotWritable,
        "The game's folder can't be written",
        "The saves' folder {0} may not be written."
    )]
    [InlineData(
        WriteFailure.FolderGone,
        "The game's folder was moved or deleted while it ran",
        "The game's folder was moved or deleted while it ran: nothing can be saved in {0}."
    )]
    [InlineData(
        WriteFailure.Fault,
        "An error in the game stopped the save",
        "An error in the game stopped the save in {0}; the log tells more."
    )]
    public void The_last_save_at_a_close_says_what_is_lost_where_and_why_or_nothing_once_it_goes_through(
        WriteFailure failure,
        string told,
        string reason
    )
    {
        using var folder = new TempFolder();
        using (var game = Playthrough.AtLevel(3, dataFolder: folder.Path))
        {
            Application.LastSave!();

            var saved = SaveNow(game);
            using (Fail(game, failure))
            {
                game.Win();
                game.RunUntil(() => game.VisibleTexts.Contains(told), what: "the reason is told");
                var end = Assert.Throws<GameEnd>(Application.LastSave!);
                Assert.Equal(EndKind.Unsaved, end.Kind);
                Assert.Equal(
                    $"Not saved since the last save, at {saved}: a level won. "
                        + string.Format(reason, Path.Combine(folder.Path, "profiles")),
                    end.Message
                );
            }

            Application.LastSave!();
            game.AcceptErrors(entry =>
                new[]
                {
                    "No space left on device",
                    "is denied",
                    "is gone",
                    "Can't save",
                    "moved or deleted",
                    "The game's own fault",
                }.Any(entry.Message.Contains)
            );
        }

        Assert.Null(Application.LastSave);
        using var again = new Playthrough(folder.Path).Launch();
        Assert.Equal(3, again.Resolve<CommonProfile>().PassedLevels.Value);
    }

    /// <summary>
    /// What a close loses is what no save that stood holds: nothing but its own time where the player did nothing since, and
    /// no reward that a save took before saves began to fail; else each win and reward made since, or the play that won none.
    /// </summary>
    [Fact]
    public void A_close_names_the_wins_and_rewards_that_no_save_holds_and_says_when_none_is_lost()
    {
        var reason = "The disk that holds {0} is full.";
        using var folder = new TempFolder();
        using var game = Playthrough.AtMenu(3, MakeGiftDue, dataFolder: folder.Path);
        reason = string.Format(reason, Path.Combine(folder.Path, "profiles"));

        // Only the time of the pauses and of the close itself is unsaved, as the game waits in the menu.
        var saved = SaveNow(game);
        Refuse(game, isFolderLocked: false);
        game.Host.UtcNow += TimeSpan.FromMinutes(7);
        game.SetFocus(false);
        game.SetFocus(true);
        game.Advance(2);
        Assert.Equal($"No progress is lost: all but the time of this close was saved at {saved}. {reason}", Close());

        // A reward that a save took stays out of what the close loses, though the saves fail after it.
        Free(game);
        ClaimGift(game);
        saved = Clock.Now.ToString("HH:mm", CultureInfo.InvariantCulture);
        Refuse(game, isFolderLocked: false);
        Assert.Equal($"No progress is lost: all but the time of this close was saved at {saved}. {reason}", Close());

        // Each reward and win made while saves fail is named, counted by its kind, in the order first made.
        Buy(game, ProductSource.InApp);
        Buy(game, ProductSource.RewardedVideo);
        Buy(game, ProductSource.InApp);
        // The second win fills the chest, which opens as the menu begins.
        var chest = game.Resolve<ProgressChestProcessor>(BaseApp.ProgressChestId);
        game.Resolve<CommonProfile>().ProgressChestPoints.Value = chest.GetCurrentModel()!.Capacity - 2;
        for (var level = 0; level < 2; level++)
        {
            game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
            game.WaitForModule();
            game.Win();
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        }
        ClaimChest(game);
        Assert.Equal(
            $"Not saved since the last save, at {saved}: 2 purchases, an advert's reward, 2 levels won and a chest. {reason}",
            Close()
        );

        // A level begun again counts a try, which is no progress; play that won nothing is lost all the same, and said to be.
        Free(game);
        game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
        game.WaitForModule();
        saved = SaveNow(game);
        Refuse(game, isFolderLocked: false);
        game.Click("Pause");
        game.WaitFor<GameplayPausePopup>();
        game.Leave(() => game.Click("Restart"));
        game.WaitForModule();
        Assert.Equal($"No progress is lost: all but the time of this close was saved at {saved}. {reason}", Close());
        game.Tap(game.Solution[0].From);
        game.Tap(game.Solution[0].To);
        game.Advance(2);
        Assert.Equal(
            $"Not saved since the last save, at {saved}: what was done since then, though no level was won and no reward taken. {reason}",
            Close()
        );

        Free(game);
        game.AcceptErrors(entry =>
            new[] { "No space left on device", "Can't save", "notifications can't be saved" }.Any(
                entry.Message.Contains
            )
        );

        static string? Close()
        {
            try
            {
                Application.LastSave!();
                return null;
            }
            catch (GameEnd end)
            {
                return end.Message;
            }
        }
    }

    /// <summary>
    /// The mark and the notice stay clear of the board, the largest that ships, of every button, and of every word in sight,
    /// on the screens where the player goes: the level, its popups and a booster's help, the menu's pages and its gift.
    /// </summary>
    [Fact]
    public void The_mark_and_the_notice_keep_clear_of_the_board_of_every_button_and_of_every_word_in_sight()
    {
        using var game = Playthrough.AtLevel(50, MakeGiftDue);
        Rect Mark() => ScreenRect(game, game.Find<SaveMark>().Open.Node);
        Rect Told() => ScreenRect(game, game.Find<SaveNotice>().Alert);
        var cells = game.State.GetPlayableCoords().Select(cell => game.PointOf(cell).Y).ToList();
        var pitch = Math.Abs(game.PointOf(new(0, 0)).Y - game.PointOf(new(0, 1)).Y);
        void AssertOffTheBoard(Rect area, string what)
        {
            Assert.True(
                area.Y >= cells.Max() + pitch / 2 || area.Max.Y <= cells.Min() - pitch / 2,
                $"{what} at {area} is over the board, whose rows are from {cells.Min()} to {cells.Max()}"
            );
            Assert.DoesNotContain(BoardLabels(game), label => Overlap(label, area));
        }

        // The longest of the reasons.
        Refuse(game, isFolderLocked: true);
        game.AcceptErrorsToTheEnd(entry => entry.Message.Contains("is denied") || entry.Message.Contains("Can't save"));
        game.SetFocus(false);
        game.SetFocus(true);
        AssertOffTheBoard(Told(), "The notice");
        AssertClear(game, Told(), "the level", "the notice");
        game.Advance(SaveNotice.Seconds + 1);
        AssertOffTheBoard(Mark(), "The mark");
        AssertClear(game, Mark(), "the level");

        game.Click("Pause");
        game.WaitFor<GameplayPausePopup>();
        AssertClear(game, Mark(), "the pause");
        game.Click(game.Find<GameplayPausePopup>().ResumeButtons[0]);
        game.RunUntil(() => !game.IsActive("PausePopup"));

        // A booster's help stands between the boosters while it waits for its cells.
        foreach (var booster in new[] { "Shift", "Swap" })
        {
            game.Click(booster);
            game.RunUntil(
                () => game.Resolve<CellLocker>() is { IsLocked: true, IsAnim: false } && game.IsActive("BoosterHelp"),
                what: $"the {booster} explains itself"
            );
            AssertOffTheBoard(Mark(), "The mark");
            AssertClear(game, Mark(), $"the {booster} help");
            game.Click(game.Find<SaveMark>().Open);
            game.Advance(0.5f);
            AssertOffTheBoard(Told(), "The notice");
            AssertClear(game, Told(), $"the {booster} help", "the notice");
            game.Advance(SaveNotice.Seconds + 1);
            game.Click("Pause");
            game.WaitFor<GameplayPausePopup>();
            AssertClear(game, Mark(), $"the pause over the {booster} help", popup: game.Find("PausePopup"));
            game.Click(game.Find<GameplayPausePopup>().ResumeButtons[0]);
            game.RunUntil(() => !game.IsActive("PausePopup"));
            game.Click(booster);
            game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked && !game.IsActive("BoosterHelp"));
        }

        // A booster that has run out offers its refill.
        game.Resolve<Wallet>().Set(CurrencyType.Swap, 0, Wallet.DefaultSource);
        game.Advance(1);
        game.Click("Swap");
        var refill = game.WaitFor<VedudarerCommonRefillPopup>();
        game.RunUntil(() => game.CanClick(refill.CloseButton!.Node), what: "the refill is shown");
        AssertClear(game, Mark(), "the refill");
        game.Click(game.Find<SaveMark>().Open);
        game.Advance(0.5f);
        AssertClear(game, Told(), "the refill", "the notice");
        game.Advance(SaveNotice.Seconds + 1);
        game.Click(refill.CloseButton!);
        game.RunUntil(() => !refill.IsRunning, what: "the refill is closed");

        // Each win made meanwhile is told by the notice, over the popup.
        game.Win();
        AssertClear(game, Told(), "the win", "the notice");
        game.Advance(SaveNotice.Seconds + 1);
        AssertClear(game, Mark(), "the win");
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        foreach (var page in new[] { "ShopTab", "SettingsTab", "HomeTab" })
        {
            game.ClickWhenReady(page);
            game.Advance(1);
            AssertClear(game, Mark(), page);
        }

        game.RunUntil(() => !game.Resolve<RefillService>().InProgress);
        game.Click(game.Find<DailyGiftController>().Button);
        var gift = game.WaitFor<LevelBasedDoubleBonusPanel>();
        AssertClear(game, Mark(), "the gift");
        game.Click(gift.CloseButtons[0]);
        game.RunUntil(() => !game.IsActive("ChestPopup"));

        Free(game);
    }

    /// <summary>
    /// In the menu the notice stands clear of the home page's gift and offers' badges, whole on the screen for the widest
    /// of the reasons, and of the words and buttons of the gift's popup over the page, and of the other pages.
    /// </summary>
    [Theory]
    [InlineData(WriteFailure.DiskFull)]
    [InlineData(WriteFailure.NotWritable)]
    [InlineData(WriteFailure.FolderGone)]
    public void The_notice_in_the_menu_keeps_clear_of_the_buttons_of_its_pages_and_of_the_gift(WriteFailure failure)
    {
        using var game = Playthrough.AtLevel(
            3,
            game =>
            {
                MakeGiftDue(game);
                game.Resolve<LevelsConfig>().LevelsListStory[3].AvailableBoostersList = [new() { Id = "swap" }];
            }
        );
        Rect Told() => ScreenRect(game, game.Find<SaveNotice>().Alert);
        void Tell()
        {
            if (!game.VisibleTexts.Contains(Notice))
                game.Click(game.Find<SaveMark>().Open);
            game.Advance(0.5f);
        }

        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        game.AcceptErrorsToTheEnd(entry =>
            new[]
            {
                "No space left on device",
                "is denied",
                "is gone",
                "Can't save",
                "notifications can't be saved",
            }.Any(entry.Message.Contains)
        );
        using (Fail(game, failure))
        {
            game.SetFocus(false);
            game.SetFocus(true);
            game.RunUntil(() => game.VisibleTexts.Contains(Notice), what: "the notice is shown");
            AssertClear(game, Told(), "the home page", "the notice");
            Assert.True(
                Told().X >= 0 && Told().Max.X <= Screen.Width,
                $"The notice at {Told()} is cut by the screen's sides"
            );
            game.Advance(SaveNotice.Seconds + 1);

            game.RunUntil(() => !game.Resolve<RefillService>().InProgress);
            game.Click(game.Find<DailyGiftController>().Button);
            var gift = game.WaitFor<LevelBasedDoubleBonusPanel>();
            Tell();
            AssertClear(game, Told(), "the gift", "the notice", gift.Node);
            game.RunUntil(() => game.CanClick(gift.OpenButton.Node));
            game.Click(gift.OpenButton);
            game.Advance(1);
            Tell();
            AssertClear(game, Told(), "the gift opened", "the notice", gift.Node);
            game.Click(gift.CloseButtons[0]);
            game.RunUntil(() => !game.IsActive("ChestPopup"));
            game.Advance(SaveNotice.Seconds + 1);

            foreach (var page in new[] { "ShopTab", "SettingsTab", "HomeTab" })
            {
                game.ClickWhenReady(page);
                game.Advance(1);
                Tell();
                AssertClear(game, Told(), page, "the notice");
                game.Advance(SaveNotice.Seconds + 1);
            }

            // The home page's other popups and panels: the next level's tasks, the question at the back key, a link's address,
            // the rating and the support that the settings offer.
            game.Host.CanOpenUrls = false;
            foreach (
                var (what, open, name) in new (string, Action, string)[]
                {
                    ("the tasks", () => game.Click(game.Find<HomePanel>().PlayButton), "TaskPopup"),
                    ("the exit", () => game.PressKey(Key.Escape), "ExitPopup"),
                    ("a link's address", () => game.Resolve<SocialService>().OpenTermsOfUse(), "LinkAlert"),
                    ("the rating", () => _ = game.Resolve<SocialService>().OpenRateUsPopup(), "RatePopup"),
                    ("the support", () => _ = game.Resolve<SocialService>().OpenSupportPopup(), "SupportPopup"),
                }
            )
            {
                open();
                game.RunUntil(() => game.IsActive(name), what: $"{what} is shown");
                game.Advance(1);
                AssertClear(game, ScreenRect(game, game.Find<SaveMark>().Open.Node), what, popup: game.Find(name));
                Tell();
                AssertClear(game, Told(), what, "the notice", game.Find(name));
                game.Advance(SaveNotice.Seconds + 1);
                game.PressKey(Key.Escape);
                game.RunUntil(() => !game.IsActive(name), what: $"{what} is closed");
            }
        }
    }

    /// <summary>
    /// At the start of the level that teaches the moves, the notice and then the mark leave its bubble to be read whole; so
    /// do they the words and buttons of the loss, where a click on the mark tells the notice again.
    /// </summary>
    [Fact]
    public void The_notice_and_the_mark_leave_the_words_of_the_moves_tutorial_to_be_read()
    {
        using var game = new Playthrough().Launch(game =>
        {
            game.SkipTo(5);
            game.Resolve<TutorialProfile>().Tutorials.Single(info => info.Type == TutorialType.Moves).Completed = false;
            game.Host.Disk.FreeBytes = 0;
        });
        var bubble = game.WaitFor<TutorialPanel>();
        Assert.Contains(Notice, game.VisibleTexts);
        AssertClear(game, ScreenRect(game, game.Find<SaveNotice>().Alert), "the moves tutorial", "the notice");
        Assert.DoesNotContain(
            BoardLabels(game),
            label => Overlap(label, ScreenRect(game, game.Find<SaveNotice>().Alert))
        );

        game.Advance(SaveNotice.Seconds + 1);
        Assert.True(game.IsActive("TutorialPanel"));
        AssertClear(game, ScreenRect(game, game.Find<SaveMark>().Open.Node), "the moves tutorial");
        game.ClickAt(game.PointOf(bubble.Body));
        game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked, what: "the dim is gone");

        game.SpendAllMoves();
        AssertClear(game, ScreenRect(game, game.Find<SaveMark>().Open.Node), "the loss");
        game.Click(game.Find<SaveMark>().Open);
        AssertClear(game, ScreenRect(game, game.Find<SaveNotice>().Alert), "the loss", "the notice");

        Free(game);
        game.AcceptErrors(entry =>
            new[] { "No space left on device", "Can't save", "notifications can't be saved" }.Any(
                entry.Message.Contains
            )
        );
    }

    /// <summary>
    /// Sections' files that the start finds damaged are kept aside, and the sections start new: the player is told once, over
    /// the welcome that a new player gets, what could not be read and that it is kept, as a failed save is told.
    /// </summary>
    [Theory]
    [InlineData("Common", "It is kept aside as Common.json.bad")]
    [InlineData("Common Analytics", "It is kept aside as Common.json.bad and 1 more")]
    public void Saved_progress_that_the_start_can_t_read_is_kept_aside_and_told_once(string damaged, string reason)
    {
        const string Unread = "Saved progress can't be read";
        using var folder = new TempFolder();
        using (Playthrough.AtLevel(3, dataFolder: folder.Path)) { }
        var sections = damaged.Split(' ');
        foreach (var section in sections)
        {
            var garbage = Enumerable.Range(0, 300).Select(index => (byte)(index * 7919 >> 3)).ToArray();
            File.WriteAllBytes(Path.Combine(folder.Path, "profiles", section + ".json"), garbage);
        }

        List<string> welcome = [];
        using (var game = new Playthrough(folder.Path).Launch(game => welcome = [.. game.VisibleTexts]))
        {
            Assert.Contains("Welcome aboard!", welcome);
            Assert.Single(welcome, Unread);
            Assert.Contains(reason, welcome);

            game.Advance(SaveNotice.Seconds + 1);
            Assert.DoesNotContain(Unread, game.VisibleTexts);
            game.SetFocus(false);
            game.SetFocus(true);
            game.Step();
            Assert.Empty(game.FindAll<SaveNotice>());
            foreach (var section in sections)
            {
                var path = Path.Combine(folder.Path, "profiles", section + ".json");
                Assert.Contains(
                    game.Log,
                    entry => entry.Message.Contains($"Failed to load {section} from file {path}.")
                );
                Assert.True(File.Exists(path + SafeFile.DamagedEnding));
            }
            game.AcceptErrors(_ => true);
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Empty(again.FindAll<SaveNotice>());
    }

    /// <summary>A start on a full disk that kept a save aside tells both, the one beside the other, each to be read whole.</summary>
    [Fact]
    public void A_start_that_keeps_a_save_aside_and_can_t_save_tells_both_one_under_the_other()
    {
        using var folder = new TempFolder();
        using (Playthrough.AtLevel(3, dataFolder: folder.Path)) { }
        File.WriteAllBytes(
            Path.Combine(folder.Path, "profiles", "Common.json"),
            [.. Enumerable.Repeat((byte)0x9f, 300)]
        );

        var game = new Playthrough(folder.Path);
        game.Host.Disk.FreeBytes = 0;
        List<string> texts = [];
        List<Rect> pills = [];
        using (game.Launch())
        {
            texts = [.. game.VisibleTexts];
            pills = [.. game.FindAll<SaveNotice>().Select(notice => ScreenRect(game, notice.Alert))];

            // The new player is in the first level by now, where both stand low, clear of it.
            Assert.True(game.IsInLevel);
            pills.ForEach(pill => AssertClear(game, pill, "the first level", "a notice"));
            Assert.DoesNotContain(BoardLabels(game), label => pills.Any(pill => Overlap(pill, label)));
            game.Host.Disk.FreeBytes = null;
            game.AcceptErrors(_ => true);
        }

        Assert.Contains("Saved progress can't be read", texts);
        Assert.Contains(Notice, texts);
        Assert.Equal(2, pills.Count);
        var (upper, lower) = pills[0].Y < pills[1].Y ? (pills[0], pills[1]) : (pills[1], pills[0]);
        Assert.True(upper.Max.Y <= lower.Y, $"{upper} overlaps {lower}");
    }

    /// <summary>
    /// A file put in the saves' folder's place while the game runs is kept aside by the next save, which makes the folder again,
    /// and told as a start tells it, naming the kept name: each time, the second under the next name, and no save is told as
    /// failed. The next start finds all that was saved.
    /// </summary>
    [Fact]
    public void What_a_save_keeps_aside_while_the_game_runs_is_told_each_time_naming_the_kept_name()
    {
        const string Unread = "Saved progress can't be read";
        using var folder = new TempFolder();
        var profiles = Path.Combine(folder.Path, "profiles");
        using (var game = Playthrough.AtLevel(3, MakeGiftDue, dataFolder: folder.Path))
        {
            PutAFile(profiles);
            game.Win();
            game.RunUntil(() => game.VisibleTexts.Contains(Unread), what: "the keeping aside is told");
            Assert.Contains("It is kept aside as profiles.bad", game.VisibleTexts);
            Assert.DoesNotContain(Notice, game.VisibleTexts);
            Assert.True(File.Exists(profiles + SafeFile.DamagedEnding) && Directory.Exists(profiles));
            game.Advance(SaveNotice.Seconds + 1);
            Assert.DoesNotContain(Unread, game.VisibleTexts);

            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            PutAFile(profiles);
            ClaimGift(game);
            game.RunUntil(() => game.VisibleTexts.Contains(Unread), what: "the second keeping aside is told");
            Assert.Contains("It is kept aside as profiles.2.bad", game.VisibleTexts);
            Assert.DoesNotContain(Notice, game.VisibleTexts);
            Assert.Equal("A file in the folder's place", File.ReadAllText(profiles + ".2" + SafeFile.DamagedEnding));
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Empty(again.FindAll<SaveNotice>());
        Assert.Equal(3, again.Resolve<CommonProfile>().PassedLevels.Value);
        Assert.Equal(1, again.Resolve<ProgressProfile>().LevelPassedTotal.Value);
        Assert.False(again.Resolve<IDoubleBonusProcessor>(BaseApp.DailyGiftId).IsAvailable);
    }

    /// <summary>What a save keeps aside while the notice of an earlier one is read is told in its place, naming both.</summary>
    [Fact]
    public void A_keeping_aside_told_while_another_is_read_takes_its_place_naming_both()
    {
        using var folder = new TempFolder();
        var profiles = Path.Combine(folder.Path, "profiles");
        using var game = Playthrough.AtLevel(3, MakeGiftDue, dataFolder: folder.Path);
        PutAFile(profiles);
        game.Win();
        game.RunUntil(() => game.VisibleTexts.Contains("It is kept aside as profiles.bad"), what: "the first is told");

        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        PutAFile(profiles);
        ClaimGift(game);
        game.RunUntil(
            () => game.VisibleTexts.Contains("It is kept aside as profiles.2.bad and 1 more"),
            what: "the second is told in the first one's place"
        );

        Assert.Single(game.FindAll<SaveNotice>(), notice => notice.KeptAside.Count > 0);
    }

    private static void PutAFile(string path)
    {
        Directory.Delete(path, recursive: true);
        File.WriteAllText(path, "A file in the folder's place");
    }

    /// <summary>Makes a save that stands, and gives its time as a close tells it.</summary>
    private static string SaveNow(Playthrough game)
    {
        game.SetFocus(false);
        game.SetFocus(true);
        Assert.Equal(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);
        return Clock.Now.ToString("HH:mm", CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the saves fail as the disk would for the reason given, until disposed.</summary>
    private static IDisposable Fail(Playthrough game, WriteFailure failure)
    {
        var profiles = Path.Combine(Application.DataFolder, "profiles");
        void Gone(DiskAction action)
        {
            // As the system answers a new file in a folder that was removed.
            if (action.Operation == DiskOperation.Create && action.Path.StartsWith(profiles, StringComparison.Ordinal))
                throw new DirectoryNotFoundException($"Could not find a part of the path '{action.Path}': it is gone.");
        }

        // As the program's own code throws where it writes, which is no refusal of the disk's.
        void Fault(DiskAction action)
        {
            if (action.Operation == DiskOperation.Create && action.Path.StartsWith(profiles, StringComparison.Ordinal))
                throw new InvalidOperationException("The game's own fault.");
        }

        if (failure == WriteFailure.FolderGone)
            game.Host.Disk.Operating += Gone;
        else if (failure == WriteFailure.Fault)
            game.Host.Disk.Operating += Fault;
        else
            Refuse(game, isFolderLocked: failure == WriteFailure.NotWritable);
        return Disposable.Create(() =>
        {
            game.Host.Disk.Operating -= Gone;
            game.Host.Disk.Operating -= Fault;
            Free(game);
        });
    }

    private static void Buy(Playthrough game, ProductSource source)
    {
        game.ClickWhenReady("ShopTab");
        game.Advance(1);
        var tile = game.FindAll<StoreItem>()
            .First(tile => tile.ProductDefinition.Source == source && game.CanClick(tile.BuyButton.Node));
        game.Click(tile.BuyButton);
        if (source == ProductSource.RewardedVideo)
            game.WatchAdvert();
        game.RunUntil(() => !game.Resolve<RefillService>().InProgress && game.CanClick("HomeTab"));
        game.ClickWhenReady("HomeTab");
        game.Advance(1);
    }

    private static void ClaimChest(Playthrough game)
    {
        var popup = game.WaitFor<LevelBasedDoubleBonusPanel>();
        game.RunUntil(() => game.CanClick(popup.OpenButton.Node));
        game.Click(popup.OpenButton);
        game.RunUntil(() => game.CanClick(popup.ClaimButton.Node));
        game.Click(popup.ClaimButton);
        game.RunUntil(() => !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress);
    }

    private static void MakeGiftDue(Playthrough game) =>
        game.Resolve<CommonProfile>().DailyGiftAvailableDate.Value = Clock.UtcNow.AddDays(-1);

    private static void ClaimGift(Playthrough game)
    {
        game.RunUntil(() => !game.Resolve<RefillService>().InProgress);
        game.Click(game.Find<DailyGiftController>().Button);
        var popup = game.WaitFor<LevelBasedDoubleBonusPanel>();
        game.RunUntil(() => game.CanClick(popup.OpenButton.Node));
        game.Click(popup.OpenButton);
        var claim = popup.ClaimButton.Node.Active ? popup.ClaimButton : popup.DoubleButton;
        game.RunUntil(() => game.CanClick(claim.Node));
        game.Click(claim);
        game.RunUntil(() => !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress);
    }

    /// <summary>Where a control is on the screen.</summary>
    private static Rect ScreenRect(Playthrough game, Node node)
    {
        Layout.RebuildNow(node);
        var world = ((RectNode)node).WorldRect;
        var (a, b) = (Raycaster.WorldToScreen(node, world.Min), Raycaster.WorldToScreen(node, world.Max));
        return Rect.FromCorners(a, b);
    }

    /// <summary>Where the letters and numbers of the board's columns and rows are on the screen.</summary>
    private static IEnumerable<Rect> BoardLabels(Playthrough game) =>
        game.FindAll<NumberingCellObject>()
            .Select(label => label.Text)
            .Where(text => text.Value.Length > 0)
            .Select(ScreenRect);

    /// <summary>Where the box of a text drawn in the world is on the screen.</summary>
    private static Rect ScreenRect(WorldText text)
    {
        var (centre, half) = (text.Node.Position.XY(), text.BoxSize * text.Node.Scale / 2);
        return Rect.FromCorners(
            Raycaster.WorldToScreen(text.Node, centre - half),
            Raycaster.WorldToScreen(text.Node, centre + half)
        );
    }

    private static bool Overlap(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X && one.Y < other.Max.Y && other.Y < one.Max.Y;

    /// <summary>Fails where the area covers a button, or any words in sight: of the screen, its popups, panels and bubbles.</summary>
    /// <param name="popup">
    /// The popup or panel that stands over the page, whose dim puts what it stands over out of play: only its own buttons
    /// count, and the words drawn in front of its back.
    /// </param>
    private static void AssertClear(
        Playthrough game,
        Rect area,
        string screen,
        string what = "the mark",
        Node? popup = null
    )
    {
        static bool IsOwn(Node node) =>
            node.GetInParents<SaveMark>() is not null || node.GetInParents<SaveNotice>() is not null;
        var buttons = game.FindAll<Button>()
            .Where(button =>
                button.Node is RectNode && !IsOwn(button.Node) && (popup is null || button.Node.IsWithin(popup))
            )
            .Select(button => button.Node);
        var drawn = game.InSight.Select(item => item.Drawable).ToList();
        var popupBack = popup is null ? drawn.Count - 1 : drawn.FindLastIndex(piece => piece.Node.IsWithin(popup));
        var words = drawn
            .Take(popupBack + 1)
            .Where(piece => !IsOwn(piece.Node))
            .SelectMany(piece =>
                piece switch
                {
                    Text text when text.PlainText.Trim().Length > 0 => [(text.Node, ScreenRect(game, text.Node))],
                    WorldText text when text.Value.Trim().Length > 0 => [(text.Node, ScreenRect(text))],
                    _ => Array.Empty<(Node Node, Rect Rect)>(),
                }
            );
        var covered = buttons
            .Select(node => (Node: node, Rect: ScreenRect(game, node)))
            .Concat(words)
            .Where(node => Overlap(node.Rect, area))
            .Select(node => $"{node.Node} at {node.Rect}");
        Assert.True(!covered.Any(), $"On {screen} {what} at {area} covers {string.Join(", ", covered)}");
    }

    private static void Free(Playthrough game)
    {
        game.Host.Disk.FreeBytes = null;
        game.Host.Disk.Refuses = _ => false;
    }

    private static void Refuse(Playthrough game, bool isFolderLocked)
    {
        if (isFolderLocked)
            game.Host.Disk.Refuses = _ => true;
        else
            game.Host.Disk.FreeBytes = 0;
    }
}
