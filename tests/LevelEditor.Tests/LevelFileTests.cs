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

    [Fact]
    public async Task Files_are_read_by_their_numbers_and_a_missing_folder_fails()
    {
        foreach (
            var name in new[]
            {
                "Level_10.json",
                "extra.json",
                "Level_2.json",
                "notes.txt",
                "Level_1.JSON",
                "Level_-3.json",
            }
        )
            File.WriteAllText(_root.Combine(name), name);
        NoFile.Put(_root.Combine("Level_5.json"), NoFile.Kind.Folder);

        Assert.Equal(
            ["Level_-3.json", "Level_1.JSON", "Level_2.json", "Level_10.json", "extra.json"],
            await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Path)
        );
        Assert.Null(await SaveLoadUtils.GetLevelsTextFromDirectory(_root.Combine("none")));
        await Assert.ThrowsAsync<DirectoryNotFoundException>(() =>
            SaveLoadUtils.GetLevels<LevelData>(_root.Combine("none"))
        );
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
