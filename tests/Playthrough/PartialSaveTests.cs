using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>Saves that fail for some of the sections that belong together, and then go through for one of them.</summary>
public sealed class PartialSaveTests
{
    /// <summary>
    /// Level 5 pays a shift booster with the move that Continue saves. That save fails for a full disk; once room returns, the
    /// first save is of the common profile alone, and a kill follows. The move and its pay are on the disk with the section
    /// that says the move is made, or neither is: the next start passes the level once and pays it once.
    /// </summary>
    [Fact]
    public void A_save_of_one_section_after_a_failed_save_of_all_takes_the_others_with_it()
    {
        using var folder = new TempFolder();
        using var kill = new TempFolder();
        int passed,
            shifts;
        using (var game = Playthrough.AtLevel(5, dataFolder: folder.Path))
        {
            (passed, shifts) = (game.Resolve<CommonProfile>().PassedLevels.Value, game.Balance(CurrencyType.Shift));
            game.Win();
            game.Host.Disk.FreeBytes = 0;
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            game.RunUntil(() => !game.Resolve<RefillService>().InProgress);

            game.Host.Disk.FreeBytes = null;
            game.Resolve<CommonProfile>().Save();
            kill.Fill(folder.Path);
            game.AcceptErrors(entry =>
                new[] { "No space left on device", "Can't save", "can't be saved" }.Any(entry.Message.Contains)
            );
        }

        using var again = new Playthrough(kill.Path).Launch();
        Assert.Equal(
            (passed + 1, shifts + 1),
            (again.Resolve<CommonProfile>().PassedLevels.Value, again.Balance(CurrencyType.Shift))
        );
        Assert.False(again.Resolve<ProgressProfile>().LevelPassNotApplied.Value);
    }
}
