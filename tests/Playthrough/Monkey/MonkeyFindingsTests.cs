/*
 * Plays three whole games by clicks and taps, each up to a moment when two things overlap: a page
 * still sliding, a banner hold already released, a passenger still walking. Each test launches and
 * disposes its own game, so they share no state.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>What the monkey broke, each played as the short way a player would get there.</summary>
public sealed class MonkeyFindingsTests
{
    [Fact]
    public void A_tap_on_the_gift_while_the_store_slides_away_is_ignored_without_an_error()
    {
        using var game = Playthrough.AtMenu(3);
        // Taken while the home page is in view, because the later taps go to this fixed point
        // whatever is drawn there.
        var gift = game.PointOf(game.Find<DailyGiftController>().Button.Node);
        game.Click("ShopTab");
        game.RunUntil(() => game.IsActive("MenuStore"));
        game.Advance(1);
        game.Click("HomeTab");
        for (var frame = 0; frame < 60; frame++)
            game.ClickAt(gift);
        game.Advance(1);
    }

    [Fact]
    public void Releasing_the_banner_from_the_debug_menu_leaves_the_panels_that_held_it_off_nothing_to_give_back()
    {
        using var game = Playthrough.AtMenu(3);
        game.PressKey(Key.F8);
        game.ClickGui("Max Ads Mediator");
        // Something must hold the banner off first, or the release would have nothing to clear.
        Assert.DoesNotContain("Temporary Deactivation: 0", game.GuiTexts);
        game.ClickGui("Release");
        Assert.Contains("Temporary Deactivation: 0", game.GuiTexts);
        game.ClickGui("Close");

        game.Click("ShopTab");
        game.RunUntil(() => game.IsActive("MenuStore"));
        game.Click("HomeTab");
        game.Advance(1);
    }

    [Fact]
    public void An_empty_booster_tapped_during_the_last_walk_offers_no_refill_that_would_refuse_the_revive()
    {
        using var game = Playthrough.AtLevel(5);
        game.Resolve<Wallet>().Remove(CurrencyType.Swap, game.Balance(CurrencyType.Swap), source: "");
        var (from, to) = game.Solution[0];
        // Swapping the pair walks the same passenger back: from 3 moves left it goes there and
        // back, then stops at 1 with the pair ready for the last move.
        for (var left = game.MovesLeft; left > 1; left--, (from, to) = (to, from))
            game.Move(from, to);

        // Returns while the passenger still walks, where Move would wait for rest, so the tap on
        // Swap falls within the walk.
        game.StartMove(from, to);
        game.Click("Swap");
        game.WaitFor<GameplayLosePopup>();
        Assert.False(game.IsActive("RefillPopup"));
        game.Click("Revive");
        game.WatchAdvert();
        Assert.Equal(3, game.MovesLeft);

        game.Click("Swap");
        game.RunUntil(() => game.IsActive("RefillPopup"), what: "the refill is offered once the board is at rest");
    }
}
