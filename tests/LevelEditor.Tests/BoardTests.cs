/*
 * Works the editor's whole scene by clicks, drags and typed text, and checks what reaches the
 * selected level. Each test opens its own EditorSession in a 1440 by 900 window, and most compare
 * its Plan, which is spelled from the level's data rather than from what is drawn, top row first:
 * in "..P h..", P stands at (2, 1) and h at (0, 0). A palette's choice stays picked from one click
 * to the next, so what was picked earlier in a test bears on each later click.
 */
namespace LevelEditor.Scripts.Tests;

public sealed class BoardTests
{
    [Fact]
    public void It_opens_on_one_blank_level_and_keeps_the_board_in_the_middle_third()
    {
        using var editor = new EditorSession();

        Assert.Equal("..... ..... ..... ..... .....", editor.Plan);
        Assert.Equal(20, Assert.Single(editor.Levels.LevelButtons).LevelData.Moves);
        // Cell (2, 2) is the middle one of five by five, so it has to fall on the middle of the
        // window.
        Assert.Equal(new Vector2(720, 450), editor.PointOf(2, 2));
        Assert.Contains("Rows: 5, Columns: 5", editor.VisibleTexts);
        Assert.False(editor.CanClick("Open") || editor.CanClick("Save") || editor.CanClick("Path"));

        editor.Resize(8, 12);
        // At 900 pixels wide the middle third runs from 300 to 600, so the first and last of the
        // eight columns must have their centres just inside those edges.
        editor.Host.ScreenSize = new(900, 900);
        editor.Step();
        Assert.InRange(editor.PointOf(0, 0).X, 300, 340);
        Assert.InRange(editor.PointOf(7, 11).X, 560, 600);
    }

    [Fact]
    public void Palettes_combine_and_the_empty_tool_overrides_them()
    {
        using var editor = new EditorSession();
        editor.Resize(4, 1);

        editor.Click("Palettes/Character");
        editor.Click(editor.Cells[0, 0]);
        // Character is still picked, so the next cell gets a passenger in a seat, S.
        // Palettes/Empty then takes the place of Character but leaves Chair, which gives h, and
        // the middle click paints nothing.
        editor.Click("Palettes/Chair");
        editor.Click(editor.Cells[1, 0]);
        editor.Click("Palettes/Empty");
        editor.Click(editor.Cells[2, 0]);
        editor.Click(editor.Cells[3, 0], PointerButton.Middle);
        Assert.Equal("PSh.", editor.Plan);

        editor.Click("Tools/Empty");
        // A second click leaves the tool on: the cell below loses both passenger and seat, though
        // Chair is still picked.
        editor.Click("Tools/Empty");
        editor.Click(editor.Cells[1, 0]);
        Assert.Equal("P.h.", editor.Plan);

        // With the tools switched off, the palettes' Empty and Chair count again, so the click
        // gives h.
        editor.Find<ToolsSelectablePanel>().ChangePanelStatus(false);
        editor.Click(editor.Cells[3, 0]);
        Assert.Equal("P.hh", editor.Plan);
    }

    [Fact]
    public void The_cell_panel_edits_a_passenger_and_a_right_click_reports_it()
    {
        using var editor = new EditorSession();
        editor.Paint("Character", 3, 1);

        editor.Click("Seat type");
        editor.Click("Options/Chair");
        // 40000 is past the largest short and is saved as 32767; the letter is dropped from "x2",
        // which leaves 2.
        editor.Enter("Target x", "40000");
        editor.Enter("Target y", "x2");
        Assert.Equal(new CellData(CellType.Character, PlaceType.Chair, (32767, 2)), editor.Saved(3, 1));
        Assert.Contains("32767:2", editor.VisibleTexts);

        editor.Click(editor.Cells[0, 0], PointerButton.Right);
        Assert.False(editor.IsActive("Passenger"));

        editor.Click(editor.Cells[3, 1], PointerButton.Right);
        Assert.Equal("32767", editor.Find<InputField>("Target x").Text);
        Assert.Equal("Coord: (3, 1)\r\n Character \r\n Chair \r\n (32767, 2)  ", editor.Log[^1].Message);
    }

    [Theory]
    [InlineData("Grid/Row/Add")]
    [InlineData("Grid/Column/Remove")]
    [InlineData("Apply")]
    public void The_cell_panel_closes_when_the_board_is_drawn_anew(string button)
    {
        using var editor = new EditorSession();
        editor.Paint("Character", 1, 1);
        // Checked before the click, since a panel that had never opened would pass the last check
        // too.
        Assert.True(editor.IsActive("Passenger"));

        editor.Click(button);

        Assert.False(editor.IsActive("Passenger"));
    }

