/*
 * Plays the numbers demonstration through its screens and checks what a player would meet: popup
 * texts, balances, the progress bar, shop tiles and the banner. Every test builds its own Demo,
 * whose Launch gives consent and returns only once the first level is up. The helpers act and then
 * run the game until a condition holds, so they have to follow the game's own order: TapInOrder
 * ends on the win popup, Continue needs that popup and ends in the menu, and Play or a menu tab
 * needs the menu.
 */
using Dodirov.Content;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Playthroughs;

/// <summary>The template played with the numbers game, from its own first scene.</summary>
public sealed class NumbersDemoTests
{
    [Fact]
    public void The_demonstration_can_be_won_lost_and_revived()
    {
        using var demo = Demo.Launch();
        Assert.Equal(100, demo.Balance("coins"));
        Assert.Equal("Level 1", demo.Numbers.IdLevelText.Value);
        demo.TapInOrder();
        Assert.EndsWith("Every number in order!", demo.Find<GameplayWinPopup>().SubtitleText.Value);
        demo.Continue();
        // The win pays 10 coins on top of the starting 100. The shop and gift tests below start
        // from this 110.
        Assert.Equal(110, demo.Balance("coins"));

        demo.Play();
        Assert.Equal("Level 2", demo.Numbers.IdLevelText.Value);
        demo.Tap(0);
        // Number 1 is skipped, so this tap is out of order and loses the level. Choices still
        // records it, hence 0 and 2.
        demo.Tap(2);
        var lose = demo.WaitFor<GameplayLosePopup>();
        Assert.Equal([0, 2], demo.Numbers.Choices);

        demo.Click(lose.ReviveButton);
        demo.RunUntil(() => !demo.IsActive("LosePopup") && !demo.IsActive("SampleAdvert"));
        // Reviving empties the recorded taps, so the order starts again from number 0 and
        // TapInOrder can win from there.
        Assert.Empty(demo.Numbers.Choices);
        demo.TapInOrder();
        demo.WaitFor<GameplayWinPopup>();
    }

    [Fact]
    public void The_demonstration_s_bar_counts_the_taps_made_of_the_numbers_to_tap()
    {
        using var demo = Demo.Launch();
        var bar = demo.Find<GameplayProgressBarPanel>();
        Assert.Equal("0/5", bar.CounterText.Value);

        for (var number = 0; number < 3; number++)
        {
            demo.Tap(number);
            demo.Advance(0.6);
        }

        Assert.Equal("3/5", bar.CounterText.Value);
    }

    [Fact]
    public void The_demonstration_s_shop_shows_both_of_its_packs_and_sells_them()
    {
        using var demo = Demo.Launch();
        demo.TapInOrder();
        demo.Continue();

        demo.Click("ShopTab");
        demo.RunUntil(() => demo.FindAll<StoreItem>().Count() == 2);
        Assert.Equal(["pack_s", "pack_stars"], demo.FindAll<StoreItem>().Select(tile => tile.ProductDefinition.Id));
        demo.Advance(1);

        demo.Click(demo.FindAll<StoreItem>().First().BuyButton);
        // 110 coins after the win and 10000 from the first pack make 10110.
        demo.RunUntil(() => demo.Balance("coins") == 10110);
    }

    [Fact]
    public void The_demonstration_s_daily_gift_pays_in_its_own_coins()
    {
        using var demo = Demo.Launch();
        demo.TapInOrder();
        demo.Continue();

        // The first gift is ready ten seconds after the player's first start.
        demo.Advance(11);
        var button = demo.Find<DailyGiftController>().Button;
        demo.RunUntil(() => demo.CanClick(button.Node));
        demo.Click(button);
        var gift = demo.WaitFor<LevelBasedDoubleBonusPanel>();
        demo.Click(gift.OpenButton);
        demo.RunUntil(() => demo.CanClick(gift.ClaimButton.Node));
        demo.Click(gift.ClaimButton);
        // 110 coins after the win and 10 from the gift make 120.
        demo.RunUntil(() => demo.Balance("coins") == 120);
    }

    [Fact]
    public void The_demonstration_s_level_shows_the_sample_banner_in_its_band_with_no_close_button()
    {
        using var demo = Demo.Launch();
        demo.RunUntil(() => demo.IsActive("SampleBanner"), what: "the banner is shown");
        Assert.True(demo.IsActive("BannerBand"));

        // The demonstration has no offer for the close button to open.
        Assert.False(demo.IsActive("CloseBanner"));
    }

