namespace Dodirov.Engine.Tests;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("mailto:help@example.com?subject=Hi", true)]
    [InlineData("market://details?id=app", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/reboot", false)]
    [InlineData("calc.exe", false)]
    [InlineData(null, false)]
    public void Only_known_kinds_of_link_are_opened(string? url, bool opens)
    {
        using var engine = new TestEngine();

        Assert.Equal(opens, UrlOpener.Open(url));

        Assert.Equal(opens ? 1 : 0, engine.Host.OpenedUrls.Count);
        if (!opens)
            engine.ExpectError("Refused");
    }

    [Fact]
    public void Stored_settings_outlive_the_program_and_a_damaged_file_starts_empty()
    {
        using var folder = new TempFolder();
        using (new TestEngine(dataFolder: folder.Path))
            StoredSettings.SetFloat("volume", 0.25f);
        using (new TestEngine(dataFolder: folder.Path))
            Assert.Equal(0.25f, StoredSettings.GetFloat("volume"));

        var path = folder.Combine("settings.json");
        File.WriteAllText(path, "{\"volume\": [");

        using var engine = new TestEngine(dataFolder: folder.Path);
        Assert.Equal(1, StoredSettings.GetFloat("volume", 1));
        Assert.Contains(engine.Log, entry => entry.Message.StartsWith($"The stored settings in {path} can't be used:"));
        Assert.Equal("{\"volume\": [", File.ReadAllText(path + ".bad"));
    }

    /// <summary>A change that a failed write did not keep is still to be saved, and the next save writes it.</summary>
    [Fact]
    public void A_stored_setting_that_a_failed_write_did_not_keep_is_written_by_the_next_save()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("settings.json");
        using var engine = new TestEngine(dataFolder: folder.Path);
        StoredSettings.SetFloat("volume", 0.25f);
        engine.Host.Disk.Refuses = refused => refused.StartsWith(path, StringComparison.Ordinal);
        StoredSettings.Save();
        engine.ExpectError("Can't save the stored settings");
        Assert.False(File.Exists(path));

        engine.Host.Disk.Refuses = _ => false;
        StoredSettings.Save();

        Assert.Contains("0.25", File.ReadAllText(path));
    }

    /// <summary>
    /// The system refuses to let the stored settings be looked at or read: the game plays with the defaults, and neither sets
    /// the file aside nor saves over it, so that the next start that may read it finds the values again.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Look)]
    [InlineData(DiskOperation.Read)]
    public void Stored_settings_that_the_system_refuses_to_show_are_played_without_and_left_as_they_were(
        DiskOperation refused
    )
    {
        using var folder = new TempFolder();
        var path = folder.Combine("settings.json");
        using (new TestEngine(dataFolder: folder.Path))
            StoredSettings.SetFloat("volume", 0.25f);
        var saved = File.ReadAllText(path);

        using (var engine = new TestEngine(dataFolder: folder.Path))
        {
            engine.Host.Disk.Operating += action =>
            {
                if (action.Operation == refused && action.Path == path)
                    throw TestDisk.Denied(path);
            };
            PlaysWithTheDefaultsAndSavesNone(engine, path, "This user may not");
        }

        Assert.Equal(saved, File.ReadAllText(path));
        Assert.False(File.Exists(path + SafeFile.DamagedEnding));
        using (new TestEngine(dataFolder: folder.Path))
            Assert.Equal(0.25f, StoredSettings.GetFloat("volume"));
    }

    /// <summary>
    /// A link at the stored settings' name that leads to nothing now, as to a disk that is not mounted: what it led to may come
    /// back, so the game plays with the defaults and leaves the link as it is, neither set aside nor saved over.
    /// </summary>
    [Fact]
    public void Stored_settings_behind_a_link_to_nothing_are_played_without_and_the_link_is_left()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("settings.json");
        NoFile.Put(path, NoFile.Kind.DanglingLink);

        using (var engine = new TestEngine(dataFolder: folder.Path))
        {
            PlaysWithTheDefaultsAndSavesNone(engine, path, $"{path} (a link to");
        }

        Assert.Equal(path + ".gone", new FileInfo(path).LinkTarget);
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    private static void PlaysWithTheDefaultsAndSavesNone(TestEngine engine, string path, string problem)
    {
        Assert.Equal(1, StoredSettings.GetFloat("volume", 1));
        StoredSettings.SetFloat("volume", 0.5f);
        StoredSettings.Save();
        Assert.Contains(
            engine.Log,
            entry => entry.Message.StartsWith($"The stored settings in {path} can't be read: {problem}")
        );
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        using var folder = new TempFolder();
        // The longest name that a folder takes leaves no room for the draft's ending, so the write fails before it begins.
        var path = folder.Combine(new string('s', 255 - ".json".Length) + ".json");
        File.WriteAllText(path, "old");

        Assert.True(SafeFile.IsFileError(Record.Exception(() => SafeFile.WriteText(path, "new"))));

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(NoFile.Kind.Pipe)]
    [InlineData(NoFile.Kind.LinkToZeros)]
    [InlineData(NoFile.Kind.DanglingLink)]
    [InlineData(NoFile.Kind.Folder, "save.json.tmp.bad")]
    public void A_write_goes_past_what_a_damage_left_at_its_draft_and_writes_nowhere_else(
        NoFile.Kind kind,
        string? keptAside = null
    )
    {
        using var folder = new TempFolder();
        var path = folder.Combine("save.json");
        NoFile.Put(path + ".tmp", kind);

        NoFile.Within(TimeSpan.FromSeconds(5), path + ".tmp", () => SafeFile.WriteText(path, "new"));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(
            ["save.json", .. keptAside is null ? [] : new[] { keptAside }],
            Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order()
        );
    }
}
