using System.Diagnostics;
using System.Runtime.Versioning;
using Dodirov.Outside;
using Newtonsoft.Json.Linq;

namespace Dodirov.Desktop.Tests;

public sealed class LogFileTests
{
    [Theory]
    [InlineData(NoFile.Kind.LinkToZeros, "log.txt (a link to /dev/zero) is a link")]
    [InlineData(NoFile.Kind.Gibibyte, "log.txt is 1073741824 bytes, more than the 67108864")]
    [InlineData(NoFile.Kind.DanglingLink, "log.txt (a link to {0}.gone) is a link")]
    [InlineData(NoFile.Kind.LinkLoop, "log.txt (a link to {0}) is a link")]
    public void A_previous_log_that_is_no_file_is_renamed_aside_unread_and_named_in_the_new_log(
        NoFile.Kind kind,
        string problem
    )
    {
        using var folder = new TempFolder();
        var path = folder.Combine(LogFile.FileName);
        NoFile.Put(path, kind);
        var (entry, bytes) = (Describe(path), NoFile.BytesIn(folder.Path));

        NoFile.Within(TimeSpan.FromSeconds(10), path, () => new LogFile(folder.Path).Dispose());

        Assert.Equal(entry, Describe(path + SafeFile.DamagedEnding));
        Assert.False(File.Exists(folder.Combine(LogFile.Rules.Previous.Name)));
        Assert.Contains(string.Format(problem, path), File.ReadAllText(path));
        Assert.InRange(NoFile.BytesIn(folder.Path) - bytes, 1, 4096);
    }

    /// <summary>
    /// A start on a full disk writes no line, so an empty log, or a pipe that only opening it would tell from one, is a log of
    /// the program's: it is moved on unopened as one, and nothing is set aside.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_log_of_the_start_before_is_moved_on_as_the_log_it_is(bool isPipe)
    {
        using var folder = new TempFolder();
        var path = folder.Combine(LogFile.FileName);
        if (isPipe)
            NoFile.Put(path, NoFile.Kind.Pipe);
        else
            File.WriteAllText(path, "");

        NoFile.Within(TimeSpan.FromSeconds(10), path, () => new LogFile(folder.Path).Dispose());

        Assert.True(Path.Exists(folder.Combine(LogFile.Rules.Previous.Name)));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.bad"));
    }

