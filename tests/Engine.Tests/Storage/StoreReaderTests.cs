using System.Text;

namespace Dodirov.Engine.Tests;

public class StoreReaderTests
{
    /// <summary>A rule with an act of its own for nearly every answer, so that an answer taken for another shows.</summary>
    private static readonly StoreRule Telling = new()
    {
        Name = "a.json",
        What = "The test's file",
        Use = "read",
        IsFolder = false,
        Nothing = Act.Begin,
        Refused = Act.Leave,
        Unreachable = Act.End,
        Link = Act.Follow,
        OtherKind = Act.PassOver,
        Empty = Act.Fail,
        Loop = Act.Remove,
        TooLarge = Act.Replace,
        Content = Act.SetAside,
        Departure = "It is the test's.",
    };

    public enum Case
    {
        Nothing,
        RefusedLook,
        RefusedRead,
        Unreachable,
        Folder,
        Pipe,
        Empty,
        Loop,
        TooLarge,
        NotJson,
        ParserThrowsIo,
        File,
        LinkToFile,
    }

    [Theory]
    [InlineData(Case.Nothing, Act.Begin)]
    [InlineData(Case.RefusedLook, Act.Leave)]
    [InlineData(Case.RefusedRead, Act.Leave)]
    [InlineData(Case.Unreachable, Act.End)]
    [InlineData(Case.Folder, Act.PassOver)]
    [InlineData(Case.Pipe, Act.Fail)]
    [InlineData(Case.Empty, Act.Fail)]
    [InlineData(Case.Loop, Act.Remove)]
    [InlineData(Case.TooLarge, Act.Replace)]
    [InlineData(Case.NotJson, Act.SetAside)]
    [InlineData(Case.ParserThrowsIo, Act.SetAside)]
    [InlineData(Case.File, Act.Use)]
    [InlineData(Case.LinkToFile, Act.Use)]
    public void Each_answer_is_acted_on_as_the_rule_declares_it(Case found, Act act)
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        Put(found, path, engine);

        var reading = StoreReader.Read(path, Telling, bound: 100, Parse(found));

