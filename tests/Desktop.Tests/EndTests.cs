using System.Diagnostics;
using System.Runtime.Versioning;
using Dodirov.Outside;
using Newtonsoft.Json.Linq;

namespace Dodirov.Desktop.Tests;

/// <summary>How a start ends: what the box is titled, what standard error says, what the log keeps, and the exit code.</summary>
public sealed class EndTests
{
    private readonly List<(string Title, string Message)> _shown = [];

    /// <param name="isSignalled">Whether the system asked for the end, as at a shutdown, where no box may hold it up.</param>
    [Theory]
    [InlineData(EndKind.Refused, false, "Vedudarer can't start")]
    [InlineData(EndKind.Stopped, false, "Vedudarer stopped")]
    [InlineData(EndKind.Unsaved, false, "Vedudarer: progress not saved")]
    [InlineData(EndKind.Unsaved, true, null)]
    public void An_end_is_told_in_a_box_titled_by_its_kind_and_in_the_log_and_ends_with_an_error(
        EndKind kind,
        bool isSignalled,
        string? title
    )
    {
        using var folder = new TempFolder();
        const string why = "The progress of level 3 is not saved in /data/profiles: the folder takes no new files.";

        var (code, errors) = DataFolderTests.Errors(() =>
            Start(folder.Path, () => (new GameEnd(kind, why, new IOException("Disk full")), isSignalled))
        );

        Assert.Equal(1, code);
        Assert.Equal($"{why}\n", errors);
        Assert.Equal(title is null ? [] : [(title, why)], _shown);
        var log = File.ReadAllText(
            folder.Combine(kind == EndKind.Refused ? LogFile.RefusedFileName : LogFile.FileName)
        );
        Assert.Contains($"Error: {why}\nSystem.IO.IOException: Disk full", log);
    }

    [Fact]
    public void A_close_with_all_kept_shows_nothing_and_ends_with_0()
    {
        using var folder = new TempFolder();

        var (code, errors) = DataFolderTests.Errors(() => Start(folder.Path, () => (null, false)));

        Assert.Equal((0, ""), (code, errors));
        Assert.Empty(_shown);
    }

    /// <summary>
    /// Two starts that end before they play, as on a folder that can't be read tried twice, leave the log of the game before
    /// them, and each writes its reason in its own log; the stack traces are in the log alone.
    /// </summary>
    [Fact]
    public void Starts_that_end_before_they_play_keep_the_log_of_the_last_that_played_and_their_own_reason()
    {
        using var folder = new TempFolder();
        Start(folder.Path, () => EngineLogged("The game plays.", null));

        foreach (var start in new[] { "first", "second" })
        {
            var why = $"The {start} start can't read the profiles.";
            var (code, errors) = DataFolderTests.Errors(() =>
                Start(folder.Path, () => EngineLogged("Refused", new GameEnd(EndKind.Refused, why)))
            );

            Assert.Equal((1, $"{why}\n"), (code, errors.Split('\n', 2)[1]));
            Assert.DoesNotContain("   at ", errors);
            var refused = File.ReadAllText(folder.Combine(LogFile.RefusedFileName));
            Assert.Contains($"Error: {why}", refused);
            Assert.Contains("   at ", refused);
        }

        Assert.Contains(
            "The game plays.",
            string.Concat(
                new[] { LogFile.FileName, LogFile.PreviousFileName }
                    .Select(name => folder.Combine(name))
                    .Where(File.Exists)
                    .Select(File.ReadAllText)
            )
        );

        (GameEnd?, bool) EngineLogged(string line, GameEnd? end)
        {
            EngineLog.Exception(new InvalidOperationException(line));
            return (end, false);
        }
    }

    /// <summary>
    /// Two games that played, then two starts refused before they played: the logs and the records of outside calls are still
    /// those of the two games, and the last refusal keeps its own. Each start begins its record, as the game's services do.
    /// </summary>
    [Fact]
    public void Refused_starts_after_two_played_games_push_out_neither_game_s_log_nor_record()
    {
        using var folder = new TempFolder();
        foreach (var start in new[] { "played 1", "played 2", "refused 1", "refused 2" })
        {
            var isRefused = start.StartsWith("refused", StringComparison.Ordinal);
            Start(
                folder.Path,
                () =>
                {
                    EngineLog.Info(start);
                    using (var engine = new TestEngine(dataFolder: folder.Path))
                        new OutsideRecord().Write("adjust", start, null);
                    if (!isRefused)
                        StartFile.SettlePlayed();
                    return (
                        isRefused ? new GameEnd(EndKind.Refused, $"The {start} start can't read the profiles.") : null,
                        false
                    );
                }
            );
        }

        Assert.Equal(
            new SortedDictionary<string, string>
            {
                [LogFile.FileName] = "played 2",
                [LogFile.PreviousFileName] = "played 1",
                [LogFile.RefusedFileName] = "refused 2",
                [OutsideRecord.FileName] = "played 2",
                [OutsideRecord.PreviousFileName] = "played 1",
                [OutsideRecord.RefusedFileName] = "refused 2",
            },
            new SortedDictionary<string, string>(
                Directory
                    .EnumerateFiles(folder.Path)
                    .Where(path => Path.GetFileName(path) != FolderLock.FileName)
                    .ToDictionary(path => Path.GetFileName(path), First)
            )
        );

        static string First(string path) =>
            File.ReadLines(path).First() is var line && line.StartsWith('{')
                ? (string)JObject.Parse(line)["call"]!
                : line[19..];
    }

    /// <summary>
    /// As some launchers start programs: a stream that is closed gets the number of a file that the runtime opens first, and a
    /// write there failed with a bad descriptor that was taken for nothing to catch, which aborted the start before its window.
    /// A usage that a full disk refuses is told in a line.
    /// </summary>
    [Theory]
    [InlineData("2>&-", "", 1)]
    [InlineData("2</dev/null", "", 1)]
    [InlineData(">&- 2>&-", "", 1)]
    [InlineData("<&- >&- 2>&-", "", 1)]
    [InlineData(">&-", "--version", 0)]
    [InlineData(">&-", "--help", 0)]
    [InlineData(">/dev/full", "--help", 1)]
    [InlineData("2>&-", "--size huge", 1)]
    [UnsupportedOSPlatform("windows")]
    public void A_closed_or_full_standard_output_or_error_stops_nothing_and_the_log_is_kept(
        string redirection,
        string arguments,
        int exitCode
    )
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true };
        var asked = arguments == "" ? "--data-dir \"$DATA\"" : arguments;
        foreach (
            var argument in new[]
            {
                "-c",
                $"exec \"$@\" {asked} {redirection}",
                "sh",
                Environment.ProcessPath!,
                typeof(FolderLock).Assembly.Location,
            }
        )
            start.ArgumentList.Add(argument);
        start.Environment["DATA"] = folder.Path;
        DataFolderTests.WithoutDisplay(start);

        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.DoesNotContain("Unhandled exception", said);
        if (arguments == "")
            Assert.Contains(
                "There is no display to open the game's window on.",
                File.ReadAllText(folder.Combine(LogFile.RefusedFileName))
            );
    }

    private int Start(string folder, Func<(GameEnd?, bool)> play) => DataFolderTests.Start(folder, "", play, _shown);
}
