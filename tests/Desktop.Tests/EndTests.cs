using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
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
            Start(
                folder.Path,
                starting =>
                {
                    starting.IsSignalled = isSignalled;
                    throw new GameEnd(kind, why, new IOException("Disk full"));
                }
            )
        );

        Assert.Equal(1, code);
        Assert.Equal($"{why}\n", errors);
        Assert.Equal(title is null ? [] : [(title, why)], _shown);
        var log = File.ReadAllText(
            folder.Combine(kind == EndKind.Refused ? LogFile.Rules.Refused.Name : LogFile.FileName)
        );
        Assert.Contains($"Error: {why}\nSystem.IO.IOException: Disk full", log);
    }

    [Fact]
    public void A_close_with_all_kept_shows_nothing_and_ends_with_0()
    {
        using var folder = new TempFolder();

        var (code, errors) = DataFolderTests.Errors(() => Start(folder.Path, _ => { }));

        Assert.Equal((0, ""), (code, errors));
        Assert.Empty(_shown);
    }

    /// <summary>
    /// The folder stays held while the box of an end is up: a start then is refused, as one beside a running game is, and
    /// moves no log of the game that ends, nor opens a game from the saves that it could not bring up to date.
    /// </summary>
    [Fact]
    public void A_start_while_the_box_of_an_end_is_up_is_refused_and_changes_nothing()
    {
        using var folder = new TempFolder();
        const string why = "The progress made since the last save is lost.";
        var (secondCode, secondErrors, isSecondPlayed) = (-1, "", false);

        var (code, _) = DataFolderTests.Errors(() =>
            CommandLine.Run(
                ["--data-dir", folder.Path],
                options =>
                    DesktopApp.Run(
                        options,
                        _ => throw new GameEnd(EndKind.Unsaved, why),
                        (_, _) =>
                        {
                            (secondCode, secondErrors) = DataFolderTests.Errors(() =>
                                Start(folder.Path, _ => isSecondPlayed = true)
                            );
                            return true;
                        }
                    )
            )
        );

        Assert.Equal((1, 1), (code, secondCode));
        Assert.Equal($"{FolderLock.Held(folder.Path)}\n", secondErrors);
        Assert.False(isSecondPlayed);
        Assert.Contains($"Error: {why}", File.ReadAllText(folder.Combine(LogFile.FileName)));
        Assert.False(File.Exists(folder.Combine(LogFile.Rules.Previous.Name)));
    }

    /// <summary>
    /// Two starts that end before they play, as on a folder that can't be read tried twice, leave the log of the game before
    /// them, and each writes its reason in its own log, once, with its cause; the terminal gets that reason alone, and the
    /// log keeps the lines before it. A start that played had them on the terminal.
    /// </summary>
    [Fact]
    public void Starts_that_end_before_they_play_keep_the_log_of_the_last_that_played_and_their_own_reason()
    {
        using var folder = new TempFolder();
        var played = DataFolderTests.Errors(() => Start(folder.Path, _ => EngineLogged("The game plays.")));
        Assert.Contains("Exception: InvalidOperationException: The game plays.", played.Errors);

        foreach (var start in new[] { "first", "second" })
        {
            var why = $"The {start} start can't read the profiles.";
            var (code, errors) = DataFolderTests.Errors(() =>
                Start(
                    folder.Path,
                    _ =>
                    {
                        EngineLog.Info("The window opens.");
                        throw new GameEnd(EndKind.Refused, why, new IOException("Access denied"));
                    }
                )
            );

            Assert.Equal((1, $"{why}\n"), (code, errors));
            var refused = File.ReadAllText(folder.Combine(LogFile.Rules.Refused.Name));
            Assert.Contains("Info: The window opens.", refused);
            Assert.Contains($"Error: {why}\nSystem.IO.IOException: Access denied", refused);
            Assert.Equal(1, Regex.Count(refused, @"^[0-9:.]+ (Error|Exception|Assertion):", RegexOptions.Multiline));
        }

        Assert.Contains(
            "The game plays.",
            string.Concat(
                new[] { LogFile.FileName, LogFile.Rules.Previous.Name }
                    .Select(name => folder.Combine(name))
                    .Where(File.Exists)
                    .Select(File.ReadAllText)
            )
        );

        static void EngineLogged(string line) => EngineLog.Exception(new InvalidOperationException(line));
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
                _ =>
                {
                    EngineLog.Info(start);
                    using (var engine = new TestEngine(dataFolder: folder.Path))
                        new OutsideRecord().Write("adjust", start, null);
                    if (isRefused)
                        throw new GameEnd(EndKind.Refused, $"The {start} start can't read the profiles.");
                    Application.Play();
                }
            );
        }

        Assert.Equal(
            new SortedDictionary<string, string>
            {
                [LogFile.FileName] = "played 2",
                [LogFile.Rules.Previous.Name] = "played 1",
                [LogFile.Rules.Refused.Name] = "refused 2",
                [OutsideRecord.FileName] = "played 2",
                [OutsideRecord.Rules.Previous.Name] = "played 1",
                [OutsideRecord.Rules.Refused.Name] = "refused 2",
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
    [InlineData(">&-", "--version", 1)]
    [InlineData(">&-", "--help", 1)]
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
        var (code, said) = Started(folder.Path, arguments == "" ? "--data-dir \"$DATA\"" : arguments, redirection);

        Assert.Equal(exitCode, code);
        Assert.DoesNotContain("Unhandled exception", said);
        if (arguments == "")
            Assert.Contains(
                "There is no display to open the game's window on.",
                File.ReadAllText(folder.Combine(LogFile.Rules.Refused.Name))
            );
    }

    /// <summary>Where there is no display, the start says so in its one line, and nothing of a display system that it can't use.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_start_with_no_display_says_so_in_a_line_alone()
    {
        using var folder = new TempFolder();

        var (code, said) = Started(folder.Path, "--data-dir \"$DATA\"", "");

        Assert.Equal(1, code);
        Assert.Equal("There is no display to open the game's window on.\n", said);
    }

    /// <summary>
    /// The usage or the version asked for where standard output was closed, is full, or is a pipe whose reader has gone, is
    /// written nowhere: the program ends with an error, and says so on standard error while that takes it.
    /// </summary>
    [Theory]
    [InlineData(
        "--version",
        ">&-",
        "Can't write the answer on standard output: it was closed when the program started."
    )]
    [InlineData("--help", ">&-", "Can't write the answer on standard output: it was closed when the program started.")]
    [InlineData("--version", ">&- 2>&-", "")]
    [InlineData("--version", ">/dev/full", "Can't write the answer on standard output: ")]
    [InlineData("--version", Gone, "Can't write the answer on standard output: Broken pipe")]
    [InlineData("--help", Gone, "Can't write the answer on standard output: Broken pipe")]
    [InlineData("--help", Gone + " 2>&-", "")]
    [UnsupportedOSPlatform("windows")]
    public void An_answer_that_standard_output_can_t_take_ends_with_an_error_saying_so(
        string arguments,
        string redirection,
        string said
    )
    {
        using var folder = new TempFolder();
        NoFile.Put(folder.Combine("pipe"), NoFile.Kind.Pipe);

        var (code, output) = Started(folder.Path, arguments, redirection);

        Assert.Equal(1, code);
        Assert.StartsWith(said, output);
        Assert.Equal(said == "" ? "" : "\n", output[output.TrimEnd('\n').Length..]);
        Assert.DoesNotContain('\n', output.TrimEnd('\n'));
    }

    /// <summary>
    /// Standard output to the pipe in the data folder, whose reader has gone: opened to read and write, which waits for no
    /// writer, then to write, and its reading end closed.
    /// </summary>
    private const string Gone = "3<>\"$DATA/pipe\" >\"$DATA/pipe\" 3<&-";

    /// <summary>Starts the program through a shell that redirects its streams.</summary>
    /// <returns>The exit code, and what it said on both streams that were kept.</returns>
    [UnsupportedOSPlatform("windows")]
    private static (int Code, string Said) Started(string folder, string arguments, string redirection)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (
            var argument in new[]
            {
                "-c",
                $"exec \"$@\" {arguments} {redirection}",
                "sh",
                Environment.ProcessPath!,
                typeof(FolderLock).Assembly.Location,
            }
        )
            start.ArgumentList.Add(argument);
        start.Environment["DATA"] = folder;
        DataFolderTests.WithoutDisplay(start);

        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, said);
    }

    private int Start(string folder, Action<Starting> play) => DataFolderTests.Start(folder, "", play, _shown);
}
