namespace Dodirov.Desktop.Tests;

public sealed class FailureBoxTests
{
    /// <summary>The box is as wide as its longest line: one of a long path ran off the screen, and its button with it.</summary>
    [Theory]
    [InlineData("Vedudarer is already running on the data folder /tmp/data.", 1, false)]
    [InlineData(
        "The saved progress in /home/player/.local/share/Vedudarer/profiles can't be read: Access to the path "
            + "'/home/player/.local/share/Vedudarer/profiles/Common.json' is denied. Nothing in it was changed.",
        4,
        false
    )]
    [InlineData("Can't make the data folder /proc/{0}/{1}: the folder /proc takes no new folders.", 6, true)]
    public void A_sentence_is_shown_whole_in_lines_that_fit_a_small_screen(string sentence, int lines, bool isWordCut)
    {
        var text = string.Format(sentence, new string('a', 200), new string('b', 100));

        var shown = FailureBox.Wrapped(text).Split('\n');

        Assert.Equal(lines, shown.Length);
        Assert.All(shown, line => Assert.InRange(line.Length, 1, FailureBox.LineLength));
        Assert.Equal(text.Replace(" ", ""), string.Concat(shown).Replace(" ", ""));
        Assert.Equal(!isWordCut, string.Join(" ", shown) == text);
    }
}
