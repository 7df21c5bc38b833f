/*
 * Draws the tutorial cell editor alone in a test engine, and checks by its texts and by the
 * caller's own list that edits arrive there.
 */
using Dodirov.Content;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The game's own editors in the debug menu.</summary>
public sealed class DebugDrawerTests
{
    [Fact]
    public void A_tutorial_cell_list_is_edited_in_place_grows_by_plus_and_shrinks_by_minus()
    {
        using var engine = new TestEngine(GameCatalogue.Create());
        List<TutorialCell?> cells = [new TutorialCell(new(1, 0)), null];
        engine.AddGui(() => TutorialConfigDrawer.DrawCellsList("FirstLevel First Cells", cells));
        Assert.Equal(
            "FirstLevel First Cells|-|Col:|1|Row:|0|Touch:|-|Col:|+",
            string.Join("|", engine.GuiTexts.Where(text => text != "✓"))
        );

        engine.TypeInGui("Row:", "4");
        engine.ClickGui("Touch:");
        Assert.Equal(new TutorialCell(new(1, 4), IsActive: false), cells[0]);

        // The list grows from (1, 4), null to (1, 4), null, (0, 0), then loses its first entry, as
        // the click falls on the first minus.
        engine.ClickGui("+");
        engine.ClickGui("-");
        engine.Step();
        Assert.Equal([null, new TutorialCell(Vector2Int.Zero)], cells);
    }
}
