/*
 * Checks that level text survives a round trip and that damaged text is refused with a useful
 * message. The constants make up one tiny valid level, and the tests damage it either by replacing
 * a chosen piece or by random cuts and insertions. Since the pieces are found by exact text, a
 * change to the constants can leave a replacement without effect.
 */
using CsCheck;

namespace Dodirov.Puzzles.Tests;

public class LevelTextTests
{
    private const string Seat = """{"cell_type":2,"place_type":1,"target_place":{"Item1":0,"Item2":0}}""";

    /// <summary>
    /// One column listed from the bottom up: a passenger on the floor at (0, 0) whose target is the
    /// seat at (0, 1).
    /// </summary>
    private const string Cells =
        """[[{"cell_type":10,"place_type":0,"target_place":{"Item1":0,"Item2":1}},""" + Seat + "]]";

    /// <summary>
    /// Property order and the lack of spaces matter, because the round trip compares the written
    /// text with this one character by character.
    /// </summary>
    private const string Text = """{"moves":7,"columns":1,"rows":2,"initial_values":{"cells":""" + Cells + "}}";

    private static readonly string[] Fillers = ["", "null", "-1", "99999", "[", "}", "\"", ",", "1e99", "{}"];

    [Fact]
    public void A_level_is_read_and_written_in_the_same_form()
    {
        var level = LevelText.Parse(Text);

        Assert.Equal(new CellData(CellType.Character, PlaceType.None, (0, 1)), level.InitialValues!.Cells[0][0]);
        Assert.Equal(Text, LevelText.Write(level));
    }

    /// <summary>
    /// Each row gives a piece of the text, its replacement and a part of the expected message.
    /// Turning "]]" into "],[{}]]", for example, adds a second column to a level that declares one,
    /// so cell (1, 0) lies outside.
    /// </summary>
    [Theory]
    [InlineData(Text, "", "empty")]
    [InlineData("]]}}", "]]", "malformed")]
    [InlineData("\"moves\":7", "\"moves\":\"many\"", "malformed")]
    [InlineData("initial_values", "other", "no \"initial_values\"")]
    [InlineData("\"columns\":1", "\"columns\":0", "size is 0 x 2")]
    [InlineData("\"rows\":2", "\"rows\":2000000000", "size is 1 x 2000000000")]
    [InlineData("[[", "[null,[", "not a list of columns")]
    [InlineData("]]", "],[{}]]", "cell (1, 0) lies outside")]
    [InlineData("\"cell_type\":2", "\"cell_type\":3", "(0, 1) has the unknown cell type 3")]
    [InlineData("\"place_type\":1", "\"place_type\":5", "(0, 1) has the unknown seat type 5")]
    [InlineData("\"Item2\":1", "\"Item2\":2", "target (0, 2)")]
    [InlineData(Cells, "[]", "no passenger")]
    [InlineData("\"cell_type\":10", "\"cell_type\":2", "no passenger")]
    [InlineData("\"cell_type\":2", "\"cell_type\":1", "seat (0, 1), where there is no floor")]
    [InlineData("," + Seat, "", "seat (0, 1), where there is no floor")]
    [InlineData(
        Seat,
        """{"cell_type":10,"place_type":1,"target_place":{"Item1":0,"Item2":1}}""",
        "(0, 0) and (0, 1) have the same seat (0, 1)"
    )]
    public void A_bad_level_is_told_what_is_wrong(string piece, string damaged, string expected)
    {
        Assert.False(LevelText.TryParse(Text.Replace(piece, damaged), out _, out var problem));
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_level_cannot_choose_the_type_that_is_built()
    {
        // Position 1 is just after the opening brace, so the type name is the first property.
        // Impostor derives from LevelData and would fit, and the exact check of IsType would
        // notice it.
        var text = Text.Insert(1, $"\"$type\":\"{typeof(Impostor).AssemblyQualifiedName}\",");

        Assert.IsType<LevelData>(LevelText.Parse(text));
    }

    /// <summary>
    /// The start is at most Length - 4 and the cut at most 4 long, so Remove stays within the text.
    /// Whatever the parser accepts must then start without an exception, and refusals must not
    /// throw either.
    /// </summary>
    [Fact]
    public void A_damaged_text_is_either_refused_or_can_be_started() =>
        Gen.Select(
                Gen.Int[0, Text.Length - 4],
                Gen.Int[0, 4],
                Gen.Int[0, Fillers.Length - 1].Select(index => Fillers[index])
            )
            .Sample(
                (start, length, filler) =>
                {
                    if (LevelText.TryParse(Text.Remove(start, length).Insert(start, filler), out var level, out _))
                        Boards.Start(level).InitializeGame();
                },
                iter: 3000,
                threads: 1
            );

    private sealed class Impostor : LevelData;
}
