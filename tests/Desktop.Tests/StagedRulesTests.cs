using System.Reflection;
using Dodirov.Core;
using Dodirov.Outside;

namespace Dodirov.Desktop.Tests;

/// <summary>
/// Each declared rule against what its store does: every answer that a look can give is put at the store's name, the store's
/// own read runs, and then its save where it saves, and what stands after and what was told are what the act declares. A rule
/// changed where it is used, or a store that acts on its own, fails here; the table test alone reads the declarations.
/// </summary>
public sealed class StagedRulesTests
{
    /// <summary>What the test puts at a store's name, in the order of the table's columns, and the store's own file last.</summary>
    public enum Answer
    {
        Nothing,
        Refused,
        Unreachable,
        Link,
        OtherKind,
        Empty,
        Loop,
        TooLarge,
        Content,
        File,
    }

    private static readonly Answer[] FileAnswers = Enum.GetValues<Answer>();

    private static readonly Answer[] FolderAnswers =
    [
        Answer.Nothing,
        Answer.Refused,
        Answer.Unreachable,
        Answer.Link,
        Answer.OtherKind,
        Answer.Loop,
        Answer.File,
    ];

    /// <summary>Bytes that no store's parser takes for a file of its own.</summary>
    private static readonly byte[] Unreadable = [0x00, 0x01];

