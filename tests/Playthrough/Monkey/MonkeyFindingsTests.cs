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
}
