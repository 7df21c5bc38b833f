using Dodirov.Core;
using Dodirov.Outside;
using LevelEditor.Scripts;

namespace Dodirov.Desktop.Tests;

public sealed class DataFilesTests
{
    /// <summary>
    /// A link that a player or a tool put where the game moves, replaces or deletes a file or a folder of its own: the link goes
    /// itself, and what it leads to, outside the data folder, is left as it was. Each start here rotates the log and the record
    /// of outside calls, sets the damaged stored settings aside and saves them anew, resets the edited configurations, and
    /// saves and deletes a folder of levels.
    /// </summary>
    /// <param name="keptAs">
    /// Where the link stands afterwards: kept aside, where it stood in the place of a file that is read or written over or of a
    /// folder of the game's own, or left where it was kept aside before; else it is gone.
    /// </param>
    [Theory]
    [InlineData("log-previous.txt", false, "log-previous.txt.bad")]
    [InlineData("outside-services-previous.jsonl", false, "outside-services-previous.jsonl.bad")]
    [InlineData("settings.json.tmp", false, null)]
    [InlineData("settings.json.bad", true, "settings.json.bad")]
    [InlineData("settings.json", true, "settings.json.bad")]
    [InlineData("Configs", true, "Configs.bad")]
    [InlineData("Configs/{0}", true, "Configs/{0}.bad")]
    [InlineData("Configs/{0}/Common.json", false, null)]
    [InlineData("Levels", true, null)]
    public void A_link_where_the_game_moves_or_deletes_goes_itself_and_what_it_leads_to_is_left_as_it_was(
        string link,
        bool isToFolder,
        string? keptAs
    )
    {
        using var folder = new TempFolder();
        using var own = new TempFolder();
        foreach (var name in new[] { "notes.txt", "deeper/photo.png", $"{Application.Version}/Common.json" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(own.Combine(name))!);
            File.WriteAllText(own.Combine(name), $"the player's own {name}");
        }

        var before = Listing(own.Path);
        File.WriteAllText(folder.Combine(LogFile.FileName), "Info: the start before\n");
        File.WriteAllText(folder.Combine(OutsideRecord.FileName), "{}\n");
        File.WriteAllText(folder.Combine("settings.json"), "damaged");
        var path = folder.Combine(string.Format(link, Application.Version));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        File.CreateSymbolicLink(path, isToFolder ? own.Path : own.Combine("notes.txt"));

        using (new LogFile(folder.Path))
        {
            using var engine = new TestEngine(dataFolder: folder.Path);
            new OutsideRecord().Write("adjust", "call", null);
            StoredSettings.SetString("key", "value");
            StoredSettings.Save();
            new ConfigService([]).DeleteConfigsFromPersistentData();
            engine.Await(SaveLoadUtils.SaveLevels([1, 2], folder.Path, "Levels"));
            Assert.Equal([1, 2], engine.Await(SaveLoadUtils.GetLevels<int>(folder.Combine("Levels"))));
            SaveLoadUtils.DeleteDirectory(folder.Path, "Levels");
            engine.AcceptErrors(entry => entry.Message.Contains("stored settings"));
        }

        Assert.Equal(before, Listing(own.Path));
        Assert.Equal(
            keptAs is null ? [] : [folder.Combine(string.Format(keptAs, Application.Version))],
            Directory
                .EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories)
                .Where(entry => Disk.Current.KindOf(entry) == EntryKind.Link)
        );
    }

    /// <summary>Every entry in the folder, with what each file holds.</summary>
    private static string[] Listing(string folder) =>
        [
            .. Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(entry => File.Exists(entry) ? $"{entry}: {File.ReadAllText(entry)}" : entry),
        ];
}
