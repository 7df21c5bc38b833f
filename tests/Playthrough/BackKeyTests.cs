/*
 * Plays the game from the menu or a level, stacks an advert, a popup or the debug menu over a
 * page, and checks which of them receives Escape or a click. The tests press once with the upper
 * layer open and again after it has gone: the first press must leave the lower layer alone, and
 * the second must reach it. StartAdvertInShop brings the game to a running rewarded advert, and
 * IsShown and IsOn tell when a panel or page has finished arriving.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Outside;

namespace Dodirov.Playthroughs;

/// <summary>The back key and the pointer go to what is in front, and to nothing behind it.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void Escape_during_an_advert_is_the_advert_s_and_the_player_ends_on_the_page_where_it_began()
    {
        using var game = Playthrough.AtMenu(3);
        StartAdvertInShop(game);

        // The press falls while the advert is up, so neither the shop page nor the exit popup may
        // react to it, even once the advert has been watched to its end.
        game.PressKey(Key.Escape);
        game.WatchAdvert();
        game.Advance(1);

        Assert.True(IsOn(game, "Shop"));
        Assert.False(game.IsActive("ExitPopup"));

        // The shop's page has the key again.
        game.PressKey(Key.Escape);
        game.RunUntil(() => IsOn(game, "Home"));
    }

    [Theory]
    [InlineData(false, "ExitPopup")]
    [InlineData(true, "PausePopup")]
    public void Escape_with_the_debug_menu_open_closes_it_and_opens_no_popup_behind_it(bool inLevel, string behind)
    {
        using var game = inLevel ? Playthrough.AtLevel(3) : Playthrough.AtMenu(3);
        var menu = game.Resolve<DebugMenu>();
        game.PressKey(Key.F8);
        Assert.True(menu.IsOpen);

        game.PressKey(Key.Escape);
        // A popup opened by mistake needs time to appear, so checking straight after the key would
        // prove nothing.
        game.Advance(1);
        Assert.False(game.IsActive(behind));
        Assert.False(menu.IsOpen);

        game.PressKey(Key.Escape);
        game.RunUntil(() => game.IsActive(behind));
    }

    [Fact]
    public void A_popup_that_opens_behind_the_open_debug_menu_has_the_back_key_only_once_the_menu_has_closed()
    {
        using var game = Playthrough.AtMenu(3);
        // With links barred, asking for the terms of use brings up the LinkAlert popup, which here
        // opens while the menu is already in front.
        game.Host.CanOpenUrls = false;
        var menu = game.Resolve<DebugMenu>();
        game.PressKey(Key.F8);
        game.Resolve<SocialService>().OpenTermsOfUse();
        game.RunUntil(() => game.FindAll<LinkAlertPanel>().Any(IsShown));

        game.PressKey(Key.Escape);
        game.Advance(1);
        Assert.False(menu.IsOpen);
        Assert.True(game.IsActive("LinkAlert"));

        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsActive("LinkAlert"));
        // The second press is used up by the alert; passed on to the home page, it would have
        // opened the exit popup.
        Assert.False(game.IsActive("ExitPopup"));
    }

    [Fact]
    public void A_click_on_the_debug_menu_over_an_advert_is_the_menu_s()
    {
        using var game = Playthrough.AtMenu(3);
        var clicks = 0;
        game.Resolve<AdMediationStandIn>().Rewarded.Clicked += _ => clicks++;
        StartAdvertInShop(game);

        // The menu covers the advert, its close button too.
        game.PressKey(Key.F8);
        game.ClickAt(game.PointOf("SampleAdvert"));
        game.ClickGui("Copy");
        game.Step(2);
        Assert.Equal(0, clicks);
        Assert.True(game.IsActive("SampleAdvert"));

        game.ClickGui("Close");
        // The same point now counts as a click on the advert, which shows that the zero above was
        // due to the menu and not to a missed target.
        game.ClickAt(game.PointOf("SampleAdvert"));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The shop page must be at rest and its panel shown before a tile can be clicked. The tile is
    /// the first one paid for by a rewarded video whose button can be reached, and the method
    /// returns once the advert is on screen.
    /// </summary>
    private static void StartAdvertInShop(Playthrough game)
    {
        game.Click("ShopTab");
        game.RunUntil(() => IsOn(game, "Shop") && game.FindAll<StorePanel>().Any(IsShown));
        game.Advance(1);
        game.Click(
            game.FindAll<StoreItem>()
                .First(tile =>
                    tile.ProductDefinition.Source == ProductSource.RewardedVideo && game.CanClick(tile.BuyButton.Node)
                )
                .BuyButton
        );
        game.RunUntil(() => game.IsActive("SampleAdvert"));
    }

    private static bool IsShown(Panel panel) => panel.State.CurrentValue == Panel.PanelState.Show;

    /// <summary>The page fills the view, at rest.</summary>
    private static bool IsOn(Playthrough game, string page) =>
        game.FindAll($"{page}_Holder").FirstOrDefault() is RectNode { AnchoredPosition.X: > -1 and < 1 };
}
