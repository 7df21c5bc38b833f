namespace Dodirov.Engine.Tests;

public class DiskTests
{
    /// <summary>
    /// A save of one file tells the disk each of its operations once, in order, the looks at the data folder before each change
    /// in it too; a failure of any one of them before the move leaves the old file whole and no draft beside it, and one of the
    /// folder's sync after it leaves the new file, the write failing since it may not last.
    /// </summary>
    [Fact]
    public void A_write_tells_each_of_its_operations_once_and_any_of_them_failing_keeps_the_old_file()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        var draft = path + SafeFile.DraftEnding;
        File.WriteAllText(path, "old");
        var told = new List<DiskAction>();
        engine.Host.Disk.Operating += told.Add;

        SafeFile.WriteText(path, "new!");
        engine.Host.Disk.Operating -= told.Add;

        Assert.Equal(
            [
                new(DiskOperation.Look, folder.Path),
                new(DiskOperation.Look, draft),
                new(DiskOperation.Look, folder.Path),
                new(DiskOperation.Create, draft),
                new(DiskOperation.Write, draft, Bytes: 4),
                new(DiskOperation.Flush, draft),
                new(DiskOperation.Look, folder.Path),
                new(DiskOperation.Move, draft, path),
                new(DiskOperation.SyncFolder, folder.Path),
            ],
            told
        );
        for (var failing = 0; failing < told.Count; failing++)
        {
            var count = 0;
            void Fail(DiskAction action)
            {
                if (action.Operation != DiskOperation.Delete && count++ == failing)
                    throw TestDisk.Full();
            }

            engine.Host.Disk.Operating += Fail;
            Assert.IsType<IOException>(Record.Exception(() => SafeFile.WriteText(path, "lost")));
            engine.Host.Disk.Operating -= Fail;
            Assert.Equal(told[failing].Operation == DiskOperation.SyncFolder ? "lost" : "new!", File.ReadAllText(path));
            Assert.False(File.Exists(draft));
            File.WriteAllText(path, "new!");
        }
    }

    /// <summary>
    /// Every write into a file that the disk made is told once with its bytes, in whatever form it is handed over, and a flush
    /// only where it goes to the disk: a test's disk counts its free bytes by them.
    /// </summary>
    [Fact]
    public void Every_write_into_a_file_is_told_once()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var told = new List<DiskAction>();
        using (var stream = Disk.Current.Create(folder.Combine("a")))
        {
            engine.Host.Disk.Operating += told.Add;
            stream.Write("abc"u8);
            stream.Write([1, 2], 0, 2);
            stream.WriteByte(3);
            stream.Flush();
            stream.Flush(flushToDisk: true);
        }

        Assert.Equal(
            [
                (DiskOperation.Write, 3L),
                (DiskOperation.Write, 2L),
                (DiskOperation.Write, 1L),
                (DiskOperation.Flush, 0L),
            ],
            told.Select(action => (action.Operation, action.Bytes))
        );
    }

    /// <summary>A program that the game starts, such as a browser, holds no lock of the game's once the game lets go of it.</summary>
    [Fact]
    public void A_program_started_while_the_folder_is_locked_keeps_no_lock_of_it()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new TempFolder();
        using var started = new System.Diagnostics.Process
        {
            StartInfo = new("sleep", "30") { UseShellExecute = false },
        };
        using (Disk.Machine.LockFolder(folder.Path))
            started.Start();
        try
        {
            Disk.Machine.LockFolder(folder.Path)!.Dispose();
        }
        finally
        {
            started.Kill();
        }
    }

    /// <summary>
    /// Each look that an operation makes is told to the disk, which can refuse it: the looks at what a folder's delete holds,
    /// and the one at the data folder before each change in it. A look refused fails the operation, and nothing is deleted.
    /// </summary>
    [Theory]
    [InlineData("the data folder")]
    [InlineData("a folder inside")]
    public void Every_look_of_an_operation_is_told_and_can_be_refused(string refused)
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var file = folder.Combine("gone", "inner", "file");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "kept");
        var looked = refused == "the data folder" ? folder.Path : Path.GetDirectoryName(file);
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == looked)
                throw TestDisk.Denied(action.Path);
        };

        Assert.IsType<UnauthorizedAccessException>(
            Record.Exception(() => Disk.Current.DeleteFolder(folder.Combine("gone")))
        );

        Assert.Equal("kept", File.ReadAllText(file));
    }

    /// <summary>A folder's delete takes each link in it, to a file or to a folder, and nothing that a link leads to.</summary>
    [Fact]
    public void A_folder_is_deleted_with_the_links_in_it_and_nothing_that_they_lead_to()
    {
        using var folder = new TempFolder();
        var (deleted, outside) = (folder.Combine("deleted"), folder.Combine("outside"));
        Directory.CreateDirectory(Path.Combine(deleted, "inner"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "file"), "kept");
        File.CreateSymbolicLink(Path.Combine(deleted, "to-file"), Path.Combine(outside, "file"));
        Directory.CreateSymbolicLink(Path.Combine(deleted, "inner", "to-folder"), outside);

        Disk.Machine.DeleteFolder(deleted);

        Assert.False(Path.Exists(deleted));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(outside, "file")));
    }

    /// <summary>
    /// A look takes only "no such entry" and "not a folder" for nothing there; any other refusal, such as a loop of links on the
    /// way, is thrown. A link is followed as the system follows it: one written relative to its folder leads from the folder it
    /// stands in, even where that folder is reached through a link, and one that leads into a folder that is gone leads to nothing.
    /// Told to follow no link, it says what stands at the name itself: a link's own text, and a file's length.
    /// </summary>
    [Theory]
    [InlineData("none", EntryKind.None, EntryKind.None, "none")]
    [InlineData("file", EntryKind.File, EntryKind.File, "file")]
    [InlineData("file/inside", EntryKind.None, EntryKind.None, "file/inside")]
    [InlineData("loop/inside", null, null, null)]
    [InlineData("gone", EntryKind.Link, EntryKind.None, "no-folder/gone.json")]
    [InlineData("relative", EntryKind.Link, EntryKind.File, "file")]
    [InlineData("linked/up", EntryKind.Link, EntryKind.File, "real/file")]
    [InlineData("linked/up-twice", EntryKind.Link, EntryKind.File, "real/file")]
    public void A_look_tells_nothing_there_from_what_it_may_not_look_at_and_follows_links_as_the_system_does(
        string name,
        EntryKind? kind,
        EntryKind? leads,
        string? final
    )
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine("file"), "beside");
        File.CreateSymbolicLink(folder.Combine("loop"), folder.Combine("loop"));
        File.CreateSymbolicLink(folder.Combine("gone"), folder.Combine("no-folder", "gone.json"));
        File.CreateSymbolicLink(folder.Combine("relative"), "file");
        Directory.CreateDirectory(folder.Combine("real", "inner"));
        File.WriteAllText(folder.Combine("real", "file"), "real");
        Directory.CreateSymbolicLink(folder.Combine("linked"), folder.Combine("real", "inner"));
        File.CreateSymbolicLink(folder.Combine("real", "inner", "up"), "../file");
        File.CreateSymbolicLink(folder.Combine("real", "inner", "up-twice"), "up");
        var path = folder.Combine(name);

        if (kind is null)
        {
            Assert.IsType<IOException>(Record.Exception(() => Disk.Machine.LookThrough(path)));
            Assert.IsType<IOException>(Record.Exception(() => Disk.Machine.LookThrough(path, followsLinks: false)));
            Assert.IsType<IOException>(Assert.IsType<Stored.Refused>(DataFile.Read(path, 100)).Error);
            return;
        }

        var sight = Disk.Machine.LookThrough(path);
        Assert.Equal((kind, leads, folder.Combine(final!)), (sight.Kind, sight.Leads, sight.Final));
        Assert.Equal(
            new Sight(
                kind.Value,
                kind == EntryKind.Link ? new FileInfo(path).LinkTarget : null,
                kind.Value,
                path,
                kind == EntryKind.File ? new FileInfo(path).Length : 0
            ),
            Disk.Machine.LookThrough(path, followsLinks: false)
        );
        if (leads == EntryKind.File)
            Assert.Equal(File.ReadAllBytes(path), Assert.IsType<Stored.Found>(DataFile.Read(path, 100)).Bytes);
    }

    /// <summary>
    /// Another program lengthens or shortens the file after it was looked at and before it is read whole: what is read is
    /// neither the file that was seen nor the one that is there, so the read is refused, never found whole or cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":2}""", "went on past them.")]
    [InlineData("""{}""", "ended after 2.")]
    public void A_file_that_changes_size_as_it_is_read_is_refused(string after, string how)
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, """{"a":1}""");
        engine.Host.Disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.Read)
                File.WriteAllText(path, after);
        };

        var read = DataFile.Read(path, 100);

        var refused = Assert.IsType<Stored.Refused>(read);
        Assert.Equal($"{path} changed as it was read: it was 7 bytes, and {how}", refused.Problem);
    }

    /// <summary>A file that goes after it was looked at and before it is read is what stands there then: nothing.</summary>
    [Fact]
    public void A_file_that_goes_before_it_is_read_is_nothing_there()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, "{}");
        engine.Host.Disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.Read)
                File.Delete(path);
        };

        Assert.IsType<Stored.Nothing>(DataFile.Read(path, 100));
    }

    /// <summary>The free space where the data folder lies is asked of the disk, which can refuse it as any look: then it is 0.</summary>
    [Fact]
    public void The_free_space_is_a_look_that_the_disk_can_refuse()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        Assert.True(Application.FreeDiskSpace > 0);

        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == folder.Path)
                throw TestDisk.Denied(action.Path);
        };

        Assert.Equal(0, Application.FreeDiskSpace);
    }
}
