/*
 * Drives a level editor session through its buttons, fields and pointer, and checks that the list
 * of levels, the level data and the screen still agree. Most tests start from the single level of
 * a new session and recognise a level afterwards by its Moves value, because titles are given by
 * position and change with the order. Select picks a level by a click at a point on the screen, so
 * the level has to be scrolled into view first.
 */
namespace LevelEditor.Scripts.Tests;

public sealed class LevelListTests
{
    [Fact]
    public void Each_level_keeps_its_own_board_and_a_copy_shares_nothing()
    {
        using var editor = new EditorSession();
        editor.Resize(2, 1);
        editor.Paint("Character", 0, 0);

        editor.Click("Level_1/copy");
        editor.Click("Add level");
        // The added level is now on show, since the painted board has only 2 x 1 = 2 cells.
        Assert.Equal(25, editor.Cells.Count());

        // The copy stands straight after its source and before the added level, so it is number 2.
        Select(editor, 2);
        Assert.True(editor.IsActive("Passenger"));
        editor.Paint("Chair", 1, 0);
        editor.Enter("Level_2/Moves", "7");
        Assert.Equal(("Ph", 7), (editor.Plan, editor.Level.Moves));

        Select(editor, 1);
        // Level 1 would read "Ph" and 7 here if the copy shared its board or its data.
        Assert.Equal(("P.", 20), (editor.Plan, editor.Level.Moves));
        Assert.Equal(
            [true, false, false],
            editor.Levels.LevelButtons.Select(entry => entry.Background.Color == entry.SelectedColor)
        );
    }

    /// <summary>
    /// The order lists the Moves values from the lowest entry up, starting at 1234. Up swaps a
    /// level with the next one, and at the ends the first and last change places, hence 4231. Level
    /// 4 is current: its deletion changes nothing, Move takes it to position 2 (1423), and text
    /// that is no number takes it to the front (4123).
    /// </summary>
    [Theory]
    [InlineData("Level_1/up", "", "2134")]
    [InlineData("Level_4/up", "", "4231")]
    [InlineData("Level_3/down", "", "1324")]
    [InlineData("Level_1/down", "", "4231")]
    [InlineData("Level_2/delete", "", "134")]
    [InlineData("Level_4/delete", "", "1234")]
    [InlineData("Move", "2", "1423")]
    [InlineData("Move", "abc", "4123")]
    [InlineData("Move", "5", "1234")]
    public void Levels_are_reordered_and_deleted_and_climb_the_screen_by_their_titles(
        string button,
        string position,
        string order
    )
    {
        using var editor = new EditorSession();
        editor.Enter("Level_1/Moves", "1");
        for (var level = 2; level <= 4; level++)
        {
            editor.Click("Add level");
            editor.Enter($"Level_{level}/Moves", $"{level}");
        }

        editor.Enter("Reorder/Position", position);
        editor.Click(button);

        var upwards = editor.FindAll<LevelButton>().OrderBy(entry => entry.Node.Position.Y).ToList();
        Assert.Equal(order, string.Concat(upwards.Select(entry => entry.LevelData.Moves)));
        // Titles are numbered afresh by place, whichever levels now stand there.
        Assert.Equal(upwards.Select((_, index) => $"Level_{index + 1}"), upwards.Select(entry => entry.InfoText));
        Assert.Equal(upwards, editor.Levels.LevelButtons);
        Assert.Equal(4, editor.Level.Moves);
    }

    [Fact]
    public void A_long_list_scrolls_and_hides_what_is_out_of_view()
    {
        using var editor = new EditorSession();
        editor.Levels.GenerateLevelButtons(Enumerable.Range(0, 40).Select(_ => GridUtils.GetDefaultLevelData()));
        editor.Settle();
        Assert.Contains("Level_1", editor.VisibleTexts);
        Assert.False(editor.IsActive("Level_40/Contents"));

        // Level 40 must be in view before Select can click it.
        editor.Wheel(editor.PointOf("List"), 30);
        Select(editor, 40);

        Assert.Equal("Level_40", editor.Levels.CurrentLevelButton!.InfoText);
        Assert.False(editor.IsActive("Level_1/Contents"));
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold, so it ends as 0 like any other text that gives
    /// no valid number. The field's own text is rewritten too: " 42 " becomes "42".
    /// </summary>
    [Theory]
    [InlineData("15", 15)]
    [InlineData(" 42 ", 42)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", 0)]
    [InlineData("-7", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    public void The_move_field_stores_a_whole_number_from_0_and_shows_what_it_stored(string text, int moves)
    {
        using var editor = new EditorSession();
        var entry = editor.Levels.CurrentLevelButton!;

        entry.Moves.Text = text;

        Assert.Equal((moves, $"{moves}"), (entry.LevelData.Moves, entry.Moves.Text));
    }

    /// <summary>
    /// The level counts from 1 as the titles do, while the list counts from 0.
    /// </summary>
    private static void Select(EditorSession editor, int level)
    {
        editor.ClickAt(editor.PointOf(editor.Levels.LevelButtons[level - 1].LevelInfo.Node));
        editor.Settle();
    }
}
