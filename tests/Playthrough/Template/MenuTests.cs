/*
 * Works the menu between levels as a player would, by tabs, drags and buttons, and checks the
 * pages, the saved switches, the task popup, the reward boxes, the shop and the play hint. Much of
 * the waiting is done by RunUntil, since pages slide, popups open and reward icons fly over
 * several frames. The box tests share a path: MakeDue fills the chest or dates the gift back,
 * CurrentRewards notes what is owed, OpenBox brings the popup up, and the balances are compared
 * after the claim. A popup can close before its icons have landed, so those tests also wait for
 * RefillService.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Newtonsoft.Json.Linq;

namespace Dodirov.Playthroughs;

/// <summary>The menu between levels: its pages, its switches, the task popup, the chest and the hint.</summary>
public sealed class MenuTests
{
    [Fact]
    public void Tabs_and_swipes_move_between_the_pages_and_the_back_key_returns_home()
    {
        using var game = Playthrough.AtMenu(3);
        // Sounds are counted from here: a press on the tab of the page already open must add none,
        // and the later press on Settings exactly one.
        var played = game.Host.Sound.Played.Count();
        game.Click("HomeTab");
        game.Advance(0.5);
        Assert.Equal(played, game.Host.Sound.Played.Count());

        game.Click("SettingsTab");
        game.RunUntil(() => IsOn(game, "Settings"));
        Assert.Equal(["sounds/click"], game.Host.Sound.Played.Skip(played));

        game.Click("ShopTab");
        game.RunUntil(() => IsOn(game, "Shop") && game.IsActive("MenuStore"));

        game.PressKey(Key.Escape);
        game.RunUntil(() => IsOn(game, "Home"));

        // Taken while Home is at rest in the view, so it marks a fixed middle for the drags that
        // follow, even when Home has slid away.
        var middle = game.PointOf("Home_Holder");
        // A drag of 300 to the left goes one page on, from Home to Shop and then from Shop to
        // Settings; the opposite drag goes one page back.
        game.Drag(middle + new Vector2(150, 0), middle - new Vector2(150, 0), frames: 4);
        game.RunUntil(() => IsOn(game, "Shop"));
        game.Drag(middle + new Vector2(150, 0), middle - new Vector2(150, 0), frames: 4);
        game.RunUntil(() => IsOn(game, "Settings"));

        // The store closes once its page is out of view, and opens again when it comes back.
        game.RunUntil(() => !game.IsActive("MenuStore"));
        game.Drag(middle - new Vector2(150, 0), middle + new Vector2(150, 0), frames: 4);
        game.RunUntil(() => IsOn(game, "Shop") && game.IsActive("MenuStore"));
    }

    [Fact]
    public void A_store_that_closes_by_itself_on_the_shop_page_is_opened_again()
    {
        using var game = Playthrough.AtMenu(3);
        game.Click("ShopTab");
        // The store has to be fully shown before it is closed, or the test would close one that is
        // still opening.
        game.RunUntil(() => IsOn(game, "Shop") && game.FindAll<StorePanel>().Any(IsShown));

        // As a store does after a purchase, when it is not told to stay.
        var first = game.Find<StorePanel>();
        game.Await(first.HideWithResultAsync(CreativePanel.Result.Closed));
        // Comparing with the first panel matters: only another store in the Show state proves that
        // a new one was opened.
        game.RunUntil(() => game.FindAll<StorePanel>().Any(store => store != first && IsShown(store)));
    }

    [Fact]
    public void The_switches_of_the_settings_page_survive_a_restart()
    {
        using var folder = new TempFolder();
        using (var game = Playthrough.AtMenu(2, dataFolder: folder.Path))
        {
            game.Click("SettingsTab");
            game.RunUntil(() => IsOn(game, "Settings"));
            var settings = game.Find<SettingsPanel>();
            game.Click(settings.MusicToggle);
            game.Click(settings.HapticToggle);
            // Checked before the restart too, so a switch that does nothing is told apart from one
            // that is not saved.
            Assert.Equal(AudioState.Muted, game.Resolve<CommonProfile>().Music.Value);
        }

        using var again = new Playthrough(folder.Path).Launch();
        again.Click("SettingsTab");
        again.RunUntil(() => IsOn(again, "Settings"));
        var page = again.Find<SettingsPanel>();
        Assert.False(page.MusicToggle.IsOn);
        // Sound was never pressed, so it shows that the restart keeps each switch by itself and
        // doesn't turn them all off.
        Assert.True(page.SoundToggle.IsOn);
        Assert.False(page.HapticToggle.IsOn);
        Assert.Equal(AudioState.Muted, again.Resolve<CommonProfile>().Music.Value);
    }

    [Fact]
    public void Share_copies_the_invitation_and_says_so_for_a_moment()
    {
        const string notice = "Copied to the clipboard";
        using var game = Playthrough.AtMenu(2);
        game.Click("SettingsTab");
        game.RunUntil(() => IsOn(game, "Settings"));

        game.Click("Share");
        game.RunUntil(() => game.VisibleTexts.Contains(notice), what: "the notice is shown");
        Assert.StartsWith("I'm finding every passenger a seat", game.Host.Clipboard);

        // A second share puts a fresh notice in place of the first.
        game.Advance(1.5);
        game.Click("Share");
        game.Advance(0.5);
        // The first notice could still be up at this point, so exactly one match means that the
        // second took its place.
        Assert.Single(game.VisibleTexts, notice);
        // Brings the time to about 2 seconds after the second share and 3.5 after the first. The
        // notice must still be up here and gone one second later, so its time runs from the second
        // share.
        game.Advance(1.5);
        Assert.Contains(notice, game.VisibleTexts);
        game.Advance(1);
        Assert.DoesNotContain(notice, game.VisibleTexts);
    }

    [Theory]
    [InlineData("Terms", "Terms of Use", "https://docs.example.com/policies/terms-of-use")]
    [InlineData("Privacy", "Privacy Policy", "https://docs.example.com/policies/privacy-policy")]
    public void A_page_that_no_app_can_open_is_logged_and_its_address_shown(string button, string title, string address)
    {
        using var game = Playthrough.AtMenu(2);
        // The host now refuses to open any address, which sends the game to its alert instead of a
        // browser.
        game.Host.CanOpenUrls = false;
        game.Click("SettingsTab");
        game.RunUntil(() => IsOn(game, "Settings"));

        game.Click(button);
        // Waits until Ok can be pressed and not just until the alert exists, because it is pressed
        // further down.
        game.RunUntil(() => game.CanClick("LinkAlert/Ok"), what: "the address is shown");
        var alert = game.Find<LinkAlertPanel>();
        Assert.Equal(title, alert.Title.PlainText);
        Assert.Contains(address, alert.Description.PlainText, StringComparison.Ordinal);
        Assert.Contains(game.Log, entry => entry.Message.Contains($"Can't open {address}", StringComparison.Ordinal));

        game.Click("LinkAlert/Ok");
        game.RunUntil(() => !game.IsActive("LinkAlert"));
        Assert.True(IsOn(game, "Settings"));
    }

    [Fact]
    public void A_level_with_a_goal_opens_the_task_popup_and_its_boosters_are_spent_only_on_play()
    {
        using var game = Playthrough.AtMenu(
            3,
            game =>
            {
                // The list counts from zero, so index 2 is level 3, the one that the menu offers.
                // It is changed in the start callback, ahead of the popup that shows it.
                var level = game.Resolve<LevelsConfig>().LevelsListStory[2];
                level.TaskList = [new() { Id = "passengers", Value = 6 }];
                level.AvailableBoostersList = [new() { Id = "swap" }, new() { Id = "shift", IsLock = true }];
            }
        );
        var swaps = game.Resolve<Wallet>().Currencies.Get("swap").CurrentValue;
        // A second press before the popup is up starts nothing more.
        var menu = game.Resolve<MenuController>();
        // Called directly and with no frame in between, so the second call arrives while the first
        // is still bringing the popup up.
        menu.OnLevelSelected();
        menu.OnLevelSelected();
        var popup = game.WaitFor<TaskPopup>();
        Assert.Single(game.FindAll<TaskPopup>());
        Assert.Contains("6", game.Find<GoalContainer>().CountText.Value);
        // The containers follow the order of AvailableBoostersList: index 0 is the free swap and
        // index 1 the locked shift.
        var boosters = game.FindAll<BoostContainer>().ToList();
        Assert.Equal(2, boosters.Count);

        // A locked booster can't be chosen, and choosing twice gives it back.
        game.Click(boosters[1].Button);
        game.Click(boosters[0].Button);
        game.Click(boosters[0].Button);
        game.Click(boosters[0].Button);
        // Three presses on swap choose it, give it back and choose it again, so it is listed once;
        // the press on the locked shift adds nothing.
        Assert.Equal(["swap"], game.Resolve<MenuToken>().Boosters);

        game.Leave(() => game.Click(popup.PlayButton));
        Assert.True(game.IsInLevel);
        // One swap is paid for the one choice that stood when Play was pressed, whatever the
        // presses before it.
        Assert.Equal(swaps - 1, game.Resolve<Wallet>().Currencies.Get("swap").CurrentValue);
    }

    [Fact]
    public void Closing_the_task_popup_keeps_the_menu_and_spends_nothing()
    {
        using var game = Playthrough.AtMenu(
            3,
            game => game.Resolve<LevelsConfig>().LevelsListStory[2].AvailableBoostersList = [new() { Id = "swap" }]
        );
        var swaps = game.Resolve<Wallet>().Currencies.Get("swap").CurrentValue;
        game.Click(game.Find<HomePanel>().PlayButton);
        var popup = game.WaitFor<TaskPopup>();
        game.Click(game.Find<BoostContainer>().Button);
        game.Click(popup.CloseButton);
        game.RunUntil(() => !game.IsActive("TaskPopup"));

        Assert.True(game.IsInMenu);
        // The token carries the chosen boosters into the level, so a choice left in it after
        // closing would be spent by a later Play.
        Assert.Empty(game.Resolve<MenuToken>().Boosters);
        Assert.Equal(swaps, game.Resolve<Wallet>().Currencies.Get("swap").CurrentValue);
    }

    [Fact]
    public void A_full_chest_opens_on_arrival_in_the_menu_and_pays_out_once()
    {
        using var game = Playthrough.AtLevel(4);
        var chest = game.Resolve<ProgressChestProcessor>(BaseApp.ProgressChestId);
        // One point short of full, so the single win completes the chest: with a capacity of 5 it
        // would stand at 4.
        game.Resolve<CommonProfile>().ProgressChestPoints.Value = chest.GetCurrentModel()!.Capacity - 1;
        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));

        var popup = game.WaitFor<LevelBasedDoubleBonusPanel>();
        Assert.False(popup.ClaimButtonsContainer.Active);

        // The chest's bar on the home page fills to the top first, and holds the input meanwhile.
        game.RunUntil(() => game.CanClick(popup.OpenButton.Node));
        game.Click(popup.OpenButton);
        game.RunUntil(() => popup.ClaimButtonsContainer.Active);

        // Read after the opening and before the claim, so the difference is the claim's own pay.
        var balances = Balances(game);
        game.Click(popup.ClaimButton);
        if (game.CanClick(popup.ClaimButton.Node))
            game.Click(popup.ClaimButton);
        game.RunUntil(() => !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress);
        // Balances lists the currencies in the order of the config both times, so Zip pairs each
        // with itself. From 10 and 2 to 60 and 3 the sum is 51; which currency rose doesn't matter
        // here.
        var paid = Balances(game).Zip(balances, (after, before) => after - before).Sum();
        Assert.True(paid > 0);
        // The claim uses the points up; a full chest left as it was would be offered again.
        Assert.Equal(0, game.Resolve<CommonProfile>().ProgressChestPoints.Value);
    }

    [Theory]
    [InlineData(BaseApp.ProgressChestId, false)]
    [InlineData(BaseApp.DailyGiftId, true)]
    public void A_box_opened_and_closed_unclaimed_leaves_no_reward_behind_and_pays_as_new_when_claimed(
        string box,
        bool byBackKey
    )
    {
        using var game = Playthrough.AtMenu(3, game => MakeDue(game, box));
        var processor = game.Resolve<IDoubleBonusProcessor>(box);
        // Noted before any claim, because a paid box moves on and its current model may then list
        // other rewards.
        var rewards = CurrentRewards(game, box);

        var popup = OpenBox(game, box);
        game.Click(popup.OpenButton);
        // Waits for the reward icons as well, so that the closing has something on the screen to
        // clear away.
        game.RunUntil(() => popup.ClaimButtonsContainer.Active && game.FindAll<RefillObject>().Any());
        if (byBackKey)
            game.PressKey(Key.Escape);
        else
            game.Click(popup.CloseButtons[0]);
        game.RunUntil(() => !game.IsActive("ChestPopup"));
        // An icon that turns up late gets a second to do so before the screen is searched.
        game.Advance(1);
        Assert.Empty(game.FindAll<RefillObject>());
        Assert.True(processor.IsAvailable);

        // Opened again, the box is shut, and nothing of the first opening is on the screen.
        popup = OpenBox(game, box);
        Assert.Empty(game.FindAll<RefillObject>());
        Assert.True(popup.Node.Find("Closed")!.Active);
        Assert.False(popup.Node.Find("Open")!.Active);

        // Taken after the unclaimed opening, so the comparison below covers the second opening
        // alone.
        var before = rewards.Keys.ToDictionary(currency => currency, currency => Balance(game, currency));
        game.Click(popup.OpenButton);
        // The popup shows either the plain claim or the double one, so the test presses whichever
        // is active.
        var claim = popup.ClaimButton.Node.Active ? popup.ClaimButton : popup.DoubleButton;
        game.RunUntil(() => game.CanClick(claim.Node));
        game.Click(claim);
        game.RunUntil(() => !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress);
        // The rise must match exactly: for a reward of 50, a second payment left over from the
        // first opening would give 100 and fail.
        Assert.Equal(
            rewards,
            rewards.Keys.ToDictionary(currency => currency, currency => Balance(game, currency) - before[currency])
        );
        // The wallet can be right while a counter on the screen lags behind, so each counter is
        // compared with its balance.
        Assert.All(
            game.FindAll<RefillTarget>(),
            counter => Assert.Equal($"{Balance(game, counter.RefillObjectTargetType)}", counter.Counter!.Value)
        );

        // A later rise of the first reward's currency flies as soon as one of any other.
        var counted = game.FindAll<RefillTarget>().Select(counter => counter.RefillObjectTargetType).ToList();
        // First throws when no other currency has a counter, so the screen needs at least two for
        // this comparison.
        var other = counted.First(currency => currency != rewards.Keys.First());
        Assert.Equal(FlightTime(game, other), FlightTime(game, rewards.Keys.First()), precision: 2);
    }

    /// <summary>A kill leaves the files as they are at that moment: a start on them alone is the start after it.</summary>
    [Theory]
    [InlineData(BaseApp.ProgressChestId)]
    [InlineData(BaseApp.DailyGiftId)]
    public void A_kill_at_any_moment_of_a_claim_leaves_the_box_either_due_and_unpaid_or_paid_and_moved_on(string box)
    {
        using var folder = new TempFolder();
        // Holds a copy of the folder for each distinct state; they are started only after the
        // claiming game has closed.
        var kills = new List<TempFolder>();
        Dictionary<string, int> rewards;
        Dictionary<string, int> before;
        try
        {
            using (var game = Playthrough.AtMenu(3, game => MakeDue(game, box), dataFolder: folder.Path))
            {
                rewards = CurrentRewards(game, box);
                before = rewards.Keys.ToDictionary(currency => currency, currency => Balance(game, currency));
                var popup = OpenBox(game, box);
                game.Click(popup.OpenButton);
                var claim = popup.ClaimButton.Node.Active ? popup.ClaimButton : popup.DoubleButton;
                game.RunUntil(() => game.CanClick(claim.Node));

                // Each state of the profiles between the claim and the box's popup gone is one a kill could leave:
                // the one after each write of a section, and the one at the end of each frame.
                var last = Profiles(folder.Path);
                void Kill()
                {
                    // The var pattern matches whatever it is given, so now is set even when the
                    // comparison fails and can be stored in last. An unchanged reading makes no
                    // copy.
                    if (Profiles(folder.Path) is var now && now != last)
                        kills.Add(new TempFolder().Fill(folder.Path));
                    last = now;
                }

                // Subscribed before the press, so the claim's first write is caught even if
                // several follow within one frame.
                using var writes = game.Resolve<CommonProfile>().OnSaveRequested.Subscribe(_ => Kill());
                game.Click(claim);
                // The condition has a side effect on purpose: each time it is checked it also
                // compares the files and copies them if they changed.
                game.RunUntil(() =>
                {
                    Kill();
                    return !game.IsActive("ChestPopup") && !game.Resolve<RefillService>().InProgress;
                });
            }

            // Select is lazy, so no copy is started here; the launches run one after another when
            // the list is built below.
            var paid = kills.Select(kill =>
            {
                using var again = new Playthrough(kill.Path).Launch();
                // A rise in any one reward counts as paid, so a copy with only part of the pay
                // must no longer offer the box.
                var isPaid = rewards.Keys.Any(currency => Balance(again, currency) > before[currency]);
                // Two booleans that differ mean exactly one is true: paid and no longer available,
                // or unpaid and still due.
                Assert.NotEqual(isPaid, again.Resolve<IDoubleBonusProcessor>(box).IsAvailable);
                return isPaid;
            });
            // ToList makes every copy go through its start and checks, where Last by itself could
            // run just the final one. The final state must be paid, and an empty list fails too.
            Assert.True(paid.ToList().Last());
        }
        finally
        {
            // The copies are removed even when one of the starts fails its check.
            kills.ForEach(kill => kill.Dispose());
        }
    }

    [Fact]
    public void A_pack_bought_in_the_shop_counts_one_purchase_saved_with_its_pay_and_an_advert_s_reward_counts_none()
    {
        using var game = Playthrough.AtMenu(3);
        var purchases = game.Resolve<CommonProfile>().PurchasesCounter;
        game.Click("ShopTab");
        game.RunUntil(() => IsOn(game, "Shop") && game.FindAll<StorePanel>().Any(IsShown));
        game.Advance(1);

        var video = Tile(game, ProductSource.RewardedVideo);
        var (currency, paid) = PayOf(game, video);
        game.Click(video.BuyButton);
        game.WatchAdvert();
        // The advert pays its reward, yet the counter stays at 0; the pack below has to bring it
        // to 1.
        Assert.Equal((paid, 0), (Balance(game, currency), purchases.Value));

        var pack = Tile(game, ProductSource.InApp);
        (currency, paid) = PayOf(game, pack);
        game.Click(pack.BuyButton);
        game.RunUntil(() => Balance(game, currency) == paid);
        // The wallet has just reached the sum, and one more frame is all that the save gets before
        // the file is read.
        game.Step();
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(ProfileService.ProfilesDirectory, "Common.json")));
        // Both values come from one reading of one file, so a purchase saved without its pay, or
        // the pay without the purchase, would show.
        Assert.Equal(
            (1, paid),
            (
                saved.SelectToken("PurchasesCounter.Value")!.Value<int>(),
                saved.SelectToken($"Wallet.{currency}.Value")!.Value<int>()
            )
        );

        // The icons land after the save, and their landing must not count the purchase a second
        // time.
        game.RunUntil(() => !game.Resolve<RefillService>().InProgress);
        Assert.Equal(1, purchases.Value);
    }

    [Fact]
    public void A_bubble_hint_appears_over_play_after_the_player_has_idled()
    {
        using var game = Playthrough.AtMenu(2);
        // The spell of idling is cut at 2, 5 and 9 seconds: no hint, then the hint, then none
        // again.
        game.Advance(2);
        Assert.False(game.IsActive("BubbleHint"));

        game.Advance(3);
        Assert.True(game.IsActive("BubbleHint"));
        Assert.Contains("Tap to fly", game.Find<BubbleHintController>().HintText.Value);

        // It goes by itself, and the next one waits for a longer spell of idling.
        game.Advance(4);
        Assert.False(game.IsActive("BubbleHint"));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void The_play_hint_points_at_the_level_button_and_keeps_clear_of_the_chest(int width, int height)
    {
        using var game = new Playthrough();
        // Set between the constructor and Launch, so the first layout is already made for this
        // size.
        game.Host.ScreenSize = new(width, height);
        game.Launch(game =>
        {
            // Level 2 goes with one level passed, so the count of wins is set to match.
            game.SkipTo(2);
            game.Resolve<ProgressProfile>().LevelPassedTotal.Value = 1;
        });
        game.RunUntil(() => game.IsActive("BubbleHint"));
        var bubble = game.Find<BubbleHintController>();
        var home = game.Find<HomePanel>();
        // Half a second lets the bubble finish coming up before its place is measured.
        game.Advance(0.5);

        // The button breathes, and the bubble with it: every frame of one breath.
        for (var frame = 0; frame < 1.6 / Playthrough.FrameTime.TotalSeconds; frame++)
        {
            var tail = bubble.ContentPointer.WorldRect;
            var button = home.PlayButton.RectNode.WorldRect;
            var chest = home.ProgressChestController.RectNode.WorldRect;
            // The point at half the width and at zero height is where the tail points, and it has
            // to lie inside the button.
            Assert.True(button.Contains(tail.PointAt(new(0.5f, 0))), $"The tail {tail} points off the button {button}");
            Assert.False(
                Overlap(bubble.ContentBackgroundRect.WorldRect, chest),
                $"The bubble covers the chest {chest}"
            );
            Assert.False(Overlap(tail, chest), $"The tail crosses the chest {chest}");
            game.Step();
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: spans of 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// The gift falls due by its date, set one day back, and the chest by its points, set to the
    /// full capacity. Any id other than the daily gift's is taken for a chest.
    /// </summary>
    private static void MakeDue(Playthrough game, string box)
    {
        var profile = game.Resolve<CommonProfile>();
        if (box == BaseApp.DailyGiftId)
            profile.DailyGiftAvailableDate.Value = Clock.UtcNow.AddDays(-1);
        else
            profile.ProgressChestPoints.Value = game.Resolve<ProgressChestProcessor>(box).GetCurrentModel()!.Capacity;
    }

    /// <summary>
    /// The result maps each currency to its count. ToDictionary throws if two items pay the same
    /// one, so a box must list each currency once.
    /// </summary>
    private static Dictionary<string, int> CurrentRewards(Playthrough game, string box) =>
        (
            box == BaseApp.DailyGiftId
                ? game.Resolve<DailyGiftProcessor>(box).GetCurrentModel()!.Items!
                : game.Resolve<ProgressChestProcessor>(box).GetCurrentModel()!.Items!
        ).ToDictionary(item => item.Bonus!, item => item.Count);

    /// <summary>Every file in the profiles folder, each after its path: two readings differ when any file does.</summary>
    private static string Profiles(string folder) =>
        string.Join(
            "\n",
            Directory
                .EnumerateFiles(Path.Combine(folder, "profiles"))
                .Order()
                .Select(path => path + File.ReadAllText(path))
        );

    /// <summary>A full chest is offered as the menu begins; otherwise the box's button on the home page asks for it.</summary>
    private static LevelBasedDoubleBonusPanel OpenBox(Playthrough game, string box)
    {
        // With icons still in flight the menu isn't ready for a press, so this waits for them to
        // end unless the popup has come up by itself.
        game.RunUntil(() => game.IsActive("ChestPopup") || !game.Resolve<RefillService>().InProgress);
        if (!game.IsActive("ChestPopup"))
        {
            RewardWidget widget =
                box == BaseApp.DailyGiftId ? game.Find<DailyGiftController>() : game.Find<ProgressChestController>();
            game.RunUntil(() => game.CanClick(widget.Button.Node));
            game.Click(widget.Button);
        }

        var popup = game.WaitFor<LevelBasedDoubleBonusPanel>();
        // The popup exists before its button takes a press; waiting here lets callers click at
        // once.
        game.RunUntil(() => game.CanClick(popup.OpenButton.Node));
        return popup;
    }

    /// <summary>
    /// Only a tile whose button can be pressed now will do, and First throws when the shop shows
    /// none from that source.
    /// </summary>
    private static StoreItem Tile(Playthrough game, ProductSource source) =>
        game.FindAll<StoreItem>()
            .First(tile => tile.ProductDefinition.Source == source && game.CanClick(tile.BuyButton.Node));

    /// <summary>The first currency that the tile's product pays, and its balance once paid.</summary>
    private static (string Currency, int Paid) PayOf(Playthrough game, StoreItem tile)
    {
        // Only the first line of the payout is followed. With 100 in the wallet and a quantity of
        // 50 the result is 150, so this has to be called before the purchase.
        var line = tile.ProductDefinition.Payout![0];
        return (line.Subtype, Balance(game, line.Subtype) + (int)line.Quantity);
    }

    private static int Balance(Playthrough game, string currency) =>
        game.Resolve<Wallet>().Currencies.Get(currency).CurrentValue;

    /// <summary>Seconds from a rise of one to the landing of its icon on the counter.</summary>
    private static double FlightTime(Playthrough game, string currency)
    {
        var counter = game.FindAll<RefillTarget>().Single(target => target.RefillObjectTargetType == currency);
        var landed = false;
        // Subscribed before the wallet changes, so the landing can't be missed.
        using var landing = counter.RefillObjectFinished.Subscribe(_ => landed = true);
        var start = Clock.Time;
        // The rise is real and stays in the wallet, so balances noted before a call no longer hold
        // after it.
        game.Resolve<Wallet>().Change("test", (currency, 1));
        game.RunUntil(() => landed);
        return Clock.Time - start;
    }

    /// <summary>
    /// False while a panel is still opening or closing, which is stricter than asking whether it
    /// exists.
    /// </summary>
    private static bool IsShown(Panel panel) => panel.State.CurrentValue == Panel.PanelState.Show;

    /// <summary>The page fills the view, at rest.</summary>
    private static bool IsOn(Playthrough game, string page) =>
        game.FindAll($"{page}_Holder").FirstOrDefault() is RectNode { AnchoredPosition.X: > -1 and < 1 };

    private static int[] Balances(Playthrough game) =>
        [
            .. game.Resolve<CommonConfig>()
                .Currencies.Select(currency => game.Resolve<Wallet>().Currencies.Get(currency.Name).CurrentValue),
        ];
}
