/*
 * Checks that a stopwatch opened with a parent is printed inside the parent's log entry and gets
 * no entry of its own.
 */
namespace Dodirov.Utilities.Tests;

public class DebugStopwatchTests
{
    [Fact]
    public void Nested_measurements_are_logged_once_as_a_tree()
    {
        using var engine = new TestEngine();

        using (var outer = new DebugStopwatch("load"))
        {
            engine.Step();
            using (new DebugStopwatch("parse", outer))
                engine.Step(2);
        }
        new DebugStopwatch("next").Dispose();

        // The outer count of 3 frames includes the 2 of its child, which adds an indented line.
        Assert.Collection(
            engine.Log.Select(entry => entry.Message.ReplaceLineEndings("|")),
            text =>
                Assert.Matches(
                    @"^Elapsed=\d+ms; Frames=3; Child=1 \(\d+ms\) - load:\|--Elapsed=\d+ms; Frames=2 - parse\|$",
                    text
                ),
            text => Assert.Matches(@"^Elapsed=\d+ms; Frames=0 - next\|$", text)
        );
    }
}
