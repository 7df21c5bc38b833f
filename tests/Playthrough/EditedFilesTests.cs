using System.Text;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Ruduzira;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The text files of the data folder, as a player's own text editor leaves them.</summary>
public sealed class EditedFilesTests
{
    private const string BundleUrl = "https://cdn.example/offer.json";

    /// <summary>
    /// A file opened in an editor and saved unchanged, as editors on Windows save it: with the mark of UTF-8 first and each line
    /// ended by a carriage return and a line feed. The next start reads what it held, and sets nothing aside.
    /// </summary>
    [Theory]
    [InlineData("profiles/Common.json")]
    [InlineData("settings.json")]
    [InlineData("Configs/{0}/Common.json")]
    [InlineData("com.dodirov.ruduzira/bundles/offer.json")]
    public void A_file_that_a_text_editor_saved_again_is_read_as_it_was(string file)
    {
        using var folder = new TempFolder();
        int passed,
            shifts;
        using (var game = new Playthrough(folder.Path).Launch(game => game.SkipTo(3)))
        {
            game.Host.Network.Serve(
                BundleUrl,
                Encoding.UTF8.GetBytes(Assets.Get<TextAsset>("Campaigns/Bundles/offer-swap.json").Text)
            );
            game.Win();
            game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
            (passed, shifts) = (game.Resolve<CommonProfile>().PassedLevels.Value, game.Balance(CurrencyType.Shift));
            StoredSettings.SetString("edited", "kept");
            var common = game.Resolve<CommonConfig>();
            common.MinimumHintTime = 1.5f;
            ConfigHelper.SaveSectionToPersistentData(common);
            game.Await(RuduziraManager.Storage.LoadBundle(BundleUrl, -1)).Dispose();
            game.SetFocus(false);
        }

        var path = folder.Combine(string.Format(file, Application.Version));
        // The game writes some of them on one line, to which an editor adds an end.
        var lines = File.ReadAllText(path).TrimEnd('\n').Split('\n');
        var edited = string.Concat(lines.Select(line => line + "\r\n"));
        File.WriteAllText(path, edited, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using (var game = new Playthrough(folder.Path).Launch())
        {
            Assert.Equal(passed, game.Resolve<CommonProfile>().PassedLevels.Value);
            Assert.Equal(shifts, game.Balance(CurrencyType.Shift));
            Assert.Equal("kept", StoredSettings.GetString("edited"));
            Assert.Equal(1.5f, game.Resolve<CommonConfig>().MinimumHintTime);
            using var bundle = game.Await(RuduziraManager.Storage.LoadBundle(BundleUrl, 5));
            Assert.NotNull(bundle.Value);
            Assert.Empty(game.Host.Network.Requests);
        }

        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.bad", SearchOption.AllDirectories));
    }
}
