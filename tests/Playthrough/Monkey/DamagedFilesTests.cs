using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Dodirov.Content;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Outside;
using Dodirov.Ruduzira;
using Newtonsoft.Json.Linq;

namespace Dodirov.Playthroughs;

/// <summary>
/// Every file that the game reads, damaged at random, one at a time: the game starts all the same, says which file it could not
/// use, and leaves the others as they were. Besides the whole files, the text of the level that the player comes back to is
/// damaged on its own, since a damage of the whole file seldom reaches it. FILE_MUTATIONS sets how many damages a seed tries and FILE_MUTATION_SEED the seed,
/// for a long run.
/// </summary>
public sealed partial class DamagedFilesTests
{
    private const string LevelsKey = "Configs/LevelBasedLevels.json";

    /// <summary>The offer badge that the player's folder keeps in its cache of downloaded creatives.</summary>
    private const string BadgeUrl = "https://cdn.example/offer-badge.png";

    /// <summary>Texts of the game's own folder, which ship with it and are read through the catalogue: configs and campaign data.</summary>
    private static readonly string[] ShippedTexts =
    [
        "Configs/Common.json",
        LevelsKey,
        "Configs/LevelBasedProgress.json",
        "Configs/MergesConfig.json",
        "Configs/Ruduzira.json",
        "Configs/Store.json",
        .. GameCatalogue
            .Create()
            .Keys.Where(key => key.StartsWith("Campaigns/", StringComparison.Ordinal) && key.EndsWith(".json"))
            .Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void A_damaged_file_is_named_and_passed_over_and_leaves_the_others_whole()
    {
        var count = int.TryParse(System.Environment.GetEnvironmentVariable("FILE_MUTATIONS"), out var many) ? many : 24;
        var seed = int.TryParse(System.Environment.GetEnvironmentVariable("FILE_MUTATION_SEED"), out var given)
            ? given
            : 1;
        var random = new Random(seed);
        using var pristine = new TempFolder();
        var (passed, end, level) = PlayedFolder(pristine.Path);
        var dataFiles = DataFiles(pristine.Path);
        var findings = new List<string>();

        for (var round = 0; round < count; round++)
        {
            var target = random.Next(9);
            var (useShipped, useLevel) = (target < 3, target == 3);
            var file =
                useShipped ? ShippedTexts[random.Next(ShippedTexts.Length)]
                : useLevel ? level
                : dataFiles[random.Next(dataFiles.Count)];
            var how = random.Next(Mutations);
            var what = "";
            byte[] Damage(byte[] bytes)
            {
                (var damaged, what) = Mutate(bytes, how, random);
                return damaged;
            }

            try
            {
                if (useShipped)
                    StartWithShipped(pristine.Path, end, file, text => Damage(Encoding.UTF8.GetBytes(text)));
                else if (useLevel)
                    StartWithDamagedLevel(pristine.Path, end, level, Damage);
                else
                    StartWithDamaged(pristine.Path, end, file, Damage, passed);
            }
            catch (Exception exception)
            {
                findings.Add(
                    $"{file} ({what}), round {round}: {string.Join(" / ", exception.Message.Split('\n').Take(12))}"
                );
            }
        }

        Assert.True(
            findings.Count == 0,
            $"{findings.Count} of {count} damages broke the game:\n{string.Join("\n", findings)}"
        );
    }

    /// <summary>
    /// Each file of the data folder, and the record of outside calls, in turn replaced by what is no file or is too large for
    /// anything. The game starts within the limit and names the file, the folder grows by less than the smallest bound of a
    /// file, the other files keep what they hold, and every profile is saved again, alone and all together. By default each
    /// file meets one kind, a different one for the next file, and NO_FILES=all gives every file every kind. Each run besides
    /// puts a folder at the name of each draft of a save, of the journal and of its draft, and a file in place of the profiles'
    /// folder. NO_FILES_REPORT names a file to which each start's figures and outcome are added.
    /// </summary>
    [Fact]
    public void What_is_no_file_in_place_of_a_data_file_is_named_at_once_and_grows_nothing()
    {
        var all = System.Environment.GetEnvironmentVariable("NO_FILES") == "all";
        var report = System.Environment.GetEnvironmentVariable("NO_FILES_REPORT");
        using var pristine = new TempFolder();
        var (passed, end, _) = PlayedFolder(pristine.Path);
        List<string> files = [.. DataFiles(pristine.Path), OutsideRecord.FileName];
        var damages = new List<(string File, string Kind, Action<string> Put)>();
        for (var index = 0; index < files.Count; index++)
        {
            foreach (var kind in all ? NoFile.Kinds : [NoFile.Kinds[index % NoFile.Kinds.Count]])
                damages.Add((files[index], kind.ToString(), path => NoFile.Put(path, kind)));
        }

        damages.AddRange([
            .. Drafts(files)
                .Select(draft => (draft, "Folder", (Action<string>)(path => NoFile.Put(path, NoFile.Kind.Folder)))),
            (
                Profiles,
                "File",
                path =>
                {
                    Directory.Delete(path, recursive: true);
                    File.WriteAllText(path, "a file in place of the folder");
                }
            ),
        ]);

        var findings = new List<string>();
        foreach (var (file, kind, put) in damages)
        {
            var timer = Stopwatch.StartNew();
            string outcome;
            try
            {
                var (growth, named) = StartWithNoFile(pristine.Path, end, file, put, passed);
                outcome = $"{growth} bytes\tpassed\t{named}";
            }
            catch (Exception exception)
            {
                var finding = string.Join(" / ", exception.Message.Split('\n').Take(12));
                findings.Add($"{file} ({kind}): {finding}");
                outcome = $"\tfailed\t{finding}";
            }

            if (report is not null)
                File.AppendAllText(report, $"{file}\t{kind}\t{timer.Elapsed.TotalSeconds:0.00} s\t{outcome}\n");
        }

        Assert.True(findings.Count == 0, $"{findings.Count} starts went wrong:\n{string.Join("\n", findings)}");
    }

    private const string Profiles = "profiles";

    /// <summary>The file in which a save of every profile stands before each goes to its own.</summary>
    private const string Journal = "journal.bin";

    /// <summary>Where a save of one profile writes before it moves the file in, and where a save of them all writes first.</summary>
    private static IEnumerable<string> Drafts(IEnumerable<string> files) =>
        [
            .. files
                .Where(file => file.StartsWith(Profiles + "/", StringComparison.Ordinal) && file.EndsWith(".json"))
                .Select(file => file + SafeFile.DraftEnding),
            $"{Profiles}/{Journal}",
            $"{Profiles}/{Journal}{SafeFile.DraftEnding}",
        ];

    [Fact]
    public void A_game_currency_that_the_shipped_common_config_lost_is_named_and_starts_from_nothing()
    {
        var catalogue = GameCatalogue.Create();
        var common = ((TextAsset)catalogue.Find("Configs/Common.json")!).Text;
        catalogue.AddText("Configs/Common.json", common.Replace("\"swap\"", "\"swab\"", StringComparison.Ordinal));

        using var game = new Playthrough(catalogue: catalogue).Launch(game => game.SkipTo(3));

        Assert.Equal(
            1,
            game.ExpectError(
                "Configs/Common.json gives no count settings for the currency 'swap', so it starts from 0."
            )
        );
        Assert.Equal(0, game.Balance(Vedudarer.Game.CurrencyType.Swap));
        game.Win();
    }

    private const int Mutations = 6;

    /// <summary>A damaged time that lies after the present reads as a clock that was turned back, and is reported as such.</summary>
    private const string ClockTurnedBack = "Probably time change detected";

    /// <summary>
    /// A folder with every kind of file that the game writes: profiles, settings, notifications, edited configs and a downloaded
    /// creative. Gives the level that the player is in at the end.
    /// </summary>
    private static (int Passed, DateTime End, string Level) PlayedFolder(string folder)
    {
        using var game = new Playthrough(folder, catalogue: Catalogue());
        using (var badge = Assets.Get<Sprite>("art/pictures/sample-offer-swap").ToTexture(60, 90))
            game.Host.Network.Serve(BadgeUrl, badge.EncodePng());
        game.Launch(game => game.SkipTo(3));
        game.Win();
        game.Leave(() => game.Click(game.Find<GameplayWinPopup>().NextLevelButton));
        ConfigHelper.SaveSectionToPersistentData(game.Resolve<CommonConfig>());
        game.Await(RuduziraManager.Storage.LoadImage(BadgeUrl, -1)).Dispose();

        var notifications = game.Resolve<NotificationService>();
        var reminder = notifications.CreateNotification();
        (reminder.Title, reminder.Body, reminder.DeliveryTime) = (
            "Boarding",
            "Your flight waits",
            Clock.Now.AddDays(1)
        );
        notifications.ScheduleNotification(reminder);

        game.SetFocus(false);
        game.Step(10);
        return (game.Resolve<CommonProfile>().PassedLevels.Value, game.Host.UtcNow, game.LevelId);
    }

    /// <summary>The game's own catalogue, whose first offer shows the badge that was downloaded.</summary>
    private static AssetCatalogue Catalogue()
    {
        var catalogue = GameCatalogue.Create();
        var offers = ((TextAsset)catalogue.Find("Campaigns/Offers.json")!).Text;
        return catalogue.AddText(
            "Campaigns/Offers.json",
            offers.Replace("content://art/pictures/sample-offer-swap", BadgeUrl, StringComparison.Ordinal)
        );
    }

    private static List<string> DataFiles(string folder) =>
        [
            .. Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file))
                .Where(file =>
                    !file.StartsWith("log", StringComparison.Ordinal)
                    && !file.EndsWith(".jsonl", StringComparison.Ordinal)
                )
                .Order(StringComparer.Ordinal),
        ];

    private static void StartWithDamaged(
        string pristine,
        DateTime end,
        string file,
        Func<byte[], byte[]> damage,
        int passed
    )
    {
        using var copy = new TempFolder().Fill(pristine);
        var path = Path.Combine(copy.Path, file);
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        var others = DataFiles(copy.Path)
            .Where(other => other != file && other.StartsWith("profiles", StringComparison.Ordinal));

        using var game = StartLater(new Playthrough(copy.Path, catalogue: Catalogue()), end);
        AcceptWhatNames(game, file, ClockTurnedBack);
        game.Step(30);
        AcceptWhatNames(game, file, ClockTurnedBack);

        CheckTheOthersKept(game, copy.Path, file, others, passed);
    }

    /// <summary>A profile that can't be read starts anew; every other one keeps what it held.</summary>
    private static void CheckTheOthersKept(
        Playthrough game,
        string folder,
        string file,
        IEnumerable<string> others,
        int passed
    )
    {
        if (!KeepsProgress(file) && game.Resolve<CommonProfile>().PassedLevels.Value != passed)
            throw new TestFailure(
                $"The passed levels went from {passed} to {game.Resolve<CommonProfile>().PassedLevels.Value}."
            );
        if (others.FirstOrDefault(other => File.Exists(Path.Combine(folder, other + ".bad"))) is { } setAside)
            throw new TestFailure($"{setAside} was set aside, though only {file} was damaged.");
    }

    /// <summary>The smallest bound of a file in the data folder, that of the stored settings.</summary>
    private const int LeastBound = 1024 * 1024;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    /// <returns>How many bytes the folder grew by, and the first line of the log that names the file.</returns>
    private static (long Growth, string Named) StartWithNoFile(
        string pristine,
        DateTime end,
        string file,
        Action<string> put,
        int passed
    )
    {
        using var copy = new TempFolder().Fill(pristine);
        var path = Path.Combine(copy.Path, file);
        var sections = DataFiles(copy.Path).Where(other => other.StartsWith(Profiles + "/", StringComparison.Ordinal));
        put(path);
        var bytes = NoFile.BytesIn(copy.Path);
        var others = DataFiles(copy.Path).Where(other => other != file).ToList();

        Playthrough? started = null;
        try
        {
            NoFile.Within(
                StartLimit,
                path,
                () =>
                {
                    started = StartLater(new Playthrough(copy.Path, catalogue: Catalogue()), end);
                    started.Step(30);
                }
            );
            var game = started!;
            AcceptWhatNames(game, file, ClockTurnedBack);
            if (IsProfileLinkToNothing(file, path))
                return (NoFile.BytesIn(copy.Path) - bytes, EndedLeavingTheLink(copy.Path, file, path));
            var named =
                game.Log.Select(entry => entry.Message)
                    .FirstOrDefault(message => message.Contains(file, StringComparison.Ordinal))
                ?? throw new TestFailure($"Nothing in the log names {file}.");

            var growth = NoFile.BytesIn(copy.Path) - bytes;
            if (growth > LeastBound)
                throw new TestFailure($"The data folder grew by {growth} bytes.");
            CheckTheOthersKept(game, copy.Path, file, others, passed);
            CheckTheSavesGoOn(game, copy.Path, [.. sections]);
            return (growth, named.Split('\n')[0]);
        }
        finally
        {
            started?.Dispose();
        }
    }

    /// <summary>The files that hold the passed levels, or a win that is still to be counted.</summary>
    /// <summary>Whether a section's file is a link that leads to nothing, as to a disk that is not there: the start ends.</summary>
    private static bool IsProfileLinkToNothing(string file, string path)
    {
        if (
            !file.StartsWith(Profiles + "/", StringComparison.Ordinal)
            || !file.EndsWith(".json", StringComparison.Ordinal)
        )
            return false;
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true) is { Exists: false };
        }
        catch (IOException)
        {
            // Links that lead round in a loop lead nowhere that could come back.
            return false;
        }
    }

    /// <returns>Why the start ended, which names the file.</returns>
    private static string EndedLeavingTheLink(string folder, string file, string path)
    {
        if (Application.Failure?.Message is not { } failure || !failure.Contains(file, StringComparison.Ordinal))
            throw new TestFailure($"The start did not end, naming {file}: {Application.Failure?.Message}");
        if (new FileInfo(path).LinkTarget is null || Path.Exists(path + SafeFile.DamagedEnding))
            throw new TestFailure($"{file} was not left as it was.");
        if (
            Directory.GetFiles(Path.Combine(folder, Profiles), "*" + SafeFile.DamagedEnding).FirstOrDefault() is
            { } aside
        )
            throw new TestFailure($"{aside} was set aside.");
        return failure;
    }

    private static bool KeepsProgress(string file) =>
        file == Profiles
        || file.Contains("Common", StringComparison.Ordinal)
        || file.Contains("ProgressProfile", StringComparison.Ordinal);

    /// <summary>Every profile is saved on its own and all together, each to a file that the next start reads.</summary>
    private static void CheckTheSavesGoOn(Playthrough game, string folder, IReadOnlyList<string> sections)
    {
        var profiles = game.Resolve<ProfileService>();
        profiles.Save();
        profiles.SaveTogether();
        var errors = game.UnacceptedErrors;
        game.AcceptErrors(_ => true);
        if (errors.Count > 0)
            throw new TestFailure($"A save went wrong: {errors[0].Message}");
        foreach (var path in sections.Select(section => Path.Combine(folder, section)))
        {
            if (DataFile.Look(path) is not Stored.Present)
                throw new TestFailure($"{path} is not saved: {DataFile.Look(path)}");
        }
    }

    private static void StartWithShipped(string pristine, DateTime end, string key, Func<string, byte[]> damage)
    {
        using var copy = new TempFolder().Fill(pristine);
        var catalogue = Catalogue();
        var text = ((TextAsset)catalogue.Find(key)!).Text;
        var damaged = Encoding.UTF8.GetString(damage(text));
        catalogue.AddText(key, damaged);

        // A web address that the damage made is named by the download that fails.
        string[] addresses =
        [
            .. WebAddress()
                .Matches(damaged)
                .Select(match => match.Value)
                .Except(WebAddress().Matches(text).Select(match => match.Value)),
        ];
        using var game = StartLater(new Playthrough(copy.Path, catalogue: catalogue), end);
        AcceptWhatNames(game, key, addresses);
        game.Step(30);
        AcceptWhatNames(game, key, addresses);
    }

    /// <summary>The player comes back to the menu, and plays on into the level whose text is damaged.</summary>
    private static void StartWithDamagedLevel(string pristine, DateTime end, string level, Func<byte[], byte[]> damage)
    {
        using var copy = new TempFolder().Fill(pristine);
        var catalogue = Catalogue();
        var levels = JObject.Parse(((TextAsset)catalogue.Find(LevelsKey)!).Text);
        var entry = levels.Descendants().OfType<JObject>().First(each => (string?)each["Id"] == level);
        entry["SerializedData"] = Encoding.UTF8.GetString(
            damage(Encoding.UTF8.GetBytes((string)entry["SerializedData"]!))
        );
        catalogue.AddText(LevelsKey, levels.ToString());

        using var game = StartLater(new Playthrough(copy.Path, catalogue: catalogue), end);
        AcceptWhatNames(game, level);
        game.Leave(() => game.Click(game.Find<HomePanel>().PlayButton));
        game.Step(30);
        AcceptWhatNames(game, level);
    }

    /// <summary>A copy of the folder is a player who comes back, a minute after the last session ended.</summary>
    private static Playthrough StartLater(Playthrough game, DateTime end)
    {
        game.Host.UtcNow = end + TimeSpan.FromMinutes(1);
        return game.Launch();
    }

    /// <summary>
    /// Errors are expected only when one of them names the file or its section, or says what else the damage did, which is the
    /// clear message; the details of the exception that may follow it are fine. Errors without such a message are a finding.
    /// </summary>
    private static void AcceptWhatNames(Playthrough game, string file, params IReadOnlyList<string> alsoClear)
    {
        string[] clear = [Path.GetFileNameWithoutExtension(file), .. alsoClear];
        var errors = game.UnacceptedErrors;
        game.AcceptErrors(_ => true);
        if (
            errors.Count > 0
            && !errors.Any(entry => clear.Any(text => entry.Message.Contains(text, StringComparison.OrdinalIgnoreCase)))
        )
            throw new TestFailure($"An error that does not name {file}: {errors[0].Message}");
    }

    /// <summary>The damaged bytes, and what was done to them, so that a finding can be made again by hand.</summary>
    private static (byte[] Bytes, string What) Mutate(byte[] bytes, int how, Random random)
    {
        var at = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
        switch (how)
        {
            case 0:
                return (bytes[..at], $"cut at byte {at}");
            case 1:
                var flipped = (byte[])bytes.Clone();
                var places = new List<int>();
                for (var flip = 0; flip < 1 + random.Next(4) && flipped.Length > 0; flip++)
                {
                    var place = random.Next(flipped.Length);
                    flipped[place] ^= (byte)(1 << random.Next(8));
                    places.Add(place);
                }
                return (flipped, $"bits flipped at bytes {string.Join(", ", places)}");
            case 2:
                var garbage = new byte[1 + random.Next(16)];
                random.NextBytes(garbage);
                return ([.. bytes[..at], .. garbage, .. bytes[at..]], $"{garbage.Length} random bytes put in at {at}");
            case 3:
                return ([], "emptied");
            default:
                // Well-formed, but a value of the wrong kind or size in place of a real one.
                var text = Encoding.UTF8.GetString(bytes);
                var values = Value().Matches(text);
                if (values.Count == 0)
                    return (bytes[..at], $"cut at byte {at}");
                var value = values[random.Next(values.Count)].Groups[1];
                string[] wrong = ["null", "\"?\"", "-1", "1e308", "[]", "{}", "2147483648", "true"];
                var put = wrong[random.Next(wrong.Length)];
                return (
                    Encoding.UTF8.GetBytes(text[..value.Index] + put + text[(value.Index + value.Length)..]),
                    $"{value.Value} at character {value.Index} made {put}"
                );
        }
    }

    [GeneratedRegex(""":\s*("[^"]*"|-?[0-9][0-9.eE+-]*|true|false|null)""")]
    private static partial Regex Value();

    [GeneratedRegex("""https?://[^"\s]*""")]
    private static partial Regex WebAddress();
}
