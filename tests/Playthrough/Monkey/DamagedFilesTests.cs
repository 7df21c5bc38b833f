using System.Text;
using System.Text.RegularExpressions;
using Dodirov.Content;
using Dodirov.Core;

namespace Dodirov.Playthroughs;

/// <summary>
/// Every file that the game reads, damaged at random, one at a time: the game starts all the same, says which file it could not
/// use, and leaves the others as they were. FILE_MUTATIONS sets how many damages a seed tries and FILE_MUTATION_SEED the seed,
/// for a long run.
/// </summary>
public sealed partial class DamagedFilesTests
{
    /// <summary>Texts of the game's own folder, which ship with it and are read through the catalogue.</summary>
    private static readonly string[] ShippedTexts =
    [
        "Configs/Common.json",
        "Configs/LevelBasedLevels.json",
        "Configs/LevelBasedProgress.json",
        "Configs/MergesConfig.json",
        "Configs/Ruduzira.json",
        "Configs/Store.json",
        "Campaigns/Features.json",
        "Campaigns/Offers.json",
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
        var (passed, end) = PlayedFolder(pristine.Path);
        var dataFiles = DataFiles(pristine.Path);
        var findings = new List<string>();

        for (var round = 0; round < count; round++)
        {
            var useShipped = random.Next(3) == 0;
            var file = useShipped
                ? ShippedTexts[random.Next(ShippedTexts.Length)]
                : dataFiles[random.Next(dataFiles.Count)];
            var how = random.Next(Mutations);
            try
            {
                if (useShipped)
                    StartWithShipped(
                        pristine.Path,
                        end,
                        file,
                        text => Mutate(Encoding.UTF8.GetBytes(text), how, random)
                    );
                else
                    StartWithDamaged(pristine.Path, end, file, how, random, passed);
            }
            catch (Exception exception)
            {
                findings.Add(
                    $"{file}, damage {how}, round {round}: {string.Join(" / ", exception.Message.Split('\n').Take(12))}"
                );
            }
        }

        Assert.True(
            findings.Count == 0,
            $"{findings.Count} of {count} damages broke the game:\n{string.Join("\n", findings)}"
        );
    }

    private const int Mutations = 6;

    /// <summary>A folder with every kind of file that the game writes: profiles, settings, notifications and edited configs.</summary>
    private static (int Passed, DateTime End) PlayedFolder(string folder)
    {
        using var game = Playthrough.AtLevel(3, dataFolder: folder);
        game.Win();
        game.Leave(() => game.Click(game.Find<Core.Templates.LevelBased.GameplayWinPopup>().NextLevelButton));
        ConfigHelper.SaveSectionToPersistentData(game.Resolve<CommonConfig>());
        game.SetFocus(false);
        game.Step(10);
        return (game.Resolve<CommonProfile>().PassedLevels.Value, game.Host.UtcNow);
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

    private static void StartWithDamaged(string pristine, DateTime end, string file, int how, Random random, int passed)
    {
        using var copy = new TempFolder();
        CopyFolder(pristine, copy.Path);
        var path = Path.Combine(copy.Path, file);
        File.WriteAllBytes(path, Mutate(File.ReadAllBytes(path), how, random));
        var others = DataFiles(copy.Path)
            .Where(other => other != file && other.StartsWith("profiles", StringComparison.Ordinal));

        using var game = StartLater(new Playthrough(copy.Path), end);
        AcceptWhatNames(game, file);
        game.Step(30);
        AcceptWhatNames(game, file);

        // A profile that can't be read starts anew; every other one keeps what it held.
        if (!KeepsProgress(file) && game.Resolve<CommonProfile>().PassedLevels.Value != passed)
            throw new TestFailure(
                $"The passed levels went from {passed} to {game.Resolve<CommonProfile>().PassedLevels.Value}."
            );
        if (others.FirstOrDefault(other => File.Exists(Path.Combine(copy.Path, other + ".bad"))) is { } setAside)
            throw new TestFailure($"{setAside} was set aside, though only {file} was damaged.");
    }

    /// <summary>The files that hold the passed levels, or a win that is still to be counted.</summary>
    private static bool KeepsProgress(string file) =>
        file.Contains("Common", StringComparison.Ordinal) || file.Contains("ProgressProfile", StringComparison.Ordinal);

    private static void StartWithShipped(string pristine, DateTime end, string key, Func<string, byte[]> damage)
    {
        using var copy = new TempFolder();
        CopyFolder(pristine, copy.Path);
        var catalogue = GameCatalogue.Create();
        var text = ((TextAsset)catalogue.Find(key)!).Text;
        catalogue.AddText(key, Encoding.UTF8.GetString(damage(text)));

        using var game = StartLater(new Playthrough(copy.Path, catalogue: catalogue), end);
        AcceptWhatNames(game, key);
        game.Step(30);
        AcceptWhatNames(game, key);
    }

    /// <summary>A copy of the folder is a player who comes back, a minute after the last session ended.</summary>
    private static Playthrough StartLater(Playthrough game, DateTime end)
    {
        game.Host.UtcNow = end + TimeSpan.FromMinutes(1);
        return game.Launch();
    }

    /// <summary>
    /// Errors are expected only when one of them names the file or its section, which is the clear message; the details of the
    /// exception that may follow it are fine. Errors without such a message are a finding.
    /// </summary>
    private static void AcceptWhatNames(Playthrough game, string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var errors = game.UnacceptedErrors;
        game.AcceptErrors(_ => true);
        if (errors.Count > 0 && !errors.Any(entry => entry.Message.Contains(name, StringComparison.OrdinalIgnoreCase)))
            throw new TestFailure($"An error that does not name {file}: {errors[0].Message}");
    }

    private static byte[] Mutate(byte[] bytes, int how, Random random)
    {
        var at = bytes.Length == 0 ? 0 : random.Next(bytes.Length);
        switch (how)
        {
            case 0:
                return bytes[..at];
            case 1:
                var flipped = (byte[])bytes.Clone();
                for (var flip = 0; flip < 1 + random.Next(4) && flipped.Length > 0; flip++)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return flipped;
            case 2:
                var garbage = new byte[1 + random.Next(16)];
                random.NextBytes(garbage);
                return [.. bytes[..at], .. garbage, .. bytes[at..]];
            case 3:
                return [];
            default:
                // Well-formed, but a value of the wrong kind or size in place of a real one.
                var text = Encoding.UTF8.GetString(bytes);
                var values = Value().Matches(text);
                if (values.Count == 0)
                    return bytes[..at];
                var value = values[random.Next(values.Count)];
                string[] wrong = ["null", "\"?\"", "-1", "1e308", "[]", "{}", "2147483648", "true"];
                return Encoding.UTF8.GetBytes(
                    text[..value.Groups[1].Index]
                        + wrong[random.Next(wrong.Length)]
                        + text[(value.Groups[1].Index + value.Groups[1].Length)..]
                );
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [GeneratedRegex(""":\s*("[^"]*"|-?[0-9][0-9.eE+-]*|true|false|null)""")]
    private static partial Regex Value();
}
