using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Playthroughs;

/// <summary>
/// The save that Continue makes on the win popup of level 5, which pays a shift booster, and the start after a kill in it, put
/// to the disk's failures: each of their file operations failed in turn, a kill before each, one section's file that can't be
/// replaced, and what no save leaves at the journal's name. Every next start finds each section as it was before the save, or
/// each as after it, and the level passed once and paid once; the player is told of a failure exactly when a save did not
/// stand.
/// </summary>
public sealed class SaveFaultTests(SaveFaultTests.CleanRun clean) : IClassFixture<SaveFaultTests.CleanRun>
{
    private const int Level = 5;
    private const string Notice = "Progress can't be saved";

    /// <summary>The file in which a save of every section stands before each goes to its own.</summary>
    private const string JournalName = "journal.bin";

    /// <summary>The members that every start changes, whatever the save left.</summary>
    private static readonly string[] EveryStartChanges = ["Session", "PauseTime"];

    [Fact]
    public void A_failure_of_any_file_operation_of_the_save_on_the_win_popup_leaves_every_section_before_or_after_it()
    {
        for (var n = 1; n <= clean.Save.Count; n++)
        {
            using var folder = new TempFolder();
            using var kill = new TempFolder();
            var what = $"the save's operation {n} failed ({Describe(clean.Save[n - 1])})";
            using var fault = new Fault(folder.Path, n, clean.Save);
            bool isTold;
            using (var game = Won(folder.Path))
            {
                game.Host.Disk.Operating += fault.Fail;
                Continue(game);
                isTold = game.FindAll<SaveNotice>().Any() || game.VisibleTexts.Contains(Notice);
                kill.Fill(folder.Path);
                game.AcceptErrors(_ => true);
            }

            CheckKilledLater(fault, what, (clean.BeforeRead, clean.SavedRead));

            Assert.True(isTold == !Stands(clean.Save, n), $"The player was {(isTold ? "" : "not ")}told when {what}.");
            CheckNextStart(kill.Path, what, (clean.BeforeRead, clean.AfterRead));
        }
    }

    /// <summary>
    /// The start is the first after a kill in the save: before its journal was moved in, so that the start reads every section
    /// from its file, or after it, with the fourth section's file about to be moved in, so that the files are part old.
    /// </summary>
    [Fact]
    public void A_failure_of_any_file_operation_of_the_start_after_a_kill_in_that_save_leaves_every_section_before_or_after_it()
    {
        foreach (var start in clean.Starts)
        {
            for (var n = 1; n <= start.Operations.Count; n++)
            {
                using var folder = new TempFolder().Fill(start.Killed.Path);
                using var kill = new TempFolder();
                var what =
                    $"killed {start.Moment}, the start's operation {n} failed ({Describe(start.Operations[n - 1])})";
                using var fault = new Fault(folder.Path, n, start.Operations);
                bool isTold;
                using (var game = new Playthrough(folder.Path))
                {
                    game.Host.Disk.Operating += fault.Fail;
                    game.Launch();

                    // A start that can't read the profiles ends, saying why: that tells the player too.
                    isTold = game.FindAll<SaveNotice>().Any() || Application.Failure is not null;
                    Assert.True(
                        Application.Failure?.Message.Contains(Path.Combine(folder.Path, "profiles")) ?? true,
                        $"When {what}, the start ended with {Application.Failure?.Message}"
                    );
                    kill.Fill(folder.Path);
                    game.AcceptErrors(_ => true);
                }

                CheckKilledLater(fault, what, (start.Read, start.SavedRead));

                Assert.True(
                    isTold == !Stands(start.Operations, n),
                    $"The player was {(isTold ? "" : "not ")}told when {what}."
                );
                CheckNextStart(kill.Path, what, (start.Read, start.AgainRead));
            }
        }
    }