    /// <summary>No rename puts a file in a folder's place: a folder there ended the start, where one at the record's is set aside.</summary>
    [Fact]
    public void A_folder_at_the_log_s_name_is_kept_aside_and_the_log_begun()
    {
        using var folder = new TempFolder();
        var path = folder.Combine(LogFile.FileName);
        NoFile.Put(path, NoFile.Kind.Folder);

        using (new LogFile(folder.Path))
            EngineLog.Info("The start plays.");

        Assert.True(File.Exists(Path.Combine(path + SafeFile.DamagedEnding, "inside.txt")));
        Assert.Contains($"{path} is a folder, not a file. It is kept aside as {path}.bad.", File.ReadAllText(path));
        Assert.Contains("The start plays.", File.ReadAllText(path));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_log_that_can_not_be_written_names_the_file_and_what_is_wrong_with_it()
    {
        using var folder = new TempFolder();
        var path = folder.Combine(LogFile.FileName);
        File.WriteAllText(folder.Combine("afile"), "not a folder");

        Assert.Equal(
            $"Can't use the data folder {folder.Combine("afile", "data")}. {folder.Combine("afile")} is no folder.",
            Failure(folder.Combine("afile", "data"))
        );

        // Only the immutable flag holds back a user who may write anywhere; for others a folder that takes no file does.
        File.WriteAllText(path, "a log");
        if (Run("chattr", "+i", path))
        {
            try
            {
                Assert.Equal(
                    $"Can't write the log: {path} may be neither moved nor changed, as when it is immutable.",
                    Failure(folder.Path)
                );
            }
            finally
            {
                Run("chattr", "-i", path);
            }
        }
        else
        {
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            try
            {
                Assert.Equal(
                    $"Can't write the log: the folder {folder.Path} takes no new files.",
                    Failure(folder.Path)
                );
            }
            finally
            {
                File.SetUnixFileMode(
                    folder.Path,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                );
            }
        }
    }

    [Fact]
    public void The_log_and_the_record_of_outside_calls_of_the_start_before_are_kept_beside_them_through_a_restart()
    {
        using var folder = new TempFolder();
        const string first = "First";
        var catalogue = new AssetCatalogue().AddScene(first, () => []);
        foreach (var start in new[] { "first", "second" })
        {
            using var log = new LogFile(folder.Path);
            EngineLog.Info($"The {start} start");
            using var engine = new TestEngine(catalogue, folder.Path);
            engine.Start(first);
            new OutsideRecord().Write("adjust", $"{start}_call", null);

            // As the debug menu restarts the game, in its process.
            Scenes.Load(first);
            engine.Step();
            new OutsideRecord().Write("adjust", $"{start}_call_after_a_restart", null);
        }

        Assert.Equal(["Info: The first start"], Lines(LogFile.Rules.Previous.Name));
        Assert.Equal(["Info: The second start"], Lines(LogFile.FileName));
        Assert.Equal(["first_call", "first_call_after_a_restart"], Lines(OutsideRecord.Rules.Previous.Name));
        Assert.Equal(["second_call", "second_call_after_a_restart"], Lines(OutsideRecord.FileName));

        string[] Lines(string name) =>
            [
                .. File.ReadLines(folder.Combine(name))
                    .Select(line => line.StartsWith('{') ? (string)JObject.Parse(line)["call"]! : line[13..]),
            ];
    }

    [Fact]
    public void The_record_of_outside_calls_keeps_to_its_own_file_whatever_is_put_at_its_name_while_the_game_runs()
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var catalogue = new AssetCatalogue().AddScene("First", () => []);
        using var engine = new TestEngine(catalogue, folder.Path);
        engine.Start("First");
        var (path, moved, outside) = (
            folder.Combine(OutsideRecord.FileName),
            folder.Combine("moved.jsonl"),
            elsewhere.Combine("notes.txt")
        );
        var record = new OutsideRecord();
        record.Write("adjust", "before", null);

        // Moved, the file is still the one that the record holds; what is put at its name then is somebody else's.
        File.Move(path, moved);
        File.WriteAllText(outside, "a note of the player's\n");
        File.CreateSymbolicLink(path, outside);
        record.Write("adjust", "beside a link", null);
        NoFile.Put(path, NoFile.Kind.Pipe);
        NoFile.Within(TimeSpan.FromSeconds(10), path, () => record.Write("adjust", "beside a pipe", null));
        Scenes.Load("First");
        engine.Step();
        new OutsideRecord().Write("adjust", "after a restart", null);

        Assert.Equal("a note of the player's\n", File.ReadAllText(outside));
        Assert.Equal(
            ["before", "beside a link", "beside a pipe", "after a restart"],
            File.ReadLines(moved).Select(line => (string?)JObject.Parse(line)["call"])
        );
        Assert.Empty(engine.Log);
    }

    /// <summary>Put at the record's name just as the record is opened, once the start before's is moved aside.</summary>
    [Fact]
    public void A_link_put_at_the_name_of_the_record_of_outside_calls_as_it_is_begun_is_never_written_through()
    {
        using var engine = new TestEngine();
        using var elsewhere = new TempFolder();
        var (path, outside) = (
            Path.Combine(Application.DataFolder, OutsideRecord.FileName),
            elsewhere.Combine("notes.txt")
        );
        File.WriteAllText(outside, "a note of the player's\n");
        var isPut = false;
        engine.Host.Disk.Operating += action =>
        {
            if (isPut || action is not { Operation: DiskOperation.Create } || action.Path != path)
                return;
            isPut = true;
            File.Delete(path);
            File.CreateSymbolicLink(path, outside);
        };

        new OutsideRecord().Write("adjust", "call", null);

        Assert.Equal("a note of the player's\n", File.ReadAllText(outside));
        Assert.StartsWith("The record of outside calls can't be begun anew", Assert.Single(engine.Log).Message);
    }

