/*
 * Turns the arguments into a launch, an answer or a refusal, and gives the exit code for each. Run
 * declares the options and parses once; parsing alone starts nothing, since the game is launched
 * by the root command's action, which runs on Invoke. Errors are looked at first, so the launch
 * callback only sees values that the parsers below accepted. The usage and the version take their
 * own path through Answer, where a failed write still becomes exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Text.RegularExpressions;

namespace Dodirov.Desktop;

/// <summary>Reads the program's arguments, answers --help with the usage, and a bad one with what is wrong in a line.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Justification = "The parser names the data folder by its path only; the start makes and reads it through the disk."
)]
internal static partial class CommandLine
{
    private const string Game = "game";
    private const string NumbersDemo = "numbers-demo";
    private const int LongestSide = 8192;

    /// <summary>
    /// The keys are also the values that --start accepts, so the lookup by mode in Run can't miss.
    /// </summary>
    private static readonly Dictionary<string, string> FirstScenes = new()
    {
        [Game] = "Starter",
        ["level-editor"] = "LevelEditor",
        [NumbersDemo] = "NumbersDemo",
    };

    /// <returns>The exit code.</returns>
    public static int Run(string[] args, Func<LaunchOptions, int> launch)
    {
        var dataDir = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the saves and the log are kept.",
            DefaultValueFactory = _ => UsualDataFolder(),
            CustomParser = ParseFolder,
        };
        // With no default, an omitted size reaches the launch as null.
        var size = new Option<Vector2Int?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's first size, such as 540x960.",
            CustomParser = ParseSize,
        };
        var start = new Option<string>("--start") { Description = "What to run.", DefaultValueFactory = _ => Game };
        start.AcceptOnlyFromAmong([.. FirstScenes.Keys]);

        var command = new RootCommand("Walk every passenger to their own seat.") { dataDir, size, start };
        command.SetAction(parsed =>
        {
            var (mode, folder) = (parsed.GetRequiredValue(start), parsed.GetRequiredValue(dataDir).FullName);
            // The demo keeps its data apart: with --data-dir /tmp/a it gets /tmp/a/numbers-demo,
            // while the other modes use /tmp/a itself.
            var dataFolder = mode == NumbersDemo ? Path.Combine(folder, NumbersDemo) : folder;
            return launch(new LaunchOptions(FirstScenes[mode], dataFolder, parsed.GetValue(size)));
        });
        var parsed = command.Parse(args);
        if (parsed.Errors.Count == 0 && IsAnswer(command, parsed))
            return Answer(parsed);
        // With the library's handler off, an exception from the launch passes to Run's caller
        // instead of being turned into an exit code here.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });

        // The usage is long, and an error after it is missed.
        LogFile.Print(Whitespace().Replace(string.Join(" ", parsed.Errors.Select(error => error.Message)), " "));
        LogFile.Print($"See '{command.Name} --help' for what it takes.");
        return 1;
    }

    /// <summary>Writes the usage or the version asked for; one that can't be written all ends with an error, saying why.</summary>
    private static int Answer(ParseResult parsed)
    {
        if (StandardStreams.IsOutputClosed)
        {
            // Written to nowhere, the answer would be lost untold.
            LogFile.Print("Can't write the answer on standard output: it was closed when the program started.");
            return 1;
        }

        try
        {
            using var output = StandardStreams.OpenOutput();
            var code = parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = output }
            );
            // Flushed inside the try, so that a write failing this late is caught before the code
            // is returned.
            output.Flush();
            return code;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            LogFile.Print($"Can't write the answer on standard output: {exception.Message}");
            return 1;
        }
    }

    /// <summary>Whether the command line asks for the usage or the version, which are answered on standard output.</summary>
    private static bool IsAnswer(RootCommand command, ParseResult parsed) =>
        command.Options.Any(option => option is HelpOption or VersionOption && option.Action == parsed.Action);

    private static DirectoryInfo UsualDataFolder()
    {
        // Unverified, the path comes back even where the folder doesn't exist yet; otherwise it
        // would be empty, and the result a relative path.
        var applications = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return new DirectoryInfo(Path.Combine(applications, Application.ProductName));
    }

    private static DirectoryInfo? ParseFolder(ArgumentResult argument)
    {
        // An empty path is caught here because DirectoryInfo throws on one.
        if (argument.Tokens[0].Value is { Length: > 0 } path)
            return new DirectoryInfo(path);

        argument.AddError("The data folder's path is empty.");
        return null;
    }

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Exactly two parts must each pass Side: "540X960" gives 540 by 960, while "540", "540x"
        // and "1x2x3" are refused.
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
            return new Vector2Int(width, height);

        argument.AddError($"'{text}' is not a size such as 540x960, with sides from 1 to {LongestSide}.");
        return null;
    }

    /// <summary>
    /// Null stands for no number, overflow or out of range: 8192 passes, 0 and 8193 don't. TryParse
    /// allows spaces around the digits, so "540 x 960" is a size too.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is > 0 and <= LongestSide ? side : null;

    /// <summary>
    /// Line breaks within the parser's messages count as well, which keeps the joined errors on one
    /// line.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();
}