    [Fact]
    public void A_kill_before_any_file_operation_of_the_save_on_the_win_popup_or_of_the_start_after_it_leaves_every_section_before_or_after_it()
    {
        var runs = clean.Starts.Select(start =>
            (start.KilledBefore, start.Operations, (start.Read, start.SavedRead), $"killed {start.Moment}, then ")
        );
        foreach (
            var (kills, operations, references, first) in runs.Prepend(
                (clean.KilledBeforeSave, clean.Save, (clean.BeforeRead, clean.SavedRead), "")
            )
        )
        {
            Assert.Equal(operations.Count, kills.Count);
            for (var index = 0; index < kills.Count; index++)
                CheckNextStart(
                    kills[index].Path,
                    $"{first}killed before {Describe(operations[index])}",
                    references,
                    isToldNothing: true
                );
        }
    }

    /// <summary>Once the save was told as standing, every cut after it leaves every section as after it.</summary>
    [Fact]
    public void A_cut_of_the_power_before_any_file_operation_of_the_save_on_the_win_popup_or_of_the_start_after_it_leaves_every_section_before_or_after_it()
    {
        var runs = clean.Starts.Select(start =>
            (
                start.Cuts,
                start.KilledBefore,
                start.Operations,
                (start.Read, start.SavedRead),
                $"killed {start.Moment}, then "
            )
        );
        foreach (
            var (cuts, kills, operations, (before, after), first) in runs.Prepend(
                (clean.CutsOfSave, clean.KilledBeforeSave, clean.Save, (clean.BeforeRead, clean.SavedRead), "")
            )
        )
        {
            foreach (var cut in cuts)
            {
                using var folder = new TempFolder().Fill(kills[cut.Before].Path);
                cut.Put(Path.Combine(folder.Path, "profiles"));
                var stood = Stands(operations, cut.Before + 1);
                CheckNextStart(
                    folder.Path,
                    $"{first}the power was cut before {Describe(operations[cut.Before])}{(stood ? ", once the save had stood," : "")} and the disk kept {cut.Kept}",
                    stood ? (after, after) : (before, after),
                    isToldNothing: true
                );
            }
        }
    }

    public static TheoryData<string> Sections =>
        [
            "Common",
            nameof(ProgressProfile),
            nameof(GeneralProfile),
            nameof(SessionProfile),
            nameof(TutorialProfile),
            nameof(SettingsProfile),
            "Analytics",
        ];

    /// <summary>
    /// The section's file can't be replaced, as on a system where another program holds it open, from the win popup on and at
    /// the next start: each save stands in the journal, which that start reads. Nothing is passed twice or lost, and nothing is
    /// told, since every save stood.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sections))]
    public void A_section_whose_file_can_t_be_replaced_costs_no_level_and_no_pay_and_is_not_told_as_a_failure(
        string section
    )
    {
        using var folder = new TempFolder();
        using var kill = new TempFolder();
        using (var game = Won(folder.Path))
        {
            var stuck = Stick(game, section);
            Continue(game);
            Assert.Empty(game.FindAll<SaveNotice>());
            Assert.Equal(WriteFailure.None, game.Resolve<ProfileService>().SaveFailure.CurrentValue);
            Assert.True(File.Exists(Path.Combine(folder.Path, "profiles", JournalName)));
            kill.Fill(folder.Path);
            AcceptStuck(game);
            stuck.Dispose();
        }

        using var again = new Playthrough(kill.Path);
        using (Stick(again, section))
        {
            again.Launch();
            AcceptStuck(again);
            Assert.Empty(again.FindAll<SaveNotice>());
            CheckPlayedOn(again, $"{section}.json is stuck");
        }

        static void AcceptStuck(Playthrough game) =>
            game.AcceptErrors(entry =>
                new[] { "which stands until a save has put every section in its own file", "is denied" }.Any(
                    entry.Message.Contains
                )
            );
    }

    public static TheoryData<string> Hostile =>
        [
            "empty",
            "pipe",
            "link to /dev/null",
            "link to a whole journal",
            "garbage",
            "version 2",
            "too large",
            "a length of 2147483647",
            "one byte of a section changed",
        ];