    /// <summary>What stands at the record's name may be the record of a start before: unseen, it is neither moved nor begun over.</summary>
    [Fact]
    public void A_record_of_outside_calls_that_the_system_will_not_show_is_left_and_no_call_is_recorded()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(Application.DataFolder, OutsideRecord.FileName);
        File.WriteAllText(path, "{}\n");
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Look } && action.Path == path)
                throw TestDisk.Denied(path);
        };

        new OutsideRecord().Write("adjust", "call", null);

        Assert.Equal("{}\n", File.ReadAllText(path));
        Assert.Equal(
            [OutsideRecord.FileName],
            Directory.EnumerateFileSystemEntries(Application.DataFolder, "outside-*").Select(Path.GetFileName)
        );
        var told = Assert.Single(engine.Log).Message;
        Assert.StartsWith($"The record of outside calls in {path} can't be read: ", told);
        Assert.EndsWith("It is left as it is, and nothing is saved over it while the game runs.", told);
    }

    /// <summary>
    /// As on a disk that is full for a moment, which takes the second write of the record not at all, or in part: what it took
    /// is cut back, so that the record is whole lines, and the next call follows a whole line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_to_the_record_of_outside_calls_that_the_disk_refuses_is_counted_as_a_lost_call(bool isTorn)
    {
        using var engine = new TestEngine();
        var disk = engine.Host.Disk;
        var record = new OutsideRecord();
        var path = Path.Combine(Application.DataFolder, OutsideRecord.FileName);
        disk.TearsWrites = isTorn;

        record.Write("adjust", "kept", null);
        disk.FreeBytes = 30;
        record.Write("adjust", "lost", new { text = new string('x', 100) });
        record.Write("adjust", "lost too", new { text = new string('x', 100) });
        Assert.EndsWith("}\n", File.ReadAllText(path));
        disk.FreeBytes = null;
        record.Write("adjust", "after", null);
        record.Write("adjust", "later", null);

        Assert.Equal(
            [("adjust", "kept", null), ("record", "lost", "2"), ("adjust", "after", null), ("adjust", "later", null)],
            File.ReadLines(path)
                .Select(JObject.Parse)
                .Select(line => ((string?)line["service"], (string?)line["call"], (string?)line["arguments"]?["calls"]))
        );
        Assert.Equal(
            [
                "Calls of outside services can't be recorded: No space left on device",
                "2 calls of outside services could not be recorded.",
            ],
            engine.Log.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void A_previous_log_or_record_that_is_a_folder_gives_way_to_the_new_one()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine(LogFile.FileName), "Info: the start before\n");
        File.WriteAllText(folder.Combine(OutsideRecord.FileName), "{}\n");
        NoFile.Put(folder.Combine(LogFile.Rules.Previous.Name), NoFile.Kind.Folder);
        NoFile.Put(folder.Combine(OutsideRecord.Rules.Previous.Name), NoFile.Kind.Folder);

        using (new LogFile(folder.Path))
        {
            using var engine = new TestEngine(dataFolder: folder.Path);
            new OutsideRecord().Write("adjust", "call", null);
            Assert.Empty(engine.Log);
        }

        Assert.Equal("Info: the start before\n", File.ReadAllText(folder.Combine(LogFile.Rules.Previous.Name)));
        Assert.Equal("{}\n", File.ReadAllText(folder.Combine(OutsideRecord.Rules.Previous.Name)));
        Assert.Contains("\"call\"", File.ReadAllText(folder.Combine(OutsideRecord.FileName)));

        // Kept aside whole: the program deletes no folder that it did not make.
        foreach (var name in new[] { LogFile.Rules.Previous.Name, OutsideRecord.Rules.Previous.Name })
            Assert.True(File.Exists(folder.Combine(name + SafeFile.DamagedEnding, "inside.txt")), name);
    }

    /// <summary>A start may make no outside call: its empty record is moved on as a record, not set aside as damaged.</summary>
    [Fact]
    public void An_empty_record_of_outside_calls_of_the_start_before_is_kept_as_the_record_it_is()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine(OutsideRecord.FileName), "");

        using (new LogFile(folder.Path))
        {
            using var engine = new TestEngine(dataFolder: folder.Path);
            new OutsideRecord().Write("adjust", "call", null);
            StartFile.SettlePlayed();
            Assert.Empty(engine.Log);
        }

        Assert.Equal("", File.ReadAllText(folder.Combine(OutsideRecord.Rules.Previous.Name)));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.bad"));
    }

    /// <summary>A log closed after another has begun leaves the other the lines that follow.</summary>
    [Fact]
    public void A_log_closed_after_another_began_leaves_it_the_lines_that_follow()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var older = new LogFile(first.Path, new TestDisk());
        using (new LogFile(second.Path, new TestDisk()))
        {
            older.Dispose();
            EngineLog.Info("After the older one closed");
        }

        Assert.Contains("After the older one closed", File.ReadAllText(Path.Combine(second.Path, LogFile.FileName)));
    }

    /// <summary>A log that a full disk won't take is refused for the full disk, which a folder's own refusal would hide.</summary>
    [Fact]
    public void A_log_that_a_full_disk_won_t_take_is_refused_as_full()
    {
        using var folder = new TempFolder();
        var disk = new TestDisk();
        disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.Create)
                throw TestDisk.Full();
        };

        var end = Assert.Throws<GameEnd>(() => new LogFile(folder.Path, disk));

        Assert.Equal("Can't write the log: No space left on device", end.Message);
    }

    [Fact]
    public void A_log_that_could_not_be_written_goes_on_when_it_can_and_says_how_many_lines_it_lost()
    {
        using var folder = new TempFolder();
        var disk = new TestDisk();
        using (new LogFile(folder.Path, disk))
        {
            EngineLog.Info("Before");
            disk.FreeBytes = 0;
            EngineLog.Info("Lost");
            EngineLog.Info("Lost on\ntwo lines");
            disk.FreeBytes = 100;
            EngineLog.Info("Lost though the count of those before would fit");
            disk.FreeBytes = null;
            EngineLog.Info("After");
            disk.FreeBytes = 0;
            EngineLog.Info("Lost again");
            disk.FreeBytes = null;
            EngineLog.Info("Last");
            disk.FreeBytes = 0;
            EngineLog.Info("Lost at the end");
            disk.FreeBytes = null;
        }

        Assert.Equal(
            [
                "Info: Before",
                "Warning: 4 lines of the log could not be written and are lost here.",
                "Info: After",
                "Warning: 1 line of the log could not be written and is lost here.",
                "Info: Last",
                "Warning: 1 line of the log could not be written and is lost here.",
            ],
            File.ReadLines(folder.Combine(LogFile.FileName)).Select(line => line[13..])
        );
    }

    /// <summary>
    /// What a start leaves at the log's names, by what it found there and how it ended. The files found are named by their
    /// lines: <c>log=B played=A</c> is <c>log.txt</c> holding "B" and <c>log-played.txt</c> "A", as a start that was cut off
    /// before it played leaves them; the start's own log is "new".
    /// </summary>
    /// <param name="ending">plays, as the game's start says; closes or stops before it plays; or is refused before it plays.</param>
    [Theory]
    [InlineData("", "plays", "log=new")]
    [InlineData("log=B previous=A", "plays", "log=new previous=B")]
    [InlineData("log=B previous=A", "closes", "log=new previous=B")]
    [InlineData("log=B previous=A", "stops", "log=new previous=B")]
    [InlineData("", "is refused", "refused=new")]
    [InlineData("log=B previous=A refused=R", "is refused", "log=B previous=A refused=new")]
    [InlineData("log=C played=B previous=A", "plays", "log=new previous=B refused=C")]
    [InlineData("log=C played=B previous=A refused=R", "is refused", "log=B previous=A refused=new")]
    [InlineData("played=B previous=A", "plays", "log=new previous=B")]
    public void A_start_moves_the_logs_of_the_starts_before_on_only_once_it_plays(
        string found,
        string ending,
        string left
    )
    {
        using var folder = new TempFolder();
        string[] names = ["log", "played", "previous", "refused"];
        string[] files =
        [
            LogFile.FileName,
            LogFile.Rules.Played.Name,
            LogFile.Rules.Previous.Name,
            LogFile.Rules.Refused.Name,
        ];
        foreach (var file in found.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
            File.WriteAllText(folder.Combine(files[Array.IndexOf(names, file[0])]), $"{file[1]}\n");

        using (var log = new LogFile(folder.Path))
        {
            EngineLog.Info("new");
            switch (ending)
            {
                case "plays":
                    StartFile.SettlePlayed();
                    break;
                case "stops":
                    log.End(new GameEnd(EndKind.Stopped, "It stopped."));
                    break;
                case "is refused":
                    log.End(new GameEnd(EndKind.Refused, "It is refused."));
                    break;
            }
        }

        Assert.Equal(
            left,
            string.Join(
                ' ',
                names
                    .Zip(files)
                    .Where(name => File.Exists(folder.Combine(name.Second)))
                    .Select(name => $"{name.First}={FirstLine(folder.Combine(name.Second))}")
            )
        );
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.bad"));
        if (ending == "is refused")
            Assert.Contains("Error: It is refused.", File.ReadAllText(folder.Combine(LogFile.Rules.Refused.Name)));

        static string FirstLine(string path) =>
            File.ReadLines(path).First() is var line && line.EndsWith(" Info: new") ? "new" : line;
    }

    /// <summary>
    /// A start whose log can't be begun ends with nothing changed: what stands at the other names is set aside only once none
    /// of them ends it. One that can't see what stands at the name of the start before ends too: once it played, it could
    /// move the waiting log on to nowhere, and the next start would file its log over the last refusal's. A start after it,
    /// that sees all, moves the logs on as ever.
    /// </summary>
    [Theory]
    [InlineData("played=/", LogFile.FileName, "log=new")]
    [InlineData("log=B previous=A refused=R", "log-previous.txt", "log=new previous=B refused=R")]
    public void A_start_that_can_t_begin_its_log_changes_nothing_and_the_next_moves_the_logs_on(
        string found,
        string hidden,
        string left
    )
    {
        using var folder = new TempFolder();
        string[] names = ["log", "played", "previous", "refused"];
        string[] files = [.. LogFile.Rules.Select(rule => rule.Name)];
        foreach (var file in found.Split(' ').Select(pair => pair.Split('=')))
            if (file[1] == "/")
                NoFile.Put(folder.Combine(files[Array.IndexOf(names, file[0])]), NoFile.Kind.Folder);
            else
                File.WriteAllText(folder.Combine(files[Array.IndexOf(names, file[0])]), $"{file[1]}\n");
        var disk = new TestDisk();
        disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.Look && action.Path == folder.Combine(hidden))
                throw TestDisk.Denied(action.Path);
        };

        Assert.StartsWith(
            $"Can't write the log: This user may not look",
            Assert.Throws<GameEnd>(() => new LogFile(folder.Path, disk)).Message
        );
        Assert.Equal(found, Left());
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path, "*.bad"));

        using (new LogFile(folder.Path))
        {
            EngineLog.Info("new");
            StartFile.SettlePlayed();
        }
        Assert.Equal(left, Left());

        string Left() =>
            string.Join(
                ' ',
                names
                    .Zip(files)
                    .Where(name => Path.Exists(folder.Combine(name.Second)))
                    .Select(name =>
                        Directory.Exists(folder.Combine(name.Second)) ? $"{name.First}=/"
                        : File.ReadLines(folder.Combine(name.Second)).Any(line => line.EndsWith(" Info: new"))
                            ? $"{name.First}=new"
                        : $"{name.First}={File.ReadLines(folder.Combine(name.Second)).First()}"
                    )
            );
    }

    /// <summary>
    /// As a nearly full disk does: a write takes what fits of it and fails. What it left is cut back, so that a shorter line
    /// written next leaves none of its bytes behind, and the log ends on a whole line, with the lost lines counted.
    /// </summary>
    [Fact]
    public void A_line_that_the_disk_took_in_part_leaves_nothing_of_itself_in_the_log()
    {
        using var folder = new TempFolder();
        var disk = new TestDisk { TearsWrites = true };
        using (new LogFile(folder.Path, disk))
        {
            EngineLog.Info("Before");
            disk.FreeBytes = 300;
            EngineLog.Info($"A long line, as of a trace: {new string('x', 1000)}");
            disk.FreeBytes = null;
            EngineLog.Info("After");
            disk.FreeBytes = 10;
            EngineLog.Info($"Lost at the end: {new string('x', 100)}");
        }

        var log = File.ReadAllText(folder.Combine(LogFile.FileName));
        Assert.Equal(
            ["Info: Before", "Warning: 1 line of the log could not be written and is lost here.", "Info: After"],
            log.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Select(line => line[13..])
        );
        Assert.EndsWith(Environment.NewLine, log);
        Assert.DoesNotContain((char)TestDisk.TornByte, log);
    }

    /// <summary>
    /// A start refused before it plays moves its log to the refused name only as that name's rule allows: a folder there is
    /// kept aside first, and where the system won't show what stands there, nothing is moved and the log of the start that
    /// played waits on.
    /// </summary>
    [Theory]
    [InlineData("a folder", "log=B refused=new")]
    [InlineData("hidden", "log=new played=B")]
    public void A_refused_start_moves_its_log_only_as_the_refused_names_rule_allows(string atRefused, string left)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine(LogFile.FileName), "B\n");
        var refused = folder.Combine(LogFile.Rules.Refused.Name);
        var disk = new TestDisk();
        if (atRefused == "a folder")
            NoFile.Put(refused, NoFile.Kind.Folder);
        else
            disk.Operating += action =>
            {
                if (action.Operation == DiskOperation.Look && action.Path == refused)
                    throw TestDisk.Denied(refused);
            };

        using (var log = new LogFile(folder.Path, disk))
        {
            EngineLog.Info("new");
            log.End(new GameEnd(EndKind.Refused, "It is refused."));
        }

        string[] names = [LogFile.FileName, LogFile.Rules.Played.Name, LogFile.Rules.Refused.Name];
        Assert.Equal(
            left,
            string.Join(
                ' ',
                names
                    .Where(name => File.Exists(folder.Combine(name)))
                    .Select(name =>
                        $"{name.Replace(".txt", "").Replace("log-", "")}="
                        + (File.ReadLines(folder.Combine(name)).First().EndsWith(" Info: new") ? "new" : "B")
                    )
            )
        );
        Assert.Equal(
            atRefused == "a folder",
            File.Exists(Path.Combine(refused + SafeFile.DamagedEnding, "inside.txt"))
        );
    }

    /// <summary>
    /// The log looks, moves and writes on the disk that it is given, which here refuses every move, or the new log's create:
    /// the log of the start before is then put back where it was.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Move)]
    [InlineData(DiskOperation.Create)]
    public void The_log_moves_the_logs_before_it_on_the_disk_that_it_is_given(DiskOperation refused)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine(LogFile.FileName), "Info: the start before\n");
        var disk = new TestDisk();
        disk.Operating += action =>
        {
            if (action.Operation == refused && action.Path == folder.Combine(LogFile.FileName))
                throw TestDisk.Denied(action.Path);
        };

        Assert.StartsWith(
            "Can't write the log: ",
            Assert.Throws<GameEnd>(() => new LogFile(folder.Path, disk)).Message
        );
        Assert.Equal("Info: the start before\n", File.ReadAllText(folder.Combine(LogFile.FileName)));
        Assert.False(File.Exists(folder.Combine(LogFile.Rules.Played.Name)));

        // The look at whether the folder takes new files, which tells why, leaves nothing of itself.
        Assert.Equal([LogFile.FileName], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A start that played, as the game's start says, and was then killed before it closed its log: the next start keeps that
    /// log as the one of the start before, and files none as refused.
    /// </summary>
    [Fact]
    public void A_start_killed_after_it_played_has_its_log_kept_as_a_played_one_s()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.Combine(LogFile.FileName), "Info: the start before\n");
        var killed = new LogFile(folder.Path);
        EngineLog.Info("The killed start plays.");
        Application.Play();

        using (new LogFile(folder.Path))
        {
            EngineLog.Info("The next start plays.");
            Application.Play();
        }
        killed.Dispose();

        Assert.Contains("The killed start plays.", File.ReadAllText(folder.Combine(LogFile.Rules.Previous.Name)));
        Assert.Contains("The next start plays.", File.ReadAllText(folder.Combine(LogFile.FileName)));
        Assert.False(File.Exists(folder.Combine(LogFile.Rules.Refused.Name)));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_record_of_outside_calls_is_kept_aside_and_the_record_goes_on()
    {
        using var folder = new TempFolder();
        var path = folder.Combine(OutsideRecord.FileName);
        NoFile.Put(path, NoFile.Kind.Folder);

        using (var engine = new TestEngine(dataFolder: folder.Path))
        {
            new OutsideRecord().Write("adjust", "call", null);
            Assert.Contains(engine.Log, entry => entry.Message.Contains($"{path} is a folder, not a file"));
        }

        Assert.True(File.Exists(Path.Combine(path + ".bad", "inside.txt")));
        Assert.Contains("\"call\"", File.ReadAllText(path));
    }

    /// <summary>
    /// A start that has not played yet holds its lines back from the terminal, but no more than a thousand: then they go out,
    /// and each after them.
    /// </summary>
    [Fact]
    public void A_start_that_has_not_played_holds_back_a_thousand_lines_at_the_most()
    {
        using var folder = new TempFolder();
        var (terminal, saved) = (new StringWriter(), Console.Error);
        Console.SetError(terminal);
        try
        {
            using var log = new LogFile(folder.Path, new TestDisk());
            for (var line = 1; line <= 1000; line++)
                EngineLog.Info($"Held {line}");
            Assert.Equal("", terminal.ToString());

            EngineLog.Info("One more");
            Assert.Equal(
                1001,
                terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Length
            );
        }
        finally
        {
            Console.SetError(saved);
        }
    }

    /// <summary>The terminal is told once, at the first line that the file can't take, that the file misses lines from there.</summary>
    [Fact]
    public void The_terminal_is_told_once_that_the_log_file_misses_lines()
    {
        using var folder = new TempFolder();
        var (terminal, saved, disk) = (new StringWriter(), Console.Error, new TestDisk());
        Console.SetError(terminal);
        try
        {
            using var log = new LogFile(folder.Path, disk);
            log.Plays();
            disk.FreeBytes = 0;
            EngineLog.Info("Lost in the file");
            EngineLog.Info("Lost there too");
            disk.FreeBytes = null;
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Single(
            terminal.ToString().Split(Environment.NewLine),
            line => line == "The log file misses the lines from here on: No space left on device"
        );
    }

    [Fact]
    public void Lines_that_standard_error_can_not_take_are_dropped_and_counted_there_as_the_file_s_are()
    {
        using var folder = new TempFolder();
        var terminal = new FullTerminal();
        var saved = Console.Error;
        Console.SetError(terminal);
        try
        {
            using (var log = new LogFile(folder.Path))
            {
                log.Plays();
                terminal.IsFull = true;
                EngineLog.Info("Lost on the terminal");
                EngineLog.Warning("Lost there on\ntwo lines");
                terminal.IsFull = false;
                EngineLog.Info("After");
                terminal.IsFull = true;
                EngineLog.Info("Lost at the end");
            }
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Equal(
            ["Warning: 3 lines of the log could not be written and are lost here.", "Info: After"],
            terminal
                .ToString()
                .Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line[13..])
        );
        Assert.Equal(
            [
                "Info: Lost on the terminal",
                "Warning: Lost there on",
                "two lines",
                "Info: After",
                "Info: Lost at the end",
            ],
            File.ReadLines(folder.Combine(LogFile.FileName))
                .Select(line => line.Length > 13 && line[2] == ':' ? line[13..] : line)
        );
    }

    /// <summary>
    /// As when the desktop's own error file is on a full home disk. With no display the start ends where the window would
    /// open, with the code of its refusal, and its log is kept as a refused start's; a warning is logged before that, which
    /// went to the console first and ended it.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_program_with_standard_error_on_a_full_disk_goes_on_as_with_a_terminal()
    {
        using var folder = new TempFolder();
        NoFile.Put(folder.Combine(FolderLock.FileName), NoFile.Kind.DanglingLink);
        var start = new ProcessStartInfo("sh");
        foreach (
            var argument in new[]
            {
                "-c",
                "exec \"$@\" 2>/dev/full",
                "sh",
                Environment.ProcessPath!,
                typeof(FolderLock).Assembly.Location,
                "--data-dir",
                folder.Path,
            }
        )
            start.ArgumentList.Add(argument);
        DataFolderTests.WithoutDisplay(start);

        using var game = Process.Start(start)!;
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(
            $"{folder.Combine(FolderLock.FileName)}.gone) is a link, which only the program's own moves could have put there. It is kept aside as",
            File.ReadAllText(folder.Combine(LogFile.Rules.Refused.Name))
        );
    }

    private static string Failure(string dataFolder) =>
        Assert.Throws<GameEnd>(() => new LogFile(dataFolder).Dispose()).Message;

    private static string Describe(string path) =>
        new FileInfo(path) is { LinkTarget: { } target } ? $"link to {target}" : $"{new FileInfo(path).Length} bytes";

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Standard error on a full disk, while it is full: every write fails as the system's would.</summary>
    private sealed class FullTerminal : StringWriter
    {
        public bool IsFull { get; set; }

        public override void Write(char value)
        {
            Refuse();
            base.Write(value);
        }

        public override void Write(string? value)
        {
            Refuse();
            base.Write(value);
        }

        public override void Write(char[] buffer, int index, int count)
        {
            Refuse();
            base.Write(buffer, index, count);
        }

        private void Refuse()
        {
            if (IsFull)
                throw new IOException("No space left on device", 28);
        }
    }
}
