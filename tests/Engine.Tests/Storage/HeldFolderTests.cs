namespace Dodirov.Engine.Tests;

/// <summary>The data folder that the engine started on is the only one that its changes go into, wherever it now is.</summary>
public class HeldFolderTests
{
    /// <summary>
    /// What happens to the data folder while the engine runs, and whether what stands at its path is still the folder held.
    /// Where it is not, every change under the path is refused as the folder gone, nothing is made there (neither the data
    /// folder nor a folder in it) and nothing is written in what stands there; a file held open since before goes on being
    /// written in the folder held, and a change outside the data folder is made as ever. Where the folder held stands there
    /// again, as when it is moved back or a link there leads to it, each change goes into it.
    /// </summary>
    [Theory]
    [InlineData("moved", false)]
    [InlineData("deleted", false)]
    [InlineData("moved, and a folder made at its path", false)]
    [InlineData("moved, and another folder moved to its path", false)]
    [InlineData("moved, and a link to another folder put at its path", false)]
    [InlineData("moved, and a file put at its path", false)]
    [InlineData("moved away and back", true)]
    [InlineData("moved, and a link to it put at its path", true)]
    public void A_change_goes_only_into_the_folder_held(string what, bool isHeld)
    {
        using var root = new TempFolder();
        var (data, moved, other) = (root.Combine("data"), root.Combine("moved"), root.Combine("other"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "saved");
        Directory.CreateDirectory(other);
        using var engine = new TestEngine(dataFolder: data);
        using var held = Disk.Current.Create(Path.Combine(data, "log.txt"));

        switch (what)
        {
            case "deleted":
                Directory.Delete(data, recursive: true);
                break;
            case "moved away and back":
                Directory.Move(data, moved);
                Directory.Move(moved, data);
                break;
            default:
                Directory.Move(data, moved);
                break;
        }

        if (what.EndsWith("a folder made at its path"))
            Directory.CreateDirectory(data);
        else if (what.EndsWith("another folder moved to its path"))
            Directory.Move(other, data);
        else if (what.EndsWith("a link to another folder put at its path"))
            Directory.CreateSymbolicLink(data, other);
        else if (what.EndsWith("a link to it put at its path"))
            Directory.CreateSymbolicLink(data, moved);
        else if (what.EndsWith("a file put at its path"))
            File.WriteAllText(data, "");
        var standing = Snapshot(data);

        held.Write("a line\n"u8);
        var changes = new Action[]
        {
            () => SafeFile.WriteText(Path.Combine(data, "settings.json"), "new"),
            () => SafeFile.WriteText(Path.Combine(data, "profiles", "Common.json"), "new"),
            () => Disk.Current.MakeFolder(Path.Combine(data, "Configs", "1.0")),
            () => Disk.Current.Create(Path.Combine(data, "outside-services.jsonl")).Dispose(),
            () => Disk.Current.Hold(Path.Combine(data, "running.lock")).Dispose(),
            () => Disk.Current.SetLastAccessTime(Path.Combine(data, "settings.json"), DateTime.UnixEpoch),
            () => Disk.Current.Move(Path.Combine(data, "settings.json"), Path.Combine(data, "kept.json")),
            () => Disk.Current.Delete(Path.Combine(data, "kept.json")),
        };
        var failures = changes.Select(change => Record.Exception(change)).ToList();
        // Beside it, under a name that begins as the data folder's does.
        SafeFile.WriteText(root.Combine("data.beside", "a.txt"), "written");

        var folderHeld =
            what == "deleted" ? null
            : what == "moved away and back" ? data
            : moved;
        if (isHeld)
        {
            Assert.All(failures, Assert.Null);
            Assert.Equal(
                ["Configs", "log.txt", "outside-services.jsonl", "profiles", "running.lock"],
                Snapshot(folderHeld!)
            );
        }
        else
        {
            Assert.All(
                failures,
                failure =>
                    Assert.Equal(
                        WriteFailure.FolderGone,
                        SafeFile.FailureOf(Assert.IsType<FolderGoneException>(failure))
                    )
            );
            Assert.Equal(standing, Snapshot(data));
            if (folderHeld is not null)
                Assert.Equal(["log.txt", "settings.json"], Snapshot(folderHeld));
        }

        if (folderHeld is not null)
            Assert.Equal("a line\n", File.ReadAllText(Path.Combine(folderHeld, "log.txt")));
        Assert.Equal("written", File.ReadAllText(root.Combine("data.beside", "a.txt")));
    }

    /// <summary>
    /// The data folder is the root of a mounted disk, and the root of another takes its place under the game: the system gives
    /// every root of a kind the same number, so only the disk that holds it tells them apart, and no change goes into it.
    /// </summary>
    [Fact]
    public void A_folder_of_the_same_number_on_another_disk_is_not_the_folder_held()
    {
        // Two roots of the same number, on every Linux; a test elsewhere has none that it can be sure of.
        var (one, other) = ("/proc", "/sys");
        if (
            !OperatingSystem.IsLinux()
            || Disk.Machine.IdentityOf(one) is not { } first
            || Disk.Machine.IdentityOf(other) is not { } second
            || first.Number != second.Number
            || first.Device == second.Device
        )
            return;
        using var root = new TempFolder();
        var data = root.Combine("data");
        Directory.CreateSymbolicLink(data, one);
        using var engine = new TestEngine(dataFolder: data);

        File.Delete(data);
        Directory.CreateSymbolicLink(data, other);

        Assert.IsType<FolderGoneException>(
            Record.Exception(() => SafeFile.WriteText(Path.Combine(data, "settings.json"), "new"))
        );
    }

    /// <summary>
    /// Where no data folder stands as the engine starts, the first that stands there is the one held: one that takes its place
    /// after that takes no change.
    /// </summary>
    [Fact]
    public void A_data_folder_made_after_the_start_is_the_one_held()
    {
        using var root = new TempFolder();
        var data = root.Combine("data");
        using var engine = new TestEngine(dataFolder: data);
        SafeFile.WriteText(Path.Combine(data, "settings.json"), "first");

        Directory.Move(data, root.Combine("moved"));
        Directory.CreateDirectory(data);

        Assert.IsType<FolderGoneException>(
            Record.Exception(() => SafeFile.WriteText(Path.Combine(data, "settings.json"), "second"))
        );
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    /// <summary>
    /// Where the system won't say what stands at the data folder's path as the engine starts, the engine starts all the same,
    /// and a change there fails while the system won't say.
    /// </summary>
    [Fact]
    public void An_engine_starts_on_a_data_folder_that_the_system_will_not_show()
    {
        using var root = new TempFolder();
        File.CreateSymbolicLink(root.Combine("loop"), root.Combine("loop"));
        var data = root.Combine("loop", "data");
        using var engine = new TestEngine(dataFolder: data);

        var failure = Record.Exception(() => SafeFile.WriteText(Path.Combine(data, "settings.json"), "new"));

        Assert.IsType<IOException>(failure);
    }

    /// <summary>What stands at the path: the names in a folder, a file's own name, or nothing.</summary>
    private static List<string> Snapshot(string path) =>
        Directory.Exists(path)
            ? [.. Directory.EnumerateFileSystemEntries(path).Select(entry => Path.GetFileName(entry)).Order()]
        : File.Exists(path) ? [Path.GetFileName(path)]
        : [];
}