    [Fact]
    public void A_tap_while_the_winning_tap_fills_the_bar_is_ignored()
    {
        using var demo = Demo.Launch();
        // Clicks the buttons directly, because TapInOrder waits after each number and then for the
        // win popup, which would leave no moment for an extra tap before it.
        for (var number = 0; number < demo.Numbers.Buttons.Count; number++)
            demo.Click(demo.Numbers.Buttons[number]);
        demo.Click(demo.Numbers.Buttons[0]);

        demo.WaitFor<GameplayWinPopup>();
        // A loss could still arrive after the win popup, so another second passes before its
        // absence is checked.
        demo.Advance(1);
        Assert.False(demo.IsActive("LosePopup"));
        Assert.DoesNotContain("level_failed", demo.EventsSentTo());
    }

    [Fact]
    public void A_restart_from_the_debug_menu_starts_the_demonstration_again()
    {
        using var demo = Demo.Launch();
        demo.Resolve<DebugMenu>().ReloadApp();
        demo.Step(2);
        demo.WaitForLevel();
        Assert.Equal("Level 1", demo.Numbers.IdLevelText.Value);
        Assert.Null(Scenes.Find(BaseApp.StarterScene));
    }

    /// <summary>A new player of the demonstration, who has given consent and is in its first level.</summary>
    private sealed class Demo() : TestEngine(GameCatalogue.Create())
    {
        public GameplayNumbersMechanicPanel Numbers => Find<GameplayNumbersMechanicPanel>();

        /// <summary>
        /// Read from the active scene on each use, so that after a scene change services come from
        /// the current scene's context and not from one kept from the scene before.
        /// </summary>
        private Container Container => Scenes.Active.GetAll<SceneContext>().First().Container;

        public static Demo Launch()
        {
            var demo = new Demo();
            try
            {
                demo.Start(NumbersDemoScene.Name);
                demo.RunUntil(() => demo.CanClick("Accept"));
                demo.Click("Accept");
                demo.WaitForLevel();
                return demo;
            }
            catch
            {
                // The caller's using takes hold only when Launch returns, so a start that fails
                // has to dispose the engine here before the exception goes on.
                demo.Dispose();
                throw;
            }
        }

        public T Resolve<T>() => Container.Resolve<T>();

        public int Balance(string currency) => Container.Resolve<Wallet>().Currencies.Get(currency).CurrentValue;

        public void Tap(int number)
        {
            RunUntil(() => CanClick(Numbers.Buttons[number].Node));
            Click(Numbers.Buttons[number]);
        }

        /// <summary>Taps every number, each once its bar has moved.</summary>
        public void TapInOrder()
        {
            for (var number = 0; number < Numbers.Buttons.Count; number++)
            {
                Tap(number);
                Advance(0.6);
            }

            WaitFor<GameplayWinPopup>();
        }

        public void Continue()
        {
            Click(Find<GameplayWinPopup>().NextLevelButton);
            RunUntil(() => Scenes.Active.Name == NumbersDemoScene.MenuScene && FindAll<HomePanel>().Any());

            // Back from a win, the demonstration shows its sample promotion, which the back key closes.
            RunUntil(() => IsActive("ImagePresenter"));
            // At most ten presses, half a second apart, so a promotion that stays open costs five
            // seconds of game time and cannot loop forever. The loop ends as soon as the play
            // button can be clicked.
            for (var tries = 0; tries < 10 && !CanClick(Find<HomePanel>().PlayButton.Node); tries++)
            {
                PressKey(Key.Escape);
                Advance(0.5);
            }
            Advance(1);
        }

        public void Play()
        {
            Click(Find<HomePanel>().PlayButton);
            WaitForLevel();
        }

        public T WaitFor<T>()
            where T : Core.Panel
        {
            // A panel can be found before it is shown, so its presence alone is not enough; the
            // wait is for the Show state.
            RunUntil(() => FindAll<T>().Any(panel => panel.State.CurrentValue == Core.Panel.PanelState.Show));
            return Find<T>();
        }

        public void WaitForLevel()
        {
            // The checks run left to right, so SystemView is resolved only once the gameplay scene
            // is active and its numbers panel is shown. The last check holds off until no loading
            // panel is left.
            RunUntil(() =>
                Scenes.Active.Name == NumbersDemoScene.GameplayScene
                && FindAll<GameplayNumbersMechanicPanel>()
                    .Any(panel => panel.State.CurrentValue == Core.Panel.PanelState.Show)
                && Container.Resolve<SystemView>() is { Loading.Panel: null }
            );
            Advance(0.5);
        }
    }
}
