/*
 * Drives a level through the debug menu, opened with F8, and then reads balances and profile
 * sections. A button is found by its text, and since Set belongs to more than one cheat, the label
 * passed as after picks the right one. The tests of Set Level go on to a second start from saved
 * files, so they check what reached the disk as well as what the running game holds.
 */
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
        // An untouched slider sets 1. SlideGui takes a share of the slider's length, so the 1
        // passed below means its far end, 100.
        Assert.Equal(1, game.Balance(CurrencyType.Moves));
        game.SlideGui("Set Moves", 1);
        game.ClickGui("Set", after: "Set Moves");
        Assert.Equal(100, game.Balance(CurrencyType.Moves));

        game.ClickGui("+1 Move");
        // The button adds to Shift and not to Moves, which stay at 100.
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
                // Only the first such write counts, as a later one would fill the snapshot with
                // files from after the moment of the kill.
                if (isKilled || !Path.GetFileName(path).StartsWith(nameof(GeneralProfile)))
                    return;
                isKilled = true;
                kill.Fill(folder.Path);
            };
            game.ClickGui("Set", after: "Set Level");
            game.WaitForModule();
            // Asking for level 12 stores 11 in both sections, the number of levels that come
            // before it.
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
        // The old pair would do as well as the new one, so the two are compared with each other
        // and not with 11.
        Assert.Equal(passed, level);
    }

    /// <summary>Level 5 pays a shift booster, and level 10 a swap booster.</summary>
    [Fact]
    public void Set_level_on_the_win_popup_pays_the_level_won_once_and_lands_on_the_level_asked_for()
    {
        using var folder = new TempFolder();
        int shifts,
            swaps;
        using (var game = Playthrough.AtLevel(5, dataFolder: folder.Path))
        {
            (shifts, swaps) = (game.Balance(CurrencyType.Shift), game.Balance(CurrencyType.Swap));
            game.Win();
            game.PressKey(Key.F8);
            game.TypeInGui("Set Level", "10");
            game.ClickGui("Set", after: "Set Level");
            game.WaitForModule();
            Assert.Equal(Expected(), Reached(game));
        }

        using var again = new Playthrough(folder.Path).Launch();
        // A new start must not pay again: shifts is still one up, and swaps is unchanged because
        // level 10 is reached but not won.
        Assert.Equal(Expected(), Reached(again));

        (int, int, bool, int, int) Expected() => (9, 9, false, shifts + 1, swaps);

        static (int, int, bool, int, int) Reached(Playthrough game) =>
            (
                game.Resolve<CommonProfile>().PassedLevels.Value,
                game.Resolve<GeneralProfile>().CurrentLevel,
                game.Resolve<ProgressProfile>().LevelPassNotApplied.Value,
                game.Balance(CurrencyType.Shift),
                game.Balance(CurrencyType.Swap)
            );
    }
}
