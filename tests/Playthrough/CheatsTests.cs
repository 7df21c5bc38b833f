using Dodirov.Core;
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

    [Fact]
    public void Set_level_saves_both_of_its_sections_as_one_so_that_a_kill_between_them_keeps_them_together()
    {
        using var folder = new TempFolder();
        using var kill = new TempFolder();
        var isKilled = false;
        using (var game = Playthrough.AtLevel(5, dataFolder: folder.Path))
        {
            game.PressKey(Key.F8);
            game.TypeInGui("Set Level", "12");

            // A kill as the second section is begun leaves the files as they are at that moment.
            game.Host.Disk.Beginning += path =>
            {
                if (isKilled || !Path.GetFileName(path).StartsWith(nameof(GeneralProfile)))
                    return;
                isKilled = true;
                kill.Fill(folder.Path);
            };
            game.ClickGui("Set", after: "Set Level");
            game.WaitForModule();
            Assert.Equal(
                (11, 11),
                (game.Resolve<CommonProfile>().PassedLevels.Value, game.Resolve<GeneralProfile>().CurrentLevel)
            );
        }

        Assert.True(isKilled);
        using var again = new Playthrough(kill.Path).Launch();
        var (passed, level) = (
            again.Resolve<CommonProfile>().PassedLevels.Value,
            again.Resolve<GeneralProfile>().CurrentLevel
        );
        Assert.Equal(passed, level);
    }
}
