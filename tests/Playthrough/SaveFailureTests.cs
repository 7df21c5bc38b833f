using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Playthroughs;

/// <summary>Saves that the disk refuses: the game plays on, says so once, and saves all once it can.</summary>
public sealed class SaveFailureTests
{
    private const string Notice = "Progress can't be saved";

    [Theory]
    [InlineData(false, "The disk is full")]
    [InlineData(true, "The game's folder can't be written")]
    public void A_win_that_can_t_be_saved_plays_on_says_so_once_and_is_saved_whole_at_the_first_save_that_can(
        bool isFolderLocked,
        string reason
    )
    {
        using var folder = new TempFolder();
        using (var game = Playthrough.AtLevel(3, dataFolder: folder.Path))
        {
            Refuse(game, isFolderLocked);
            game.Win();
            game.RunUntil(() => game.VisibleTexts.Contains(Notice), what: "the notice is shown");
            Assert.Contains(reason, game.VisibleTexts);

            // It stays to be read, over the popup, and goes.
            game.Advance(SaveNotice.Seconds);
            Assert.Single(game.VisibleTexts, Notice);
            game.Advance(1);
            Assert.DoesNotContain(Notice, game.VisibleTexts);

            // The saves that follow fail as well, without a word more.
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            game.SetFocus(false);
            game.SetFocus(true);
            Assert.Empty(game.FindAll<SaveNotice>());
            Assert.Equal("Level 4", game.Find<HomePanel>().LevelText.Value);
            Assert.NotEqual(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);

            game.Host.Disk.FreeBytes = null;
            game.Host.Disk.Refuses = _ => false;
            game.SetFocus(false);
            Assert.Equal(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);

            // After a save that went through, the next failure is told again, in the menu too.
            game.SetFocus(true);
            Refuse(game, isFolderLocked);
            game.SetFocus(false);
            game.Step();
            Assert.Contains(Notice, game.VisibleTexts);
            game.Host.Disk.FreeBytes = null;
            game.Host.Disk.Refuses = _ => false;
            game.AcceptErrors(entry =>
                new[] { "No space left on device", "is denied", "Can't save", "notifications can't be saved" }.Any(
                    entry.Message.Contains
                )
            );
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Equal("Level 4", again.Find<HomePanel>().LevelText.Value);
        Assert.Equal(3, again.Resolve<CommonProfile>().PassedLevels.Value);
        Assert.Equal(1, again.Resolve<ProgressProfile>().LevelPassedTotal.Value);
        Assert.False(again.Resolve<ProgressProfile>().LevelPassNotApplied.Value);
    }

    /// <summary>
    /// Sections' files that the start finds damaged are kept aside, and the sections start new: the player is told once, over
    /// the welcome that a new player gets, what could not be read and that it is kept, as a failed save is told.
    /// </summary>
    [Theory]
    [InlineData("Common", "It is kept aside as Common.json.bad")]
    [InlineData("Common Analytics", "It is kept aside as Common.json.bad and 1 more")]
    public void Saved_progress_that_the_start_can_t_read_is_kept_aside_and_told_once(string damaged, string reason)
    {
        const string Unread = "Saved progress can't be read";
        using var folder = new TempFolder();
        using (Playthrough.AtLevel(3, dataFolder: folder.Path)) { }
        var sections = damaged.Split(' ');
        foreach (var section in sections)
        {
            var garbage = Enumerable.Range(0, 300).Select(index => (byte)(index * 7919 >> 3)).ToArray();
            File.WriteAllBytes(Path.Combine(folder.Path, "profiles", section + ".json"), garbage);
        }

        List<string> welcome = [];
        using (var game = new Playthrough(folder.Path).Launch(game => welcome = [.. game.VisibleTexts]))
        {
            Assert.Contains("Welcome aboard!", welcome);
            Assert.Single(welcome, Unread);
            Assert.Contains(reason, welcome);

            game.Advance(SaveNotice.Seconds + 1);
            Assert.DoesNotContain(Unread, game.VisibleTexts);
            game.SetFocus(false);
            game.SetFocus(true);
            game.Step();
            Assert.Empty(game.FindAll<SaveNotice>());
            foreach (var section in sections)
            {
                var path = Path.Combine(folder.Path, "profiles", section + ".json");
                Assert.Contains(
                    game.Log,
                    entry => entry.Message.Contains($"Failed to load {section} from file {path}.")
                );
                Assert.True(File.Exists(path + DataFile.DamagedEnding));
            }
            game.AcceptErrors(_ => true);
        }

        using var again = new Playthrough(folder.Path).Launch();
        Assert.Empty(again.FindAll<SaveNotice>());
    }

    /// <summary>A start on a full disk that kept a save aside tells both, the failed save under the other, each to be read whole.</summary>
    [Fact]
    public void A_start_that_keeps_a_save_aside_and_can_t_save_tells_both_one_under_the_other()
    {
        using var folder = new TempFolder();
        using (Playthrough.AtLevel(3, dataFolder: folder.Path)) { }
        File.WriteAllBytes(
            Path.Combine(folder.Path, "profiles", "Common.json"),
            [.. Enumerable.Repeat((byte)0x9f, 300)]
        );

        var game = new Playthrough(folder.Path);
        game.Host.Disk.FreeBytes = 0;
        List<string> texts = [];
        List<Rect> pills = [];
        using (game.Launch())
        {
            texts = [.. game.VisibleTexts];
            pills = [.. game.FindAll<SaveNotice>().Select(notice => notice.Alert.WorldRect)];
            game.Host.Disk.FreeBytes = null;
            game.AcceptErrors(_ => true);
        }

        Assert.Contains("Saved progress can't be read", texts);
        Assert.Contains(Notice, texts);
        Assert.Equal(2, pills.Count);
        var (upper, lower) = pills[0].Y < pills[1].Y ? (pills[0], pills[1]) : (pills[1], pills[0]);
        Assert.True(upper.Max.Y <= lower.Y, $"{upper} overlaps {lower}");
    }

    private static void Refuse(Playthrough game, bool isFolderLocked)
    {
        if (isFolderLocked)
            game.Host.Disk.Refuses = _ => true;
        else
            game.Host.Disk.FreeBytes = 0;
    }
}
