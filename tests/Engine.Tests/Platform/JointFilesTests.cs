using System.Text;

namespace Dodirov.Engine.Tests;

/// <summary>Files written as one: whatever ends the process, and whatever is written after, all are as before or all as written.</summary>
public sealed class JointFilesTests : IDisposable
{
    private static readonly string[] Names = ["a", "b", "c"];

    private readonly TestEngine _engine = new();
    private readonly TempFolder _folder = new();
    private readonly TempFolder _kill = new();

    public void Dispose()
    {
        _folder.Dispose();
        _kill.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Each moment of a joint write of "2" over files that hold "1" at which a kill leaves the folder: as each file is begun (the
    /// three drafts, then the decision), and, once it is decided, with any number of its drafts moved in. The next start finds
    /// all of them as before until the decision is in place, and all as written from then on.
    /// </summary>
    [Theory]
    [InlineData("begun", 0, "111")]
    [InlineData("begun", 1, "111")]
    [InlineData("begun", 2, "111")]
    [InlineData("begun", 3, "111")]
    [InlineData("moved", 0, "222")]
    [InlineData("moved", 1, "222")]
    [InlineData("moved", 2, "222")]
    [InlineData("moved", 3, "222")]
    public void A_kill_at_any_moment_of_a_joint_write_leaves_all_as_before_or_all_as_written(
        string moment,
        int count,
        string expected
    )
    {
        Write("1");
        var kill = moment == "begun" ? KilledAsFileIsBegun(count) : KilledAfterMoves(count);

        JointFiles.Finish(kill);

        Assert.Equal(expected, Contents(kill));
        Assert.Equal(Names, Directory.GetFileSystemEntries(kill).Select(Path.GetFileName).Order());
        JointFiles.Write(kill, Files("3"));
        Assert.Equal("333", Contents(kill));
    }

    /// <summary>
    /// A joint write is decided, but something in the way at each file's name keeps its drafts from going in. Once the way to
    /// one is clear, that file is written alone, then another joint write fails, and the folder is finished with the other's
    /// way clear or not: the file keeps the later value, and the other the decided one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_written_after_a_failed_joint_write_keeps_its_value_through_the_next_joint_write_and_the_next_start(
        bool isStillInTheWay
    )
    {
        Write("1");
        foreach (var name in new[] { "a", "b" })
            NoFile.Put(_folder.Combine(name), NoFile.Kind.Folder);
        Assert.IsType<IOException>(Record.Exception(() => Write("2")), exactMatch: false);

        Directory.Delete(_folder.Combine("a"), recursive: true);
        JointFiles.WriteOne(_folder.Path, "a", "8"u8);
        Assert.IsType<IOException>(Record.Exception(() => Write("3")), exactMatch: false);
        Assert.Equal("8", File.ReadAllText(_folder.Combine("a")));

        // The other's draft of the decided write is still to go in: written alone, that file would be overtaken by it.
        Assert.IsType<IOException>(
            Record.Exception(() => JointFiles.WriteOne(_folder.Path, "b", "9"u8)),
            exactMatch: false
        );

        if (!isStillInTheWay)
            Directory.Delete(_folder.Combine("b"), recursive: true);
        JointFiles.Finish(_folder.Path);
        Assert.Equal("822", Contents(_folder.Path));
    }

    /// <summary>
    /// A decision that names a file outside the folder, by a path up out of it or from the root, beside a draft there as it lists
    /// it: nothing outside is written, and the files in the folder stay as they were.
    /// </summary>
    [Theory]
    [InlineData("../a")]
    [InlineData("{0}/a")]
    public void A_decision_that_names_a_file_outside_the_folder_is_kept_aside_and_moves_nothing(string listed)
    {
        var outside = _folder.Combine("outside");
        var inside = Path.Combine(outside, "inside");
        Directory.CreateDirectory(inside);
        var name = string.Format(listed, outside);
        Write("1", inside);
        DecideWithoutMoving(inside, "2");
        var decision = Path.Combine(inside, "joint-write.commit");
        File.WriteAllText(decision, File.ReadAllText(decision).Replace("\"Name\":\"a\"", $"\"Name\":\"{name}\""));
        File.Move(Path.Combine(inside, "a.next"), Path.Combine(outside, "a.next"));

        JointFiles.Finish(inside);

        Assert.False(File.Exists(Path.Combine(outside, "a")));
        Assert.Equal("111", Contents(inside));
        Assert.True(File.Exists(decision + ".bad"));
    }

    private void Write(string value, string? folder = null) => JointFiles.Write(folder ?? _folder.Path, Files(value));

    private static (string, byte[])[] Files(string value) =>
        [.. Names.Select(name => (name, Encoding.UTF8.GetBytes(value)))];

    private static string Contents(string folder) =>
        string.Concat(Names.Select(name => File.ReadAllText(Path.Combine(folder, name))));

    /// <summary>A copy of the folder as a kill leaves it once the joint write of "2" has begun its file of that count, empty.</summary>
    private string KilledAsFileIsBegun(int count)
    {
        var begun = 0;
        void Copy(string path)
        {
            if (begun++ != count)
                return;
            Fill(_kill.Path, _folder.Path);
            File.WriteAllText(Path.Combine(_kill.Path, Path.GetFileName(path)), "");
        }

        _engine.Host.Disk.Beginning += Copy;
        Write("2");
        _engine.Host.Disk.Beginning -= Copy;
        Assert.Equal(4, begun);
        return _kill.Path;
    }

    /// <summary>A copy of the folder as a joint write of "2" leaves it once decided, with that many of its drafts moved in.</summary>
    private string KilledAfterMoves(int count)
    {
        DecideWithoutMoving(_folder.Path, "2");
        foreach (var name in Names.Take(count))
            File.Move(_folder.Combine(name + ".next"), _folder.Combine(name), overwrite: true);
        return Fill(_kill.Path, _folder.Path);
    }

    /// <summary>Leaves a joint write decided with none of its drafts in place, as a kill right after its decision does.</summary>
    private void DecideWithoutMoving(string folder, string value)
    {
        var before = Names.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, name)));
        foreach (var name in Names)
            NoFile.Put(Path.Combine(folder, name), NoFile.Kind.Folder);
        Assert.IsType<IOException>(Record.Exception(() => Write(value, folder)), exactMatch: false);
        foreach (var (name, text) in before)
        {
            Directory.Delete(Path.Combine(folder, name), recursive: true);
            File.WriteAllText(Path.Combine(folder, name), text);
        }
    }

    private static string Fill(string to, string from)
    {
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }
}
