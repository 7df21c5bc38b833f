namespace Dodirov.Engine.Tests;

/// <summary>A start's files wait in the process until it plays or ends, so these run alone.</summary>
[Collection(nameof(StartFileTests))]
public sealed class StartFileTests : IDisposable
{
    private static readonly StartFile.Names Rules = StartFile.Rules(
        "start.txt",
        "The start's file",
        Act.Leave,
        "A start may write nothing in it."
    );

    private readonly TempFolder _folder = new();
    private readonly List<FileStream> _files = [];
    private readonly List<string> _told = [];

    public void Dispose()
    {
        _files.ForEach(file => file.Dispose());
        _folder.Dispose();
    }

    /// <summary>
    /// A start refused before it plays, which found no file of a start that played, keeps its own under the refused name and
    /// puts nothing back in its place: what came to stand at the waiting name while it ran is no file that it held.
    /// </summary>
    [Fact]
    public void A_refused_start_puts_back_only_a_file_that_it_held()
    {
        var file = Begin("ours");
        File.WriteAllText(At(Rules.Played), "another's");

        StartFile.SettleRefused();

        Assert.Equal(("ours", "another's"), (File.ReadAllText(At(Rules.Refused)), File.ReadAllText(At(Rules.Played))));
        Assert.False(File.Exists(At(Rules.Own)));
        Assert.False(file.CanWrite);
    }

    /// <summary>A file of a start before that went while this one ran is not there to move, and is not told as kept back.</summary>
    [Fact]
    public void A_file_that_went_while_the_start_ran_is_no_file_that_stays()
    {
        File.WriteAllText(At(Rules.Own), "the start before");
        Begin("ours");
        File.Delete(At(Rules.Played));

        StartFile.SettlePlayed();

        Assert.Empty(_told);
        Assert.Equal(["start.txt"], Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// One file of a name waits in a process: a start begun again before the last ended, as by an engine let go of, holds the
    /// last one's file as that of a start that played, and the last one is forgotten, so that settling moves nothing twice.
    /// </summary>
    [Fact]
    public void Only_the_last_start_of_a_name_waits()
    {
        Begin("first");
        Begin("second");

        StartFile.SettleRefused();

        Assert.Equal(("second", "first"), (File.ReadAllText(At(Rules.Refused)), File.ReadAllText(At(Rules.Own))));
        Assert.False(File.Exists(At(Rules.Played)));
    }

    /// <summary>
    /// A start that plays, whose file of the start before can't be looked at or moved over then, keeps the waiting file aside,
    /// so that the next start finds no file waiting beside this one's and takes it for one that played, never for refused.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Look)]
    [InlineData(DiskOperation.Move)]
    public void A_start_that_played_is_never_taken_for_refused_by_the_next(DiskOperation refused)
    {
        var disk = new TestDisk();
        File.WriteAllText(At(Rules.Own), "the start before");
        Begin("played", disk);
        // Once: the keeping aside that follows is let through.
        var isRefused = false;
        disk.Operating += action =>
        {
            var at = At(refused == DiskOperation.Look ? Rules.Previous : Rules.Played);
            if (action.Operation != refused || action.Path != at || isRefused)
                return;
            isRefused = true;
            throw new IOException("Input/output error");
        };

        StartFile.SettlePlayed();
        _files.ForEach(file => file.Dispose());
        Begin("next");
        StartFile.SettlePlayed();

        Assert.Equal("played", File.ReadAllText(At(Rules.Previous)));
        Assert.False(File.Exists(At(Rules.Refused)));
        Assert.Equal("the start before", File.ReadAllText(At(Rules.Played) + SafeFile.DamagedEnding));
    }

    /// <summary>Once the start has played, a cut of the power keeps the rotation, whatever the disk did with what was not synced.</summary>
    [Fact]
    public void The_rotation_of_a_start_that_played_lasts_past_a_cut_of_the_power()
    {
        var disk = new TestDisk();
        File.WriteAllText(At(Rules.Previous), "the start before that");
        File.WriteAllText(At(Rules.Own), "the start before");
        Begin("played", disk);
        using var cut = new PowerCut(disk, _folder.Path, name => name != Rules.Own.Name);

        StartFile.SettlePlayed();
        cut.Now();

        var last = cut.Leavings.Where(leaving => leaving.Before == cut.Leavings.Max(each => each.Before)).ToList();
        Assert.NotEmpty(last);
        Assert.All(
            last,
            leaving =>
                Assert.Equal(
                    "the start before",
                    System.Text.Encoding.UTF8.GetString(leaving.Files[Rules.Previous.Name])
                )
        );
    }

    private FileStream Begin(string text, Disk? disk = null)
    {
        FileStream? file = null;
        (file, var stops) = new StartFile(_folder.Path, Rules, 1000, disk ?? Disk.Machine, _told.Add).Begin(() =>
            file!.Dispose()
        );
        Assert.Null(stops);
        _files.Add(file!);
        file!.Write(System.Text.Encoding.UTF8.GetBytes(text));
        return file;
    }

    private string At(StoreRule rule) => _folder.Combine(rule.Name);
}

[CollectionDefinition(nameof(StartFileTests), DisableParallelization = true)]
public sealed class StartFileCollection;