    /// <summary>What no save leaves at the journal's name is set aside unread, and the sections are read from their own files.</summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void What_stands_at_the_journal_s_name_and_is_no_whole_journal_is_set_aside_and_the_sections_are_read_from_their_files(
        string kind
    )
    {
        using var folder = new TempFolder().Fill(clean.After.Path);
        var journal = Path.Combine(folder.Path, "profiles", JournalName);
        switch (kind)
        {
            case "empty":
                File.WriteAllBytes(journal, []);
                break;
            case "pipe":
                NoFile.Put(journal, NoFile.Kind.Pipe);
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(journal, "/dev/null");
                break;
            case "garbage":
                File.WriteAllBytes(journal, [.. Enumerable.Range(0, 5000).Select(index => (byte)(index * 7919 >> 3))]);
                break;
            case "version 2":
                File.WriteAllBytes(journal, Journal(version: 2, [("Common", "{}"u8.ToArray())]));
                break;
            case "link to a whole journal":
                var elsewhere = Path.Combine(folder.Path, "elsewhere.bin");
                File.WriteAllBytes(
                    elsewhere,
                    Journal(version: 1, [("Common", """{"PassedLevels":{"Value":2}}"""u8.ToArray())])
                );
                File.CreateSymbolicLink(journal, elsewhere);
                break;
            case "too large":
                NoFile.Put(journal, NoFile.Kind.Gibibyte);
                break;
            case "one byte of a section changed":
                var files = Directory.GetFiles(Path.Combine(folder.Path, "profiles"), "*.json");
                var whole = Journal(
                    version: 1,
                    files.Select(file => (Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)))
                );
                var passed = "\"PassedLevels\":{\"Value\":5}"u8;
                var at = whole.AsSpan().IndexOf(passed);
                Assert.True(at > 0);
                whole[at + passed.Length - 2] = (byte)'4';
                File.WriteAllBytes(journal, whole);
                break;
            default:
                var claims = Journal(version: 1, [("Common", "{}"u8.ToArray())]);
                BitConverter.TryWriteBytes(claims.AsSpan(8 + 4 + 4 + "Common".Length), int.MaxValue);
                File.WriteAllBytes(journal, Rechecked(claims));
                break;
        }

        NoFile.Within(
            TimeSpan.FromSeconds(10),
            journal,
            () =>
            {
                using var game = new Playthrough(folder.Path).Launch();
                Assert.Single(
                    game.Log,
                    entry =>
                        entry is { Severity: LogSeverity.Warning, Message: var message }
                        && message.Contains($"in {journal} can't be used: {journal}", StringComparison.Ordinal)
                        && message.Contains("kept aside", StringComparison.Ordinal)
                        && !message.Contains('\n', StringComparison.Ordinal)
                );
                Assert.True(Path.Exists(journal + ".bad") || new FileInfo(journal + ".bad").LinkTarget is not null);
                CheckPlayedOn(game, $"the journal is {kind}");
            }
        );
    }

    /// <summary>The journal's layout, with the checksum made anew over all that comes before it.</summary>
    private static byte[] Journal(int version, IEnumerable<(string Name, byte[] Text)> sections)
    {
        using var bytes = new MemoryStream();
        bytes.Write("PROFILES"u8);
        bytes.Write(BitConverter.GetBytes(version));
        foreach (var (name, text) in sections)
        {
            bytes.Write(BitConverter.GetBytes(name.Length));
            bytes.Write(System.Text.Encoding.UTF8.GetBytes(name));
            bytes.Write(BitConverter.GetBytes(text.Length));
            bytes.Write(text);
        }

        bytes.Write(new byte[32]);
        return Rechecked(bytes.ToArray());
    }

    private static byte[] Rechecked(byte[] journal)
    {
        System.Security.Cryptography.SHA256.HashData(journal.AsSpan(0, journal.Length - 32), journal.AsSpan(^32));
        return journal;
    }

    /// <summary>
    /// Whether the save stands once its Nth operation has failed: if that came after the folder was synced with the journal
    /// in place.
    /// </summary>
    private static bool Stands(IReadOnlyList<DiskAction> save, int n) =>
        save.Take(n - 1)
            .SkipWhile(action => !IsJournalMove(action))
            .Any(action => action.Operation == DiskOperation.SyncFolder);

    private static bool IsJournalMove(DiskAction action) =>
        action is { Operation: DiskOperation.Move, To: { } to } && IsJournal(to);

    private static bool IsJournal(string path) => Path.GetFileName(path) == JournalName;

    /// <summary>A kill as the first save after the failure moved its journal in finds what stood before that save.</summary>
    private void CheckKilledLater(
        Fault fault,
        string what,
        (Dictionary<string, string> Before, Dictionary<string, string> After) references
    )
    {
        if (fault.KilledLater is { } later)
            CheckNextStart(
                later.Path,
                $"{what} and the game was killed as the next save's journal was about to go in",
                references
            );
    }

    /// <summary>
    /// Starts from a copy of the folder: the sections that the start read, as its own save puts them in their files, are all
    /// as a start in the clean run read them before the save, or all as after it; and the level is passed once and paid once.
    /// </summary>
    private void CheckNextStart(
        string folder,
        string what,
        (Dictionary<string, string> Before, Dictionary<string, string> After) references,
        bool isToldNothing = false
    )
    {
        using var copy = new TempFolder().Fill(folder);
        using var game = new Playthrough(copy.Path);
        var read = AsRead(game, copy.Path);
        game.Launch();
        if (isToldNothing)
            Assert.Empty(game.FindAll<SaveNotice>());
        CheckPassedOnce(game, what);

        var (fromBefore, fromAfter) = (Differ(read, references.Before), Differ(read, references.After));
        Assert.True(
            fromBefore.Count == 0 || fromAfter.Count == 0,
            $"When {what}, the start read {string.Join(", ", fromAfter)} as before the save, and "
                + $"{string.Join(", ", fromBefore)} as after it."
        );
    }

    /// <summary>The level is passed once and paid once, and every section is as in the clean run once its next start is over.</summary>
    private void CheckPlayedOn(Playthrough game, string what)
    {
        CheckPassedOnce(game, what);
        var differ = Differ(Loaded(game), clean.AfterPlayed);
        Assert.True(differ.Count == 0, $"When {what}, {string.Join(", ", differ)} differ from the clean run's.");
    }

    private void CheckPassedOnce(Playthrough game, string what)
    {
        var passed = (
            game.Resolve<CommonProfile>().PassedLevels.Value,
            game.Balance(CurrencyType.Shift),
            game.Resolve<ProgressProfile>().LevelPassNotApplied.Value
        );
        Assert.True(passed == (Level, clean.Shifts + 1, false), $"When {what}, the level and its pay are {passed}.");
    }

    private static List<string> Differ(Dictionary<string, string> sections, Dictionary<string, string> reference) =>
        [.. reference.Keys.Where(name => sections.GetValueOrDefault(name) != reference[name])];

    private static Playthrough Won(string folder)
    {
        var game = Playthrough.AtLevel(Level, dataFolder: folder);
        game.Win();
        return game;
    }

    private static void Continue(Playthrough game)
    {
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        game.RunUntil(() => !game.Resolve<RefillService>().InProgress);
    }

    /// <summary>Refuses every move into the section's file, until disposed.</summary>
    private static IDisposable Stick(Playthrough game, string section)
    {
        game.Host.Disk.Operating += Refuse;
        return Disposable.Create(() => game.Host.Disk.Operating -= Refuse);

        void Refuse(DiskAction action)
        {
            if (action is { Operation: DiskOperation.Move, To: { } to } && Path.GetFileName(to) == section + ".json")
                throw TestDisk.Denied(to);
        }
    }

    /// <summary>The operation, with the file's name in its folder, the same in every run.</summary>
    private static string Describe(DiskAction action) =>
        $"{action.Operation} {Path.GetFileName(action.Path)}{(action.To is { } to ? " to " + Path.GetFileName(to) : "")}";

    /// <summary>Each section as the game holds it, less what every start changes.</summary>
    private static Dictionary<string, string> Loaded(Playthrough game)
    {
        var serializer = JsonSerializer.Create(
            new JsonSerializerSettings { ContractResolver = new ContractResolver() }
        );
        return game
            .Container.ResolveAll<ProfileSection>()
            .ToDictionary(section => section.Name, section => Masked(JObject.FromObject(section, serializer)));
    }

    /// <summary>
    /// Each section's file as the start, which is about to be launched, puts it in place with its own save, which comes before
    /// the game plays on: what it read, less what every start changes.
    /// </summary>
    private static Dictionary<string, string> AsRead(Playthrough game, string folder)
    {
        var profiles = Path.Combine(folder, "profiles");
        var read = new Dictionary<string, string>();
        game.Host.Disk.Operating += action =>
        {
            if (read.Count > 0 || action is not { Operation: DiskOperation.Delete } || !IsJournal(action.Path))
                return;
            foreach (var file in Directory.GetFiles(profiles, "*.json"))
                read[Path.GetFileNameWithoutExtension(file)] = Masked(JObject.Parse(File.ReadAllText(file)));
        };
        return read;
    }

    private static string Masked(JObject section)
    {
        foreach (var name in EveryStartChanges)
            section.Remove(name);
        return section.ToString(Formatting.None);
    }

    /// <summary>
    /// Fails the Nth operation on the profiles, and checks that those before it are the clean run's. Then copies the folder as a
    /// kill leaves it before the next move of a journal into place.
    /// </summary>
    private sealed class Fault(string folder, int n, IReadOnlyList<DiskAction> clean) : IDisposable
    {
        private readonly string _profiles = Path.Combine(folder, "profiles");
        private int _count;

        public TempFolder? KilledLater { get; private set; }

        public void Fail(DiskAction action)
        {
            if (!action.Path.StartsWith(_profiles, StringComparison.Ordinal))
                return;
            if (++_count > n)
            {
                if (KilledLater is null && action is { Operation: DiskOperation.Move, To: { } to } && IsJournal(to))
                    KilledLater = new TempFolder().Fill(folder);
                return;
            }

            var (seen, expected) = (Describe(action), Describe(clean[_count - 1]));
            if (seen != expected)
                throw new TestFailure($"Operation {_count} is {seen}, not {expected} as in the clean run.");
            if (_count == n)
                throw action.Operation is DiskOperation.Write ? TestDisk.Full() : TestDisk.Denied(action.Path);
        }

        public void Dispose() => KilledLater?.Dispose();
    }

    /// <summary>A start after a kill in the save that Continue makes, as a clean run makes it.</summary>
    /// <param name="Moment">When the kill came.</param>
    /// <param name="Killed">The folder as the kill left it.</param>
    /// <param name="Operations">The start's operations on the profiles, up to the end of its first save.</param>
    /// <param name="KilledBefore">The folder before each of them.</param>
    /// <param name="Cuts">The profiles' folders that a cut of the power before any of them may leave.</param>
    /// <param name="Read">The sections that the start read.</param>
    /// <param name="SavedRead">The sections that a start reads after the start's first save.</param>
    /// <param name="AgainRead">The sections that the next start reads after this one has run on and saved again.</param>
    public sealed record StartAfterKill(
        string Moment,
        TempFolder Killed,
        List<DiskAction> Operations,
        List<TempFolder> KilledBefore,
        IReadOnlyCollection<PowerCut.Leaving> Cuts,
        Dictionary<string, string> Read,
        Dictionary<string, string> SavedRead,
        Dictionary<string, string> AgainRead
    );

    /// <summary>
    /// A run without failures: its folder before Continue, after the save that Continue makes and at the end, the operations on
    /// the profiles of that save with the folder as it was before each, and the starts after a kill in it.
    /// </summary>
    public sealed class CleanRun : IDisposable
    {
        private readonly List<TempFolder> _folders = [];

        public CleanRun()
        {
            var folder = Keep();
            TempFolder before,
                saved;
            using (var game = Won(folder.Path))
            {
                Shifts = game.Balance(CurrencyType.Shift);
                before = Keep().Fill(folder.Path);
                (Save, saved, CutsOfSave) = Record(game, folder.Path, KilledBeforeSave);
                Continue(game);
                After = Keep().Fill(folder.Path);
            }

            (BeforeRead, _) = Started(before);
            (SavedRead, _) = Started(saved);
            (AfterRead, AfterPlayed) = Started(After);
            Assert.NotEqual(BeforeRead, SavedRead);

            var journal = Save.FindIndex(action =>
                action is { Operation: DiskOperation.Move, To: { } to } && IsJournal(to)
            );
            var fourth = Save.Select((action, index) => (action, index))
                .Where(each => each.action is { Operation: DiskOperation.Move, To: { } to } && to.EndsWith(".json"))
                .ElementAt(3)
                .index;
            Starts =
            [
                StartAfter("as its journal was about to be moved in", KilledBeforeSave[journal]),
                StartAfter("as the fourth section's file was about to be moved in", KilledBeforeSave[fourth]),
            ];
        }

        public int Shifts { get; }
        public List<DiskAction> Save { get; }
        public List<TempFolder> KilledBeforeSave { get; } = [];
        public IReadOnlyCollection<PowerCut.Leaving> CutsOfSave { get; }
        public TempFolder After { get; }
        public Dictionary<string, string> BeforeRead { get; }
        public Dictionary<string, string> SavedRead { get; }
        public Dictionary<string, string> AfterRead { get; }
        public Dictionary<string, string> AfterPlayed { get; }
        public List<StartAfterKill> Starts { get; }

        public void Dispose() => _folders.ForEach(folder => folder.Dispose());

        private StartAfterKill StartAfter(string moment, TempFolder killed)
        {
            var folder = Keep().Fill(killed.Path);
            var kills = new List<TempFolder>();
            List<DiskAction> operations;
            IReadOnlyCollection<PowerCut.Leaving> cuts;
            TempFolder saved,
                end;
            Dictionary<string, string> read;
            using (var game = new Playthrough(folder.Path))
            {
                read = AsRead(game, folder.Path);
                (operations, saved, cuts) = Record(game, folder.Path, kills);
                game.Launch();
                end = Keep().Fill(folder.Path);
            }

            return new(moment, killed, operations, kills, cuts, read, Started(saved).Read, Started(end).Read);
        }

        private TempFolder Keep()
        {
            var folder = new TempFolder();
            _folders.Add(folder);
            return folder;
        }

        /// <summary>
        /// The operations on the profiles from now until the first save of every section has ended, as the journal's deletion
        /// and the folder's sync after it, with a copy of the folder before each, one as that save leaves it, and the folders
        /// that a cut of the power before each may leave of the profiles.
        /// </summary>
        private (List<DiskAction> Operations, TempFolder Saved, IReadOnlyCollection<PowerCut.Leaving> Cuts) Record(
            Playthrough game,
            string folder,
            List<TempFolder> kills
        )
        {
            var profiles = Path.Combine(folder, "profiles");
            var actions = new List<DiskAction>();
            var saved = Keep();
            var isSaved = false;
            var cut = new PowerCut(game.Host.Disk, profiles);
            game.Host.Disk.Operating += action =>
            {
                if (isSaved || !action.Path.StartsWith(profiles, StringComparison.Ordinal))
                    return;
                kills.Add(Keep().Fill(folder));
                actions.Add(action);
                isSaved =
                    action.Operation == DiskOperation.SyncFolder
                    && actions.Count > 1
                    && actions[^2] is { Operation: DiskOperation.Delete } deleted
                    && IsJournal(deleted.Path);
                if (!isSaved)
                    return;
                saved.Fill(folder);
                cut.Dispose();
            };
            return (actions, saved, cut.Leavings);
        }

        /// <summary>The sections that a start from a copy of the folder reads, and those that it holds once it is over.</summary>
        private static (Dictionary<string, string> Read, Dictionary<string, string> Played) Started(TempFolder folder)
        {
            using var copy = new TempFolder().Fill(folder.Path);
            using var game = new Playthrough(copy.Path);
            var read = AsRead(game, copy.Path);
            game.Launch();
            return (read, Loaded(game));
        }
    }
}
