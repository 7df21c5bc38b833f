using System.Reflection;
using Dodirov.Content;
using Dodirov.Core;
using Dodirov.Outside;
using Dodirov.Ruduzira;
using LevelEditor.Scripts;
using Newtonsoft.Json;
using SkiaSharp;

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
        using (var engine = new TestEngine(driver.Catalogue?.Invoke(), data.Path))
        {
            if (answer == Answer.Refused)
                engine.Host.Disk.Operating += action =>
                {
                    if (action.Operation == DiskOperation.Look && Same(action.Path, path))
                        throw TestDisk.Denied(action.Path);
                };
            try
            {
                var again = () =>
                {
                    Remove(path);
                    Stage(answer, path, driver, outside);
                };
                outcome = driver.Run(new Run(engine, data.Path, path, before, told, again));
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
            case Act.Follow when driver.Rule.IsFolder:
                // A folder followed is the store's own, and its saves go in it: the link stays as it was.
                Assert.True(outcome.Used, $"What the link leads to was not used. {what}");
                Assert.True(after == before, $"The link is not as it was. {what}");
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
                Assert.True(Snapshot(outside.Combine("led")) == led, $"What the link leads to was changed. {what}");
                break;
        }

        if (act is Act.Leave)
            Assert.Contains(Path.GetFileName(Path.TrimEndingDirectorySeparator(path)), lines);
    }

    /// <summary>Every rule that the program declares is staged here, each by a driver of its store's own.</summary>
    [Fact]
    public void Every_declared_rule_has_a_driver()
    {
        var declared = StoreRulesTests.Declared().Select(rule => rule.Name).Order(StringComparer.Ordinal);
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

    /// <summary>Removes what stands at the path, itself: a link, and not what it leads to.</summary>
    private static void Remove(string path)
    {
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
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
    /// <param name="StageAgain">Puts the answer at the name again, in place of what the read left there, as while the game runs.</param>
    public sealed record Run(
        TestEngine Engine,
        string Folder,
        string Path,
        string Before,
        List<string> Told,
        Action StageAgain
    )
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
    /// <param name="Catalogue">The assets that the store's start shows; none by default.</param>
    private sealed record Driver(
        StoreRule Rule,
        Func<string> Name,
        Action<string> PutOwn,
        Func<Run, Outcome> Run,
        Action<string>? Beside = null,
        Func<AssetCatalogue>? Catalogue = null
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
        .. Profiles(),
        .. Cache(),
        .. Levels(),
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

    /// <summary>
    /// The profiles' folder, its journal and a section's file, each staged while the profile service starts, which reads every
    /// section and saves them all; the folder, at whose name each save looks, is staged again before a save while the game runs.
    /// </summary>
    private static IEnumerable<Driver> Profiles()
    {
        const string Own = """{"Count":3}""";
        static Outcome Run(Run run, bool savesAgain)
        {
            var (common, section) = (new CommonProfile(), new StagedProgress());
            var service = new ProfileService([common, section], common);
            run.Engine.Await(service.Load());
            if (Application.Failure is { Kind: EndKind.Refused } end)
                throw end;
            if (savesAgain)
            {
                run.StageAgain();
                service.Save();
            }

            // A store that goes on saves every section: one that can't has not begun anew.
            return new Outcome(Used: section.Count == 3, Failed: service.SaveFailure.CurrentValue != WriteFailure.None);
        }

        static string Section(string folder) => Path.Combine(folder, nameof(StagedProgress) + ".json");
        var store = typeof(ProfileService).Assembly.GetType("Dodirov.Core.ProfileStore")!;
        return
        [
            new(
                Rule<StoreRule>(store, "ProfilesRule"),
                () => "profiles",
                path =>
                {
                    Directory.CreateDirectory(path);
                    PutText(Section(path), Own);
                },
                run => Run(run, savesAgain: true)
            ),
            new(
                Rule<StoreRule>(store, "SectionRule"),
                () => Section("profiles"),
                path => PutText(path, Own),
                run => Run(run, savesAgain: false)
            ),
            new(
                Rule<StoreRule>(store, "JournalRule"),
                () => Path.Combine("profiles", "journal.bin"),
                path => File.WriteAllBytes(path, Journal(nameof(StagedProgress), Own)),
                run => Run(run, savesAgain: false)
            ),
        ];
    }

    /// <summary>A whole journal of the profiles that holds the one section's text, as a save writes it.</summary>
    private static byte[] Journal(string name, string text)
    {
        using var journal = new MemoryStream();
        using var texts = new MemoryStream();
        texts.Write(System.Text.Encoding.UTF8.GetBytes(text));
        typeof(ProfileService)
            .Assembly.GetType("Dodirov.Core.ProfileJournal")!
            .GetMethod("Write")!
            .Invoke(null, [journal, texts, new List<(string Name, Range Text)> { (name, ..(int)texts.Length) }]);
        return journal.ToArray();
    }

    private sealed class StagedProgress : ProfileSection
    {
        public int Count { get; set; } = 1;
    }

    /// <summary>
    /// The creatives' cache, its folder of pictures, a download in it, and an older version's cache, each staged while the
    /// campaigns start, which clears the cache and takes the older one over, and a picture is shown, and saved where it was
    /// fetched. The download that the test puts there is narrower than the one fetched.
    /// </summary>
    private static IEnumerable<Driver> Cache()
    {
        const string Address = "https://cdn.example/promo.png";
        static Outcome Run(Run run)
        {
            run.Engine.Host.Network.Serve(Address, Picture(width: 3));
            RuduziraManager.Initialize(new Ruduzira.RuduziraConfig { AppName = "staged" });
            run.Engine.Step();
            using var handle = run.Engine.Await(RuduziraManager.Storage.LoadImage(Address, 5));
            return new Outcome(Used: handle.Value?.Width == 2);
        }

        static void PutDownload(string path)
        {
            File.WriteAllBytes(path, Picture(width: 2));
            File.SetLastAccessTimeUtc(path, TestHost.FirstStart);
        }

        // A folder of the cache's, from its own name down, holding the download.
        static Action<string> PutFolders(params string[] below) =>
            path =>
            {
                var folder = Path.Combine([path, .. below]);
                Directory.CreateDirectory(folder);
                PutDownload(Path.Combine(folder, "promo.png"));
            };

        var cache = typeof(TextureStorage).Assembly.GetType("Dodirov.Ruduzira.CacheFolder")!;
        var textures = Path.Combine(TextureStorage.RootFolder, "textures");
        Driver[] drivers =
        [
            new(Rule<StoreRule>(cache, "RootRule"), () => TextureStorage.RootFolder, PutFolders("textures"), Run),
            new(Rule<StoreRule>(cache, "KindRule"), () => textures, PutFolders(), Run),
            new(Rule<StoreRule>(cache, "CreativeRule"), () => Path.Combine(textures, "promo.png"), PutDownload, Run),
            new(RuduziraManager.Storage.LegacyRule, () => "dodirov.ruduzira", PutFolders("textures"), Run),
        ];
        return [.. drivers.Select(driver => driver with { Catalogue = GameCatalogue.Create })];
    }

    /// <summary>
    /// The folder of levels, staged while the editor reads its texts, a level file in it, while the editor reads the levels
    /// (the texts take any bytes: only a level's reading refuses what is none), and what a save of the list left beside the
    /// folder, while the editor reads the texts and saves a new list.
    /// </summary>
    private static IEnumerable<Driver> Levels()
    {
        const string Own = "\"own\"";
        const string Aside = "Levels.0123456789abcdef.old";
        static Outcome Read(Run run, string folder, bool asLevels = false)
        {
            try
            {
                var used = asLevels
                    ? run.Engine.Await(SaveLoadUtils.GetLevels<string>(folder)) is ["own"]
                    : run.Engine.Await(SaveLoadUtils.GetLevelsTextFromDirectory(folder)) is [Own];
                return new Outcome(Used: used);
            }
            catch (Exception exception)
                when (SafeFile.IsFileError(exception) || exception is InvalidDataException or JsonException)
            {
                run.Told.Add(exception.Message);
                return new Outcome(Failed: true);
            }
        }

        static void PutList(string folder)
        {
            Directory.CreateDirectory(folder);
            PutText(Path.Combine(folder, "Level_1.json"), Own);
        }

        var swap = typeof(SaveLoadUtils).Assembly.GetType("LevelEditor.Scripts.LevelSwap")!;
        var files = typeof(SaveLoadUtils).Assembly.GetType("LevelEditor.Scripts.LevelFiles")!;
        return
        [
            new(Rule<StoreRule>(swap, "LevelFolder"), () => "Levels", PutList, run => Read(run, run.Path)),
            new(
                Rule<StoreRule>(files, "LevelFile"),
                () => Path.Combine("Levels", "Level_1.json"),
                path => PutText(path, Own),
                run =>
                {
                    // Nothing stands at a level file's name only where it goes once the folder was listed, as it is read.
                    if (run.Before == "nothing")
                    {
                        PutText(run.Path, Own);
                        run.Disk.Operating += action =>
                        {
                            if (action.Operation == DiskOperation.Look && Same(action.Path, run.Path))
                                File.Delete(run.Path);
                        };
                    }

                    return Read(run, Path.GetDirectoryName(run.Path)!, asLevels: true);
                }
            ),
            new(
                Rule<StoreRule>(swap, "Leftover"),
                () => Aside,
                PutList,
                run =>
                {
                    var read = Read(run, Path.Combine(run.Folder, "Levels"));
                    try
                    {
                        run.Engine.Await(SaveLoadUtils.SaveLevels(["saved"], run.Folder, "Levels"));
                        return read;
                    }
                    catch (Exception exception) when (SafeFile.IsFileError(exception))
                    {
                        run.Told.Add(exception.Message);
                        return read with { Failed = true };
                    }
                },
                folder => PutList(Path.Combine(folder, Aside[..^".old".Length] + SafeFile.DraftEnding))
            ),
        ];
    }

    /// <summary>A picture's PNG bytes, one pixel high.</summary>
    private static byte[] Picture(int width)
    {
        using var bitmap = new SKBitmap(width, 1);
        bitmap.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A rule that its store keeps to itself, as a private field of a nested type.</summary>
    private static T Rule<T>(Type outer, string nested, string field) =>
        Rule<T>(outer.GetNestedType(nested, BindingFlags.NonPublic)!, field);

    /// <summary>A rule that its store declares on a type that the program keeps to itself, or in a private field.</summary>
    private static T Rule<T>(Type type, string field) =>
        (T)type.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null)!;
}
