using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace LevelEditor.Scripts.Tests;

public sealed class LevelFileTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async Task A_painted_level_is_read_back_equal_and_can_be_won()
    {
        var painted = PaintLevel();

        await SaveLoadUtils.SaveLevels([painted], _root.Path, Constants.LevelsFolderName);

        var read = Assert.Single(await SaveLoadUtils.GetLevels<LevelData>(_root.Combine("Levels")));
        Assert.Equivalent(painted, read, strict: true);
        Assert.Equal(painted.InitialValues!.Cells, read.InitialValues!.Cells);

        var level = LevelText.Parse(File.ReadAllText(_root.Combine("Levels", "Level_1.json")));
        var game = new MergesGame(new Rules(level), seed: 1);
        game.Initialize(new MergesState(level), level);
        game.InitializeGame();
        Assert.False(game.State.IsEveryoneSeated());
        game.ApplyTile((0, 0), (3, 1));
        Assert.True(game.State.IsEveryoneSeated());
    }

    [Fact]
    public async Task Saving_replaces_the_folder_unless_a_write_fails()
    {
        await SaveLoadUtils.SaveLevels([1, 2, 3], _root.Path, "Levels");
        await SaveLoadUtils.SaveLevels([4, 5], _root.Path, "Levels");
        List<object> loop = [];
        loop.Add(loop);

        await Assert.ThrowsAsync<JsonSerializationException>(() =>
            SaveLoadUtils.SaveLevels<object>([6, loop], _root.Path, "Levels")
        );

        Assert.Equal(
            [4, 5],
            await SaveLoadUtils.GetLevels<int>(Assert.Single(Directory.GetFileSystemEntries(_root.Path)))
        );
    }

    /// <summary>
    /// A cut of the power before any operation of a save, or after them all, leaves the old list or the new one as the editor
    /// reads it, each file whole, whatever the disk kept of what was not synced or flushed: also where the cut came between
    /// moving the old list aside and moving the new one in. The next save clears what the cut left and stands, and nothing else
    /// beside the folder is touched.
    /// </summary>
    [Fact]
    public async Task A_cut_of_the_power_anywhere_in_a_save_leaves_the_old_list_or_the_new_one()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        var beside = PutTheDesignersOwnBeside();
        using var cut = new PowerCut(engine.Host.Disk, _root.Path);
        await SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels");
        cut.Now();
        cut.Dispose();

        Assert.Contains(cut.Leavings, leaving => !leaving.Folders.Contains("Levels"));
        var lost = new List<string>();
        foreach (var leaving in cut.Leavings)
        {
            leaving.Put(_root.Path);
            if (!await IsOldOrNew(Read()))
                lost.Add($"before operation {leaving.Before}, the disk keeping {leaving.Kept}: {await Told(Read())}");
        }

        Assert.True(
            lost.Count == 0,
            $"{lost.Count} of {cut.Leavings.Count} cuts left no list:\n{string.Join("\n", lost)}"
        );
        var shapes = new HashSet<string>();
        foreach (var leaving in cut.Leavings)
        {
            leaving.Put(_root.Path);
            var read = await Told(Read());
            var again = new PowerCut(engine.Host.Disk, _root.Path);
            await SaveLoadUtils.SaveLevels(AgainList, _root.Path, "Levels");
            again.Now();
            again.Dispose();
            Assert.Equal(AgainList, await Read());
            Assert.Equal(beside, Listing());

            // A cut of the save that clears what a cut left, once for each set of names that a cut leaves beside the folder.
            if (!shapes.Add(string.Join(", ", NamesIn(leaving))))
                continue;
            foreach (var after in again.Leavings)
            {
                after.Put(_root.Path);
                Assert.True(
                    await Told(Read()) is var then && (then == read || then == string.Join(", ", AgainList)),
                    $"When the save after a cut that left {string.Join(", ", NamesIn(leaving))} was cut before operation {after.Before}, the disk keeping {after.Kept}, the editor read {await Told(Read())}, not {read}."
                );
            }
        }

        Assert.Contains(shapes, shape => Regex.IsMatch(shape, @"Levels\.(\w{16})\.old, Levels\.\1\.tmp"));
    }

    /// <summary>
    /// A kill before any operation of a save leaves the old list or the new one; a failure of any one of them fails the save
    /// and leaves the old list, unless the new one already stands and lasts, and the next save stands.
    /// </summary>
    [Fact]
    public async Task A_kill_or_a_failure_at_any_operation_of_a_save_leaves_the_old_list_or_the_new_one()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        var beside = PutTheDesignersOwnBeside();
        var operations = new List<DiskAction>();
        var kills = new List<TempFolder>();
        void Kill(DiskAction action)
        {
            operations.Add(action);
            kills.Add(new TempFolder().Fill(_root.Path));
        }

        engine.Host.Disk.Operating += Kill;
        await SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels");
        engine.Host.Disk.Operating -= Kill;
        var swapped = operations.FindLastIndex(action => action.Operation == DiskOperation.SyncFolder);

        foreach (var (n, killed) in kills.Index())
        {
            using (killed)
            {
                var reading = SaveLoadUtils.GetLevels<string>(killed.Combine("Levels"));
                Assert.True(await IsOldOrNew(reading), $"A kill before {operations[n]} left: {await Told(reading)}");
            }
        }

        for (var failing = 0; failing < operations.Count; failing++)
        {
            await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
            var count = 0;
            void Fail(DiskAction action)
            {
                if (count++ == failing)
                    throw action.Operation is DiskOperation.Write ? TestDisk.Full() : TestDisk.Denied(action.Path);
            }

            engine.Host.Disk.Operating += Fail;
            var failure = await Record.ExceptionAsync(() => SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels"));
            engine.Host.Disk.Operating -= Fail;

            var what = $"When operation {failing}, {operations[failing]}, failed";
            Assert.True(
                failing <= swapped ? failure is not null : failure is null,
                $"{what}, the save told {failure}."
            );
            Assert.True(
                failing < swapped ? await Told(Read()) == string.Join(", ", OldList) : await IsOldOrNew(Read()),
                $"{what}, the editor read {await Told(Read())}."
            );
            await SaveLoadUtils.SaveLevels(AgainList, _root.Path, "Levels");
            Assert.Equal(AgainList, await Read());
            Assert.Equal(beside, Listing());
        }
    }

    /// <summary>
    /// Where a save was cut off between moving the old list aside and moving the new one in, the editor reads the new one, and
    /// a delete of the list deletes that too: a cut of the power anywhere in the delete leaves the new list whole, or none.
    /// </summary>
    [Fact]
    public async Task A_list_whose_swap_was_cut_off_is_read_from_its_draft_and_deleted_with_it()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        await SaveLoadUtils.SaveLevels(NewList, _root.Path, "New");
        Directory.Move(_root.Combine("Levels"), _root.Combine(ASavesOwn + ".old"));
        Directory.Move(_root.Combine("New"), _root.Combine(ASavesOwn + ".tmp"));
        var beside = PutTheDesignersOwnBeside();
        Assert.Equal(NewList, await Read());

        using var cut = new PowerCut(engine.Host.Disk, _root.Path);
        SaveLoadUtils.DeleteDirectory(_root.Path, "Levels");
        cut.Now();
        cut.Dispose();

        Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("Levels")));
        Assert.Equal(beside.Where(entry => !entry.Contains($"/{ASavesOwn}.")), Listing());
        foreach (var leaving in cut.Leavings)
        {
            leaving.Put(_root.Path);
            var read = await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("Levels"));
            Assert.True(
                read is null || read.ConvertAll(DataHelper.DeserializeFromJson<string>).SequenceEqual(NewList),
                $"When the delete was cut before operation {leaving.Before}, the disk keeping {leaving.Kept}, the editor read {await Told(Read())}."
            );
        }
    }

    /// <summary>
    /// A save whose move of the new list into place fails, and whose put back of the old one fails too, keeps its draft beside
    /// what it moved aside, as a cut in its swap would: the editor reads the new list, and the next save finishes the swap.
    /// </summary>
    [Fact]
    public async Task A_swap_whose_list_can_t_be_put_back_keeps_its_draft_to_be_read()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        var folder = _root.Combine("Levels");
        var isRefused = true;
        engine.Host.Disk.Operating += action =>
        {
            if (isRefused && action is { Operation: DiskOperation.Move } && action.To == folder)
                throw TestDisk.Denied(action.Path);
        };

        await Assert.ThrowsAsync<UnauthorizedAccessException>(() =>
            SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels")
        );

        Assert.Equal(NewList, await Read());
        isRefused = false;
        await SaveLoadUtils.SaveLevels(AgainList, _root.Path, "Levels");
        Assert.Equal(AgainList, await Read());
        Assert.Equal([folder], Directory.GetFileSystemEntries(_root.Path));
    }

    /// <summary>
    /// A save that the disk refuses fails, and leaves no draft: refused in the draft, the old list stands; refused once the new
    /// one has taken its place, the new one stands, and the old one, which nothing need put back, goes with the next save.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Write, false)]
    [InlineData(DiskOperation.SyncFolder, true)]
    public async Task A_save_that_the_disk_refuses_leaves_no_draft(DiskOperation refused, bool isNewIn)
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        var isIn = false;
        engine.Host.Disk.Operating += action =>
        {
            isIn |= action is { Operation: DiskOperation.Move } && action.To == _root.Combine("Levels");
            if (action.Operation == refused && (refused == DiskOperation.Write || isIn))
                throw TestDisk.Full();
        };

        await Assert.ThrowsAsync<IOException>(() => SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels"));

        Assert.Equal(isNewIn ? NewList : OldList, await Read());
        Assert.DoesNotContain(engine.Log, entry => entry.Message.StartsWith("Can't put", StringComparison.Ordinal));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_root.Path), entry => entry.EndsWith(".tmp"));
    }

    /// <summary>
    /// A swap cut off beside a list that stands again is finished by no save: the list that stands is read and replaced, and
    /// what the cut left goes, rather than being moved over it.
    /// </summary>
    [Fact]
    public async Task A_cut_off_swap_beside_a_list_that_stands_is_cleared_and_not_moved_in()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, ASavesOwn + ".old");
        await SaveLoadUtils.SaveLevels(NewList, _root.Path, ASavesOwn + ".tmp");
        Assert.Equal(OldList, await Read());

        await SaveLoadUtils.SaveLevels(AgainList, _root.Path, "Levels");

        Assert.Equal(AgainList, await Read());
        Assert.Equal([_root.Combine("Levels")], Directory.GetFileSystemEntries(_root.Path));
    }

    /// <summary>
    /// A file in the folder's place fails the save, which puts its list only where nothing stands, and is left as it is. One at
    /// a name that a save puts its folders at is no save's, and is left as well, the save standing.
    /// </summary>
    [Theory]
    [InlineData("Levels")]
    [InlineData(ASavesOwn + ".old")]
    [InlineData(ASavesOwn + ".tmp")]
    public async Task A_file_where_a_save_puts_a_folder_is_left(string name)
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        if (name != "Levels")
            await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        File.WriteAllText(_root.Combine(name), "the designer's");

        var failure = await Record.ExceptionAsync(() => SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels"));

        if (name == "Levels")
            Assert.IsType<IOException>(failure);
        else
            Assert.Null(failure);
        Assert.Equal("the designer's", File.ReadAllText(_root.Combine(name)));
        Assert.Equal(
            name == "Levels" ? null : NewList,
            await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("Levels")) is { } texts
                ? texts.ConvertAll(DataHelper.DeserializeFromJson<string>)
                : null
        );
        Assert.Equal(name == "Levels" ? 1 : 2, Directory.GetFileSystemEntries(_root.Path).Length);
    }

    /// <summary>
    /// Where the folder is gone, only a save's own draft beside what the same save moved aside is taken for the list: neither
    /// what a save moved aside alone, nor the designer's folders at the names that saves once used. The next save deletes
    /// what a save left, and leaves the designer's.
    /// </summary>
    [Theory]
    [InlineData(ASavesOwn + ".old")]
    [InlineData("Levels.old", "Levels.tmp")]
    [InlineData("Levels.mine.old", "Levels.mine.tmp")]
    public async Task Only_a_draft_beside_what_its_own_save_moved_aside_is_taken_for_the_list(params string[] names)
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        foreach (var name in names)
            await SaveLoadUtils.SaveLevels(OldList, _root.Path, name);

        Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("Levels")));
        await SaveLoadUtils.SaveLevels(AgainList, _root.Path, "Levels");

        Assert.Equal(AgainList, await Read());
        foreach (var name in names)
            Assert.Equal(!name.StartsWith(ASavesOwn, StringComparison.Ordinal), Directory.Exists(_root.Combine(name)));
    }

    /// <summary>
    /// A save whose move of the new list into place fails puts the old list back, and makes that last before its draft goes:
    /// a cut of the power anywhere leaves the old list, or the new one while the old was moved aside and the draft stood.
    /// </summary>
    [Fact]
    public async Task A_failed_swap_puts_the_old_list_back_for_good()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels(OldList, _root.Path, "Levels");
        var folder = _root.Combine("Levels");

        // Before the cut's model is told, so that it never takes the failed move for one made.
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Move } && action.To == folder && action.Path.EndsWith(".tmp"))
                throw TestDisk.Denied(action.Path);
        };
        using var cut = new PowerCut(engine.Host.Disk, _root.Path);

        await Assert.ThrowsAsync<UnauthorizedAccessException>(() =>
            SaveLoadUtils.SaveLevels(NewList, _root.Path, "Levels")
        );
        cut.Now();
        cut.Dispose();

        Assert.Equal(OldList, await Read());
        foreach (var leaving in cut.Leavings)
        {
            leaving.Put(_root.Path);
            Assert.True(
                await IsOldOrNew(Read()),
                $"When the save was cut before operation {leaving.Before}, the disk keeping {leaving.Kept}, the editor read {await Told(Read())}."
            );
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("/")]
    [InlineData("..")]
    [InlineData("a/..")]
    [InlineData("../root-sibling")]
    public async Task A_name_that_is_no_folder_inside_the_root_is_refused(string name)
    {
        var root = Directory.CreateDirectory(_root.Combine("root")).FullName;

        await Assert.ThrowsAsync<ArgumentException>(() => SaveLoadUtils.SaveLevels([1], root, name));
        Assert.Throws<ArgumentException>(() => SaveLoadUtils.DeleteDirectory(root, name));

        Assert.Equal([root], Directory.GetFileSystemEntries(_root.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// No root, or the root of the disk itself named as the folder, is refused before anything on the disk is touched: the
    /// test's disk refuses every operation, so that a save or a delete that went on would fail otherwise.
    /// </summary>
    [Theory]
    [InlineData("", "Levels")]
    [InlineData("/", "")]
    [InlineData("/", ".")]
    public async Task No_root_or_the_root_of_the_disk_is_refused(string root, string name)
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        engine.Host.Disk.Operating += action => throw TestDisk.Denied(action.Path);

        await Assert.ThrowsAsync<ArgumentException>(() => SaveLoadUtils.SaveLevels([1], root, name));
        Assert.Throws<ArgumentException>(() => SaveLoadUtils.DeleteDirectory(root, name));
    }

    /// <summary>A name that starts with "_" is no level's, and a level's number is in its name, never in its folder's.</summary>
    [Fact]
    public async Task Files_are_read_by_their_numbers_and_a_missing_folder_fails()
    {
        var folder = _root.Combine("_drafts_9.x");
        Directory.CreateDirectory(folder);
        foreach (
            var name in new[]
            {
                "Level_10.json",
                "extra.json",
                "Level_2.json",
                "notes.txt",
                "Level_1.JSON",
                "Level_-3.json",
                "_Level_4.json",
            }
        )
            File.WriteAllText(Path.Combine(folder, name), name);
        NoFile.Put(Path.Combine(folder, "Level_5.json"), NoFile.Kind.Folder);

        Assert.Equal(
            ["Level_-3.json", "Level_1.JSON", "Level_2.json", "Level_10.json", "extra.json"],
            await SaveLoadUtils.GetLevelsTextFromDirectory(folder)
        );
        Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("none")));
        Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("none", "Levels")));
        await Assert.ThrowsAsync<DirectoryNotFoundException>(() =>
            SaveLoadUtils.GetLevels<LevelData>(_root.Combine("none"))
        );
    }

    /// <summary>A level file whose text is no level fails the read, naming the file, and is left as the designer wrote it.</summary>
    [Fact]
    public async Task A_file_that_holds_no_level_fails_the_read_naming_it()
    {
        await SaveLoadUtils.SaveLevels([1, 2], _root.Path, "Levels");
        var broken = _root.Combine("Levels", "Level_2.json");
        File.WriteAllText(broken, "{ not a level");

        var failure = await Assert.ThrowsAsync<InvalidDataException>(() =>
            SaveLoadUtils.GetLevels<int>(_root.Combine("Levels"))
        );

        Assert.StartsWith($"{broken} holds what can't be read: ", failure.Message);
        Assert.Equal("{ not a level", File.ReadAllText(broken));
    }

    /// <summary>A folder that the system won't let this user look into is no missing one: the read fails with the refusal.</summary>
    [Fact]
    public async Task A_folder_that_can_t_be_looked_into_fails_the_read_rather_than_read_as_none()
    {
        using var engine = new TestEngine(dataFolder: _root.Path);
        await SaveLoadUtils.SaveLevels([1], _root.Path, "Levels");
        var folder = _root.Combine("Levels");
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == folder)
                throw TestDisk.Denied(folder);
        };

        await Assert.ThrowsAsync<UnauthorizedAccessException>(() => SaveLoadUtils.GetLevelsTextFromDirectory(folder));
    }

    [Fact]
    public async Task A_missing_folder_is_told_as_none_though_standard_output_takes_no_notice()
    {
        var saved = Console.Out;
        Console.SetOut(new FullOutput());
        try
        {
            Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("none")));
        }
        finally
        {
            Console.SetOut(saved);
        }
    }

    [Fact]
    public void A_type_name_in_a_file_can_only_select_fitting_level_data()
    {
        var text = DataHelper.SerializeToJson(new List<ILevelData> { GridUtils.GetDefaultLevelData() });
        Assert.IsType<LevelData>(Assert.Single(DataHelper.DeserializeFromJson<List<ILevelData>>(text)));

        Assert.Throws<JsonSerializationException>(() =>
            DataHelper.DeserializeFromJson<object>("""{"$type":"System.Diagnostics.Process, System"}""")
        );
        Assert.Throws<JsonSerializationException>(() =>
            DataHelper.DeserializeFromJson<object>("""{"$type":"LevelEditor.Scripts.GridFieldController"}""")
        );
        Assert.Throws<JsonSerializationException>(() =>
            DataHelper.DeserializeFromJson<LevelData>("""{"$type":"Dodirov.Puzzles.InitialGridData"}""")
        );
    }

    /// <summary>The names at which a save puts its draft and what it moves aside, but for their endings.</summary>
    private const string ASavesOwn = "Levels.0123456789abcdef";

    private static readonly List<string> OldList = ["the first of the old list", "the second", "the third"];
    private static readonly List<string> NewList = ["the first of the new list", "the second of the new"];
    private static readonly List<string> AgainList = ["saved once more"];

    private static async Task<bool> IsOldOrNew(Task<List<string>> reading) =>
        await Told(reading) is var read && (read == string.Join(", ", OldList) || read == string.Join(", ", NewList));

    private static async Task<string> Told(Task<List<string>> reading)
    {
        try
        {
            return string.Join(", ", await reading);
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    private static IEnumerable<string> NamesIn(PowerCut.Leaving leaving) =>
        leaving
            .Folders.Concat(leaving.Files.Keys)
            .Select(path => path.Split('/')[0])
            .Distinct()
            .Order(StringComparer.Ordinal);

    private Task<List<string>> Read() => SaveLoadUtils.GetLevels<string>(_root.Combine("Levels"));

    /// <summary>
    /// The designer's own beside the folder of levels, folders at the names that saves once used among them, and what was kept
    /// aside there, which no save may touch.
    /// </summary>
    private string[] PutTheDesignersOwnBeside()
    {
        File.WriteAllText(_root.Combine("notes.txt"), "the designer's");
        Directory.CreateDirectory(_root.Combine("Levels.bad"));
        File.WriteAllText(_root.Combine("Levels.bad", "Level_1.json"), "kept aside");
        Directory.CreateDirectory(_root.Combine("Repeat Levels"));
        foreach (var name in new[] { "Levels.old", "Levels.tmp" })
        {
            Directory.CreateDirectory(_root.Combine(name));
            File.WriteAllText(_root.Combine(name, "Level_1.json"), "the designer's own");
        }

        return Listing();
    }

    /// <summary>Every entry beside the folder of levels, and in those beside it, with what each file holds.</summary>
    private string[] Listing() =>
        [
            .. Directory
                .EnumerateFileSystemEntries(_root.Path, "*", SearchOption.AllDirectories)
                .Where(entry => Path.GetRelativePath(_root.Path, entry).Split('/')[0] != "Levels")
                .Order(StringComparer.Ordinal)
                .Select(entry => File.Exists(entry) ? $"{entry}: {File.ReadAllText(entry)}" : entry),
        ];

    private static LevelData PaintLevel()
    {
        using var editor = new EditorSession();
        editor.Resize(4, 2);
        editor.Paint("Chair", 3, 1);
        editor.Paint("Character", 0, 0);
        editor.Enter("Target x", "3");
        editor.Enter("Target y", "1");
        return editor.Level;
    }

    private sealed class Rules(LevelData level) : IMergesConfig
    {
        public int RecordedStepsLimit => 1;
        public short Columns => (short)level.Columns;
        public short Rows => (short)level.Rows;
        public IReadOnlyDictionary<Vector2Int, ICellData> InitialValues => level.InitialValues!.ToDictionary();
    }

    /// <summary>Standard output on a full disk: every write fails as the system's would.</summary>
    private sealed class FullOutput : StringWriter
    {
        public override void Write(char value) => throw new IOException("No space left on device", 28);

        public override void Write(string? value) => throw new IOException("No space left on device", 28);

        public override void Write(char[] buffer, int index, int count) =>
            throw new IOException("No space left on device", 28);
    }
}
