/*
 * Runs the command line on bad arguments and checks for exit code 1, an empty standard output, and
 * an error line followed by a pointer to the help on standard error.
 */
using System.CommandLine;

namespace Dodirov.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--size huge", "'huge' is not a size such as 540x960, with sides from 1 to 8192.")]
    [InlineData("--start nope", "Argument 'nope' not recognized. Must be one of: 'game' 'level-editor' 'numbers-demo'")]
    [InlineData("--data-dir ", "The data folder's path is empty.")]
    [InlineData("--colour red", "Unrecognized command or argument '--colour'. Unrecognized command or argument 'red'.")]
    public void A_bad_argument_is_answered_first_in_a_line_and_then_pointed_to_the_help(string args, string error)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The console's writers are shared by the whole process, so they are put back in the
        // finally block even when the run throws.
        var (savedOutput, savedErrors) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        int code;
        try
        {
            // Splitting "--data-dir " leaves an empty last argument, which is the empty path under
            // test.
            code = CommandLine.Run(args.Split(' '), _ => throw new InvalidOperationException("It launched."));
        }
        finally
        {
            Console.SetOut(savedOutput);
            Console.SetError(savedErrors);
        }

        Assert.Equal(1, code);
        Assert.Equal(
            [error, $"See '{RootCommand.ExecutableName} --help' for what it takes."],
            errors.ToString().TrimEnd().Split('\n')
        );
        Assert.Equal("", output.ToString());
    }
}
