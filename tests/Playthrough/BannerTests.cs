/*
 * Closes the banner in a running level, answers the pack offer that this opens, and checks the
 * balances, the banner's return and that the level can still be won.
 */
using Dodirov.Core;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The banner at the foot of a level, and what its close button offers.</summary>
public sealed class BannerTests
{
    [Theory]
    [InlineData("Close", 0)]
    [InlineData("Take", 10)]
    public void The_banner_s_close_button_offers_a_pack_after_which_the_level_plays_on_under_the_banner(
        string button,
        int granted
    )
    {
        using var game = Playthrough.AtLevel(3);
        game.RunUntil(() => game.IsActive("SampleBanner"), what: "the banner is shown");
        // The balances are read before the offer, so the check is on the difference: Close adds 0
        // and Take adds 10 to both.
        var (swaps, shifts) = (game.Balance(CurrencyType.Swap), game.Balance(CurrencyType.Shift));

        game.Click("CloseBanner");
        game.WaitFor<BundlePresenterPanel>();
        Assert.False(game.IsActive("SampleBanner"));

        game.Click($"FirstClassPack/{button}");
        // The refill can outlast the popup, so both must be over before the balances are compared.
        game.RunUntil(
            () => !game.IsActive("FirstClassPack") && !game.Resolve<RefillService>().InProgress,
            what: "the offer has closed"
        );
        Assert.Equal(
            (swaps + granted, shifts + granted),
            (game.Balance(CurrencyType.Swap), game.Balance(CurrencyType.Shift))
        );
        game.RunUntil(() => game.IsActive("SampleBanner"), what: "the banner is back");

        game.Win();
    }
}
