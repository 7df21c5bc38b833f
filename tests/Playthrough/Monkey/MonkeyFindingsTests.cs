using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Playthroughs;

/// <summary>What the monkey broke, each played as the short way a player would get there.</summary>
public sealed class MonkeyFindingsTests
{
    [Fact]
    public void A_tap_on_the_gift_while_the_store_slides_away_is_ignored_without_an_error()
    {
        using var game = Playthrough.AtMenu(3);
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
        Assert.DoesNotContain("Temporary Deactivation: 0", game.GuiTexts);
        game.ClickGui("Release");
        Assert.Contains("Temporary Deactivation: 0", game.GuiTexts);
        game.ClickGui("Close");

        game.Click("ShopTab");
        game.RunUntil(() => game.IsActive("MenuStore"));
        game.Click("HomeTab");
        game.Advance(1);
    }
}