        Assert.Equal(act, reading.Act);
        Assert.Equal(act == Act.Use ? 1 : 0, reading.Value);
        Assert.Equal(act is Act.Begin or Act.Use, reading.Problem is null);
        var isMoved = !Path.Exists(path) && File.Exists(path + ".bad");
        Assert.Equal(act == Act.SetAside, isMoved);
    }

    /// <summary>
    /// What was kept aside is never deleted or written over: each damage found at one name takes a name of its own, a folder
    /// that stands at such a name stays whole, and the line names where each went.
    /// </summary>
    [Fact]
    public void Each_setting_aside_takes_a_name_of_its_own_and_keeps_every_earlier_one()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        NoFile.Put(path + ".bad", NoFile.Kind.Folder);

        var kept = new string[3];
        for (var time = 0; time < 3; time++)
        {
            File.WriteAllText(path, $"damaged {time}");
            var reading = StoreReader.Read(path, Telling, 100, Parse(Case.NotJson));
            kept[time] = reading.KeptAs!;
            Assert.Contains(engine.Log, entry => entry.Message.EndsWith($"It is kept aside as {reading.KeptAs}."));
        }

        Assert.Equal([path + ".2.bad", path + ".3.bad", path + ".4.bad"], kept);
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], kept.Select(name => File.ReadAllText(name)));
        Assert.Equal("a file in the folder", File.ReadAllText(Path.Combine(path + ".bad", "inside.txt")));
    }

    /// <summary>A move that the disk refuses keeps nothing aside, and is told so: the file stands where it stood.</summary>
    [Fact]
    public void A_setting_aside_that_the_disk_refuses_is_not_told_as_kept()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, "damaged");
        engine.Host.Disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.Move)
                throw TestDisk.Denied(action.Path);
        };

        var reading = StoreReader.Read(path, Telling, 100, Parse(Case.NotJson));

        Assert.Null(reading.KeptAs);
        Assert.Contains(engine.Log, entry => entry.Message.Contains("It can't be kept aside:"));
        Assert.DoesNotContain(engine.Log, entry => entry.Message.Contains("It is kept aside"));
        Assert.Equal("damaged", File.ReadAllText(path));
    }

    /// <summary>A read told to set aside later changes nothing until it is told to, and then does it once.</summary>
    [Fact]
    public void A_setting_aside_left_for_later_waits_until_it_is_carried_out()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, "damaged");

        var reading = StoreReader.Read(path, Telling, 100, Parse(Case.NotJson), setsAsideLater: true);
        Assert.True(File.Exists(path));
        Assert.Empty(engine.Log);

        Assert.NotNull(reading.SetAside());
        Assert.Null(reading.SetAside());
        Assert.Equal(path + ".bad", reading.KeptAs);
        Assert.Equal(["a.json.bad"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>What went before it was set aside is told as gone, and nothing takes a name for it.</summary>
    [Fact]
    public void What_went_before_it_could_be_set_aside_is_told_as_gone()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, "damaged");
        var reading = StoreReader.Read(path, Telling, 100, Parse(Case.NotJson), setsAsideLater: true);
        File.Delete(path);

        Assert.EndsWith("It went before it could be kept aside.", reading.SetAside());
        Assert.Null(reading.KeptAs);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// A lack of memory, a cancellation or an end, thrown as a file is parsed, tells nothing of the file, wrapped as a
    /// serialiser wraps what a setter throws, too.
    /// </summary>
    [Fact]
    public void What_tells_nothing_of_the_file_goes_through_the_parser_untouched()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path, "{}");

        foreach (
            var error in new Exception[]
            {
                new OutOfMemoryException(),
                new OperationCanceledException(),
                new GameEnd(EndKind.Refused, "end"),
                new InvalidOperationException("A setter failed.", new OutOfMemoryException()),
            }
        )
        {
            Assert.Same(error, Record.Exception(() => StoreReader.Read<int>(path, Telling, 100, _ => throw error)));
            Assert.True(File.Exists(path));
        }
    }

    /// <summary>A rule that takes no link puts a link of any kind to its act for a link, a link to a whole file too.</summary>
    [Fact]
    public void A_rule_that_follows_no_link_acts_on_the_link_itself()
    {
        using var folder = new TempFolder();
        using var engine = new TestEngine(dataFolder: folder.Path);
        var path = folder.Combine("a.json");
        File.WriteAllText(path + ".real", "{}");
        File.CreateSymbolicLink(path, path + ".real");

        var reading = StoreReader.Read(path, Telling with { Link = Act.SetAside }, 100, Parse(Case.File));

        Assert.Equal(Act.SetAside, reading.Act);
        Assert.Equal(path + ".real", new FileInfo(path + ".bad").LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path + ".real"));
    }

    /// <summary>
    /// What a read leaves takes no write for the rest of the run, at its name or, for a folder, in it, whichever store writes
    /// there and though it may be read by now; a later read that finds it lifts that, and a look, which reads nothing of it,
    /// does not. The next run may write there.
    /// </summary>
    [Fact]
    public void What_was_left_takes_no_write_in_the_run_until_a_later_read_finds_it()
    {
        using var folder = new TempFolder();
        var (path, held) = (folder.Combine("a.json"), folder.Combine("held"));
        var inside = Path.Combine(held, "b.json");
        File.WriteAllText(path, "{}");
        using (var engine = new TestEngine(dataFolder: folder.Path))
        {
            var isRefused = true;
            engine.Host.Disk.Operating += action =>
            {
                if (
                    isRefused
                    && action.Operation is DiskOperation.Look or DiskOperation.Read
                    && action.Path != folder.Path
                )
                    throw TestDisk.Denied(action.Path);
            };
            Assert.Equal(Act.Leave, StoreReader.Read(path, Telling, 100, Parse(Case.File)).Act);
            Assert.Equal(Act.Leave, StoreReader.Look(held, Telling with { IsFolder = true }).Act);
            isRefused = false;

            Assert.Equal(Act.Begin, StoreReader.Look(held, Telling with { IsFolder = true }).Act);
            Assert.Equal(Act.Use, StoreReader.Look(path, Telling).Act);
            foreach (var (at, left) in new[] { (path, path), (inside, held) })
            {
                var refusal = Assert.IsType<IOException>(Record.Exception(() => SafeFile.WriteText(at, "new")));
                Assert.StartsWith(
                    $"{left} is not saved over, since it could not be read: This user may not",
                    refusal.Message
                );
            }

            Assert.Equal(Act.Use, StoreReader.Read(path, Telling, 100, Parse(Case.File)).Act);
            SafeFile.WriteText(path, "new");
            Assert.Equal(("new", false), (File.ReadAllText(path), Path.Exists(held)));
        }

        using (new TestEngine(dataFolder: folder.Path))
            SafeFile.WriteText(inside, "new");
        Assert.Equal("new", File.ReadAllText(inside));
    }

    private static Func<byte[], int> Parse(Case found) =>
        found switch
        {
            Case.ParserThrowsIo => _ => throw new IOException("Unable to read beyond the end of the stream."),
            _ => bytes =>
                Encoding.UTF8.GetString(bytes) == "{}" ? 1 : throw new FormatException("It is no JSON of ours."),
        };

    private static void Put(Case found, string path, TestEngine engine)
    {
        switch (found)
        {
            case Case.Nothing:
                break;
            case Case.RefusedLook or Case.RefusedRead:
                File.WriteAllText(path, "{}");
                var refused = found == Case.RefusedLook ? DiskOperation.Look : DiskOperation.Read;
                engine.Host.Disk.Operating += action =>
                {
                    if (action.Operation == refused && action.Path == path)
                        throw TestDisk.Denied(path);
                };
                break;
            case Case.Unreachable:
                NoFile.Put(path, NoFile.Kind.DanglingLink);
                break;
            case Case.Folder:
                NoFile.Put(path, NoFile.Kind.Folder);
                break;
            case Case.Pipe:
                NoFile.Put(path, NoFile.Kind.Pipe);
                break;
            case Case.Empty:
                File.WriteAllText(path, "");
                break;
            case Case.Loop:
                NoFile.Put(path, NoFile.Kind.LinkLoop);
                break;
            case Case.TooLarge:
                File.WriteAllText(path, new string(' ', 101));
                break;
            case Case.NotJson:
                File.WriteAllText(path, "not json");
                break;
            case Case.ParserThrowsIo or Case.File:
                File.WriteAllText(path, "{}");
                break;
            case Case.LinkToFile:
                File.WriteAllText(path + ".real", "{}");
                File.CreateSymbolicLink(path, path + ".real");
                break;
        }
    }
}
