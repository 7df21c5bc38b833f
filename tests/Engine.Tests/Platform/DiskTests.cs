namespace Dodirov.Engine.Tests;

public class DiskTests
{
    /// <summary>
    /// A save of one file tells the disk each of its operations once, in order, and a failure of any one of them leaves the
    /// old file whole and no draft beside it.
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
                new(DiskOperation.Create, draft),
                new(DiskOperation.Write, draft, Bytes: 4),
                new(DiskOperation.Flush, draft),
                new(DiskOperation.Move, draft, path),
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
            Assert.Equal("new!", File.ReadAllText(path));
            Assert.False(File.Exists(draft));
        }
    }
}
