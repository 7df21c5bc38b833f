using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Playthroughs;

/// <summary>A data folder moved or deleted under the running game: its saves fail, it says so, and it writes nothing at the path.</summary>
public sealed class HeldFolderTests
{
    private const string Notice = "Progress can't be saved";
    private const string Mark = "Not saved";
    private const string Reason = "The game's folder was moved or deleted while it ran";

    /// <summary>
    /// From the moment the folder goes, each save fails as one that the disk refuses does: the notice names what happened,
    /// the mark stays, a win is told as not saved, and the close says that progress is lost. Nothing is made at the old path,
    /// nor written in a second start's folder that stands there, and the folder moved keeps what was saved before, which the
    /// next start on it reads.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("deleted")]
    [InlineData("moved, and a second start's folder made at its path")]
    public void Saves_fail_and_say_why_and_nothing_is_written_at_the_path(string what)
    {
        using var root = new TempFolder();
        var (data, moved) = (root.Combine("data"), root.Combine("moved"));
        Directory.CreateDirectory(data);
        Dictionary<string, byte[]> second = [];
        using (var game = Playthrough.AtLevel(3, dataFolder: data))
        {
            game.Win();
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            Assert.Equal("Level 4", game.Find<HomePanel>().LevelText.Value);

            if (what == "deleted")
                Directory.Delete(data, recursive: true);
            else
                Directory.Move(data, moved);
            if (what.EndsWith("made at its path"))
            {
                Directory.CreateDirectory(Path.Combine(data, "profiles"));
                File.WriteAllText(Path.Combine(data, "profiles", "Common.json"), "{\"second\": true}");
                second = Files(data);
            }

            game.SetFocus(false);
            game.SetFocus(true);
            game.RunUntil(() => game.VisibleTexts.Contains(Notice), what: "the notice is shown");
            Assert.Contains(Reason, game.VisibleTexts);
            game.Advance(SaveNotice.Seconds + 1);
            Assert.Single(game.VisibleTexts, Mark);

            game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
            game.WaitForModule();
            Assert.Single(game.VisibleTexts, Mark);
            game.Win();
            Assert.Contains(Notice, game.VisibleTexts);
            Assert.Contains(Reason, game.VisibleTexts);
            Assert.Equal(WriteFailure.FolderGone, game.Resolve<ProfileService>().SaveFailure.CurrentValue);

            var end = Assert.Throws<GameEnd>(Application.LastSave!);
            Assert.Equal(EndKind.Unsaved, end.Kind);
            Assert.Contains(Reason, end.Message);
            game.AcceptErrorsToTheEnd(entry =>
                new[] { "was moved or deleted while the game ran", "Can't save" }.Any(entry.Message.Contains)
            );
        }

        Assert.Equal(second, Files(data));
        if (what == "deleted")
            return;

        using var again = new Playthrough(moved).Launch();
        Assert.Equal("Level 4", again.Find<HomePanel>().LevelText.Value);
        Assert.Equal(3, again.Resolve<CommonProfile>().PassedLevels.Value);
    }

    /// <summary>Every file under the folder, by its path in it, with its bytes; none where nothing stands.</summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes)
            : [];
}
