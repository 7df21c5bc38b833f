using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The cheats of the debug menu, as a developer uses them in a level.</summary>
public sealed class CheatsTests
{
    [Fact]
    public void The_cheats_set_moves_within_range_raise_the_shift_booster_and_win_at_once()
    {
        using var game = Playthrough.AtLevel(5);
        var shifts = game.Balance(CurrencyType.Shift);
        game.PressKey(Key.F8);

        game.ClickGui("Set", after: "Set Moves");
        Assert.Equal(1, game.Balance(CurrencyType.Moves));
        game.SlideGui("Set Moves", 1);
        game.ClickGui("Set", after: "Set Moves");
        Assert.Equal(100, game.Balance(CurrencyType.Moves));

        game.ClickGui("+1 Move");
        Assert.Equal((shifts + 1, 100), (game.Balance(CurrencyType.Shift), game.Balance(CurrencyType.Moves)));

        game.ClickGui("Complete Level");
        game.WaitFor<GameplayWinPopup>();
    }
}
