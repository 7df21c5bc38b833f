/*
 * Checks how saved sections change under rules that play alone would rarely show. The first test
 * makes three starts on one folder, with a section in an older form put in after the first. Each
 * of those games is disposed before the next starts, so none writes over what the next one reads.
 * The second test calls the undo record directly, inside a running level.
 */
using Dodirov.Core;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The game's saved sections: its count of levels, and the undo record.</summary>
public sealed class GameProfileTests
{
    [Fact]
    public void A_level_count_saved_before_it_followed_the_passed_levels_takes_them_over_once()
    {
        using var folder = new TempFolder();
        using (var first = Playthrough.AtMenu(38, dataFolder: folder.Path))
            first.Resolve<CommonProfile>().Save();
        File.WriteAllText(
            folder.Combine("profiles", "GeneralProfile.json"),
            """{"CurrentLevel":0,"LevelAttempts":0,"CurrentSubLevel":{"Value":0},"Version":"1.0.5"}"""
        );

        using (var migrated = new Playthrough(folder.Path).Launch())
        {
            // Starting at level 38 means 37 passed, which replaces the 0 in the file.
            Assert.Equal(37, migrated.Resolve<GeneralProfile>().CurrentLevel);
            // A value other than 37 is saved so that a second takeover would show.
            migrated.Resolve<GeneralProfile>().CurrentLevel = 40;
            migrated.Resolve<GeneralProfile>().Save();
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Equal(40, again.Resolve<GeneralProfile>().CurrentLevel);
    }

    [Fact]
    public void The_undo_record_keeps_the_latest_steps_and_a_refusal_only_refreshes_its_flag()
    {
        using var game = Playthrough.AtLevel(3);
        var record = game.Resolve<SessionProfile>();
        var level = game.Resolve<SessionManager>().LevelData!;
        var states = Enumerable.Range(0, 12).Select(_ => new MergesState(level)).ToList();

        states.ForEach(state => record.RecordAction(MergesAction.Recordable, state));
        record.ClearData();
        // ClearData leaves the flag raised, whereas Braking below empties the record and lowers
        // it.
        Assert.True(record.IsUndoEnabled.Value);
        states.ForEach(state => record.RecordAction(MergesAction.Recordable, state));
        record.RecordAction(MergesAction.None, states[0]);

        // Twelve states went in and ten are kept, so the first two are gone, and None added
        // nothing.
        Assert.Equal(states[2..], record.RecordedStates.Select(entry => entry.State));
        Assert.True(record.IsUndoEnabled.Value);
        record.RecordAction(MergesAction.Braking, states[0]);
        Assert.Empty(record.RecordedStates);
        Assert.False(record.IsUndoEnabled.Value);
    }
}