    [Fact]
    public void A_drop_exchanges_two_cells_and_never_paints()
    {
        using var editor = new EditorSession();
        editor.Resize(3, 2);
        editor.Paint("Chair", 2, 1);
        editor.Paint("Character", 0, 0);
        editor.Enter("Target x", "2");
        // Stays picked for the rest of the test, so that a drop that painted would show as one
        // more P.
        editor.Click("Palettes/Character");

        editor.Drag(editor.PointOf(0, 0), editor.PointOf(2, 1));
        Assert.Equal("..P h..", editor.Plan);
        // The target typed for the passenger at (0, 0) has to travel with it.
        Assert.Equal(2, editor.Saved(2, 1).TargetPlace.X);
        Assert.False(editor.IsActive("Passenger"));

        // After the exchange the seat is at (0, 0). None of the four drags below may change the
        // plan: the seat to the window's edge, the seat and the bare cell by 30 pixels only, and
        // the bare cell onto the seat.
        var (seat, bare) = (editor.PointOf(0, 0), editor.PointOf(1, 0));
        editor.Drag(seat, new Vector2(720, 20));
        editor.Drag(seat, seat + new Vector2(30, 0));
        editor.Drag(bare, bare + new Vector2(30, 0));
        editor.Drag(bare, seat);
        Assert.Equal("..P h..", editor.Plan);
        Assert.Equal(seat, editor.PointOf(0, 0));

        // A click without a drag does paint here, which shows that Character was picked all along.
        editor.ClickAt(bare);
        Assert.Equal("..P hP.", editor.Plan);
    }

    /// <summary>
    /// The plan starts as ".h P.". Positions count from 1, columns from the left and rows from the
    /// bottom, and a new line goes in before the one at its position. 99 is brought down to 2, so
    /// the blank column lands between the two and not after them. An empty position counts as 1,
    /// which takes away the bottom row and its passenger.
    /// </summary>
    [Theory]
    [InlineData("Column", "Add", "1", "..h .P.")]
    [InlineData("Column", "Add", "99", "..h P..")]
    [InlineData("Column", "Remove", "2", ". P")]
    [InlineData("Row", "Add", "2", ".h .. P.")]
    [InlineData("Row", "Remove", "", ".h")]
    public void Rows_and_columns_come_and_go_at_the_typed_position(
        string axis,
        string button,
        string position,
        string plan
    )
    {
        using var editor = new EditorSession();
        editor.Resize(2, 2);
        editor.Paint("Character", 0, 0);
        editor.Paint("Chair", 1, 1);

        editor.Enter($"Grid/{axis}/Position", position);
        editor.Click($"Grid/{axis}/{button}");

        Assert.Equal(plan, editor.Plan);
        // The cells on the board must keep step with the level's data.
        Assert.Equal(editor.Level.Rows * editor.Level.Columns, editor.Cells.Count());
    }

    [Fact]
    public void A_board_keeps_one_row_and_grows_to_one_column_past_the_slider()
    {
        using var editor = new EditorSession();
        editor.Resize(8, 1);

        // The only row stays, and of the two columns added just one is taken, so eight become
        // nine.
        editor.Click("Grid/Row/Remove");
        editor.Click("Grid/Column/Add");
        editor.Click("Grid/Column/Add");

        Assert.Equal(".........", editor.Plan);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_slider_that_was_not_applied_changes_no_edit(int count)
    {
        using var editor = new EditorSession();
        editor.Resize(3, 2);
        var place = editor.PointOf(2, 1);
        // Without a click on Apply the board stays three by two, and painting must go by that
        // size.
        editor.SlideTo("Columns", count);
        editor.SlideTo("Rows", count);

        editor.Paint("Chair", 2, 1);
        Assert.Equal("..h ...", editor.Plan);
        Assert.Equal(place, editor.PointOf(2, 1));

        // 7 is brought down to 3, the last real column, which holds the seat. Going by a slider
        // left at 1 would take away the first column and leave ".h ..".
        editor.Enter("Grid/Column/Position", "7");
        editor.Click("Grid/Column/Remove");
        Assert.Equal(".. ..", editor.Plan);
    }

    [Fact]
    public void A_board_that_is_replaced_while_its_icons_load_logs_nothing()
    {
        using var editor = new EditorSession();
        var cell = editor.Cells.Spawn(EditorCellDataUtils.GetCharacterEditorCellData(), (0, 0));

        // Destroyed before a frame has passed; the frames of Settle then give a load still under
        // way the time to end, and it must set no sprite on the dead cell.
        cell.Node.DestroyNow();
        editor.Settle();

        Assert.Null(cell.Icon.Sprite);
    }
}