    public static TheoryData<string, Answer> Cases()
    {
        var cases = new TheoryData<string, Answer>();
        foreach (var driver in Drivers)
        foreach (var answer in driver.Rule.IsFolder ? FolderAnswers : FileAnswers)
            cases.Add(driver.Rule.Name, answer);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_store_does_what_its_rule_declares_for_what_stands_at_its_name(string name, Answer answer)
    {
        var driver = Drivers.Single(each => each.Rule.Name == name);
        var act = Expected(driver.Rule, answer);
        using var data = new TempFolder();
        using var outside = new TempFolder();
        var path = data.Combine(driver.Name());
        driver.Beside?.Invoke(data.Path);
        Stage(answer, path, driver, outside);
        var before = Snapshot(path);
        var led = Snapshot(outside.Combine("led"));

        List<string> told = [];
        Outcome outcome;
        using (var engine = new TestEngine(dataFolder: data.Path))
        {
            if (answer == Answer.Refused)
                engine.Host.Disk.Operating += action =>
                {
                    if (action.Operation == DiskOperation.Look && Same(action.Path, path))
                        throw TestDisk.Denied(action.Path);
                };
            try
            {
                outcome = driver.Run(new Run(engine, data.Path, path, before, told));
            }
            catch (GameEnd end)
            {
                outcome = new Outcome(Ended: true);
                told.Add(end.Message);
            }

            told.AddRange(engine.Log.Select(entry => entry.Message));
            engine.AcceptErrors(_ => true);
        }

        var after = Snapshot(path);
        var aside = Snapshot(path + SafeFile.DamagedEnding);
        var lines = string.Join("\n", told);
        var what =
            $"{name}, {answer}: {RuleTable.Row(driver.Rule)}\n{outcome}\nbefore: {before}\nafter: {after}\n{lines}";
        Assert.True(act == Act.SetAside || aside == "nothing", $"Something was kept aside. {what}");
        Assert.True(outcome.Ended == (act == Act.End), $"The start ends exactly where the act says so. {what}");
        Assert.True(outcome.Failed == (act == Act.Fail), $"The read fails exactly where the act says so. {what}");
        switch (act)
        {
            case Act.Begin:
                Assert.True(answer == Answer.Nothing || after == before, $"What stood is not as it was. {what}");
                break;
            case Act.Use:
                Assert.True(outcome.Used, $"The store's own was not used. {what}");
                break;
            case Act.Follow:
                Assert.True(outcome.Used, $"What the link leads to was not used. {what}");
                Assert.True(Snapshot(outside.Combine("led")) == led, $"What the link leads to was changed. {what}");
                break;
            case Act.SetAside:
                Assert.True(aside == before, $"It does not stand aside as it stood. {what}");
                Assert.Contains(path + SafeFile.DamagedEnding, lines);
                break;
            case Act.Leave or Act.End or Act.Fail or Act.PassOver:
                Assert.True(after == before, $"What stood is not as it was, after the read and a save. {what}");
                Assert.False(outcome.Used, $"It was used. {what}");
                break;
            case Act.Replace:
                Assert.Contains(Path.GetFileName(path), lines);
                Assert.True(after != before, $"The next write did not take its place. {what}");
                break;
            case Act.Remove:
                Assert.True(after == "nothing", $"It was not removed. {what}");
                break;
        }

        if (act is Act.Leave)
            Assert.Contains(Path.GetFileName(Path.TrimEndingDirectorySeparator(path)), lines);
    }

    /// <summary>
    /// The rules whose stores have no driver here yet: the levels' (whose reads run as tasks over a listing), the profiles'
    /// (read through the profile service's start) and the creatives' cache and its older folder (read through the
    /// campaigns' start).
    /// </summary>
    private static readonly string[] NotYetStaged =
    [
        "Levels/",
        "Levels.<save>.old/ or .tmp/",
        "Levels/*.json",
        "com.dodirov.ruduzira/",
        "com.dodirov.ruduzira/<kind>/",
        "com.dodirov.ruduzira/<kind>/<download>",
        "dodirov.ruduzira/",
        "profiles/",
        "profiles/<section>.json",
        "profiles/journal.bin",
    ];

    /// <summary>Every rule that the program declares is staged here, each by a driver of its store's own.</summary>
    [Fact]
    public void Every_declared_rule_has_a_driver()
    {
        var declared = ProgramAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Select(field => field.GetValue(null))
            .SelectMany(value => value as IEnumerable<StoreRule> ?? (value is StoreRule rule ? [rule] : []))
            .Select(rule => rule.Name)
            .Distinct()
            .Except(NotYetStaged)
            .Order(StringComparer.Ordinal);
        Assert.Equal(declared, Drivers.Select(driver => driver.Rule.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The act for the answer; where the store's look can't give it there, the act for what the look gives in its place: the
    /// link's for a link that is not followed, the file's for a file never read or without a bound.
    /// </summary>
    private static Act Expected(StoreRule rule, Answer answer)
    {
        var columns = rule.IsFolder ? FolderAnswers : FileAnswers;
        if (answer == Answer.File)
            return Act.Use;
        var act = rule.Acts[Array.IndexOf(columns, answer)];
        return act
            ?? answer switch
            {
                Answer.Unreachable or Answer.Loop => rule.Link,
                _ => Act.Use,
            };
    }

    private static void Stage(Answer answer, string path, Driver driver, TempFolder outside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var led = outside.Combine("led");
        switch (answer)
        {
            case Answer.Nothing:
                break;
            case Answer.Refused or Answer.File:
                driver.PutOwn(path);
                break;
            case Answer.Link:
                driver.PutOwn(led);
                File.CreateSymbolicLink(path, led);
                break;
            case Answer.Unreachable:
                NoFile.Put(path, NoFile.Kind.DanglingLink);
                break;
            case Answer.Loop:
                NoFile.Put(path, NoFile.Kind.LinkLoop);
                break;
            case Answer.OtherKind when driver.Rule.IsFolder:
                File.WriteAllText(path, "a file where a folder is to be");
                break;
            case Answer.OtherKind:
                NoFile.Put(path, NoFile.Kind.Folder);
                break;
            case Answer.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Answer.TooLarge:
                NoFile.Put(path, NoFile.Kind.Gibibyte);
                break;
            case Answer.Content:
                File.WriteAllBytes(path, Unreadable);
                break;
        }
    }

    /// <summary>What stands at the path, itself, in words that tell one thing from another.</summary>
    private static string Snapshot(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            return $"a link to {target}";
        if (Directory.Exists(path))
            return $"a folder of [{string.Join(", ", Directory.EnumerateFileSystemEntries(path).Order(StringComparer.Ordinal).Select(entry => $"{Path.GetFileName(entry)}: {Snapshot(entry)}"))}]";
        if (!info.Exists)
            return "nothing";
        return info.Length > 4096 ? $"a file of {info.Length} bytes" : $"a file of \"{File.ReadAllText(path)}\"";
    }

    private static bool Same(string one, string other) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(one))
        == Path.TrimEndingDirectorySeparator(Path.GetFullPath(other));

    /// <summary>A store's read as the test runs it, in a data folder of the test's, on the engine's disk.</summary>
    /// <param name="Path">The store's name in the data folder.</param>
    /// <param name="Told">Where the driver puts the lines that its store told elsewhere than the engine's log.</param>
    /// <param name="Before">What stood at the store's name before the read, as <see cref="Snapshot"/> tells it.</param>
    public sealed record Run(TestEngine Engine, string Folder, string Path, string Before, List<string> Told)
    {
        public TestDisk Disk => Engine.Host.Disk;
    }

    /// <param name="Used">The store took what stood there for its own: read it, held it, or moved it on.</param>
    /// <param name="Ended">The start ended (a <see cref="GameEnd"/> thrown is taken for this too).</param>
    /// <param name="Failed">The read, or the write that looked first, failed and said so.</param>
    public sealed record Outcome(bool Used = false, bool Ended = false, bool Failed = false);

    /// <param name="Name">Where the store's name is in the data folder.</param>
    /// <param name="PutOwn">Puts a file, or a folder, of the store's own at the path.</param>
    /// <param name="Run">Runs the store's own read of what stands at its name, and then its save, where it saves.</param>
    /// <param name="Beside">Puts in the data folder what the store must find beside its name to look at it.</param>
    private sealed record Driver(
        StoreRule Rule,
        Func<string> Name,
        Action<string> PutOwn,
        Func<Run, Outcome> Run,
        Action<string>? Beside = null
    );

    private static void PutText(string path, string text) => File.WriteAllText(path, text);

    private static readonly Driver[] Drivers =
    [
        Settings(),
        Draft(),
        Lock(),
        DataFolderDriver(),
        Notifications(),
        .. Logs(),
        .. Records(),
        .. Configs(),
    ];

    private static Driver Settings() =>
        new(
            Rule<StoreRule>(typeof(StoredSettings), "Store", "Rule"),
            () => "settings.json",
            path => PutText(path, """{"key":"stored"}"""),
            run =>
            {
                var used = StoredSettings.GetString("key") == "stored";
                StoredSettings.SetString("key", "saved");
                StoredSettings.Save();
                return new Outcome(Used: used);
            }
        );

    private static Driver Draft() =>
        new(
            SafeFile.DraftRule,
            () => "store.json" + SafeFile.DraftEnding,
            path => PutText(path, "a draft that a cut-off write left"),
            run =>
            {
                var target = run.Path[..^SafeFile.DraftEnding.Length];
                try
                {
                    SafeFile.WriteText(target, "written");
                }
                catch (Exception exception) when (SafeFile.IsFileError(exception))
                {
                    run.Told.Add(exception.Message);
                    return new Outcome(Failed: true);
                }

                return new Outcome(Used: File.ReadAllText(target) == "written" && !Path.Exists(run.Path));
            }
        );

    private static Driver Lock() =>
        new(
            FolderLock.Rule,
            () => FolderLock.FileName,
            path => PutText(path, ""),
            run =>
            {
                using var held = new FolderLock(run.Folder);
                run.Told.AddRange(held.Problems);
                return new Outcome(Used: File.Exists(run.Path));
            }
        );

    private static Driver DataFolderDriver() =>
        new(
            DataFolder.Rule,
            () => "Vedudarer",
            path =>
            {
                Directory.CreateDirectory(path);
                PutText(Path.Combine(path, "own.txt"), "the player's");
            },
            run =>
            {
                DataFolder.Make(run.Path, run.Disk);
                return new Outcome(Used: File.Exists(Path.Combine(run.Path, "own.txt")));
            }
        );

    private static Driver Notifications() =>
        new(
            DefaultSerializer.Rule,
            () => NotificationService.DefaultFilename,
            path => File.WriteAllBytes(path, [0, 0, 0, 0, 0]),
            run =>
            {
                var serializer = new DefaultSerializer(run.Path);
                var used = serializer.Deserialize(null!) is not null;
                try
                {
                    serializer.Serialize([]);
                }
                catch (Exception exception) when (SafeFile.IsFileError(exception))
                {
                    run.Told.Add(exception.Message);
                }

                return new Outcome(Used: used);
            }
        );

    /// <summary>The log's four names, each staged while a start begins its log and then plays.</summary>
    private static IEnumerable<Driver> Logs() =>
        StartFiles([.. LogFile.Rules], run => new LogFile(run.Folder, run.Disk).Dispose());

    /// <summary>The record's four names, each staged while a start begins its record, records a call and plays.</summary>
    private static IEnumerable<Driver> Records() =>
        StartFiles(
            [.. OutsideRecord.Rules],
            run =>
            {
                new OutsideRecord().Write("staged", "call", null);
                StartFile.SettlePlayed();
            }
        );

    /// <summary>
    /// The names of a file of each start's, in the order own, played, previous, refused. The start looks at the previous name
    /// only where a file of the last start that played waits, and at the refused one only where a start cut off left its own
    /// beside that: these are put there first, and the one at the name is used where the rotation writes over it.
    /// </summary>
    private static IEnumerable<Driver> StartFiles(StoreRule[] rules, Action<Run> start)
    {
        const string Staged = "a start before\n";
        const string Played = "the start that played\n";
        var (own, played, previous, refused) = (rules[0], rules[1], rules[2], rules[3]);
        Outcome Run(Run run, Func<string, bool> isUsed)
        {
            start(run);
            var texts = rules
                .Select(rule => Path.Combine(run.Folder, rule.Name))
                .Where(File.Exists)
                .Select(File.ReadAllText)
                .ToList();
            run.Told.AddRange(texts);
            return new Outcome(Used: isUsed(run.Folder));
        }

        bool Holds(string folder, StoreRule rule, string text) =>
            File.Exists(Path.Combine(folder, rule.Name)) && File.ReadAllText(Path.Combine(folder, rule.Name)) == text;

        // What stood at the name is moved on to another of them.
        Func<string, bool> MovedOn(Run run, StoreRule from) =>
            folder => rules.Any(rule => rule != from && Snapshot(Path.Combine(folder, rule.Name)) == run.Before);

        void Put(string folder, StoreRule rule, string text) => PutText(Path.Combine(folder, rule.Name), text);

        return
        [
            new(own, () => own.Name, path => PutText(path, Staged), run => Run(run, MovedOn(run, own))),
            new(played, () => played.Name, path => PutText(path, Staged), run => Run(run, MovedOn(run, played))),
            new(
                previous,
                () => previous.Name,
                path => PutText(path, Staged),
                run => Run(run, folder => Holds(folder, previous, Played)),
                folder => Put(folder, own, Played)
            ),
            new(
                refused,
                () => refused.Name,
                path => PutText(path, Staged),
                run => Run(run, folder => Holds(folder, refused, Played)),
                folder =>
                {
                    Put(folder, played, "the start before that\n");
                    Put(folder, own, Played);
                }
            ),
        ];
    }

    /// <summary>The edited copy of a section and its two folders, each staged while the configs load and an edit is saved.</summary>
    private static IEnumerable<Driver> Configs()
    {
        static Outcome Run(Run run)
        {
            var section = new Staged();
            run.Engine.Await(new ConfigService([section]).Load());
            new ConfigService([new Staged { Count = 9 }]).SaveCurrentConfigOnDevice();
            return new Outcome(Used: section.Count == 3);
        }

        static string Copy(string folder) => Path.Combine(folder, "Staged.json");
        var version = () => Path.Combine("Configs", Application.Version);
        return
        [
            new(ConfigHelper.Rule, () => Copy(version()), path => PutText(path, """{"Count":3}"""), Run),
            new(
                ConfigService.VersionRule,
                version,
                path =>
                {
                    Directory.CreateDirectory(path);
                    PutText(Copy(path), """{"Count":3}""");
                },
                Run
            ),
            new(
                ConfigService.ConfigsRule,
                () => "Configs",
                path =>
                {
                    Directory.CreateDirectory(Path.Combine(path, Application.Version));
                    PutText(Copy(Path.Combine(path, Application.Version)), """{"Count":3}""");
                },
                Run
            ),
        ];
    }

    private sealed class Staged : ConfigSection
    {
        public override string Name => "Staged";

        public int Count { get; set; } = 1;
    }

    /// <summary>A rule that its store keeps to itself, as a private field of a nested type.</summary>
    private static T Rule<T>(Type outer, string nested, string field) =>
        (T)
            outer
                .GetNestedType(nested, BindingFlags.NonPublic)!
                .GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
                .GetValue(null)!;

    /// <summary>The program's own assemblies: the desktop's, and every one of this repository's that it refers to.</summary>
    private static IEnumerable<Assembly> ProgramAssemblies()
    {
        var seen = new HashSet<string>();
        var waiting = new Stack<Assembly>([typeof(DesktopApp).Assembly]);
        while (waiting.TryPop(out var assembly))
        {
            if (!seen.Add(assembly.GetName().Name!))
                continue;
            yield return assembly;
            foreach (var name in assembly.GetReferencedAssemblies())
                if (IsOurs(name))
                    waiting.Push(Assembly.Load(name));
        }
    }

    private static bool IsOurs(AssemblyName name) =>
        File.Exists(Path.Combine(RepositoryRoot(), "src", name.Name!, name.Name + ".csproj"));

    private static string RepositoryRoot()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
            if (File.Exists(Path.Combine(folder, "Vedudarer.slnx")))
                return folder;
        throw new DirectoryNotFoundException("The repository's root is not above the tests.");
    }
}
