/*
 * Draws the tutorial config in two parts: its simple fields first, then an editor for each step's
 * list of cells. The lists are edited in place, so a change is in the config as soon as its
 * control is used. CellLists pairs each title with the list to draw, while CellListNames keeps
 * those lists out of the first part.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Edits the tutorial's timings in the debug menu, and the cells that each step of its scripts opens.</summary>
public sealed class TutorialConfigDrawer : ConfigSectionDrawer<TutorialConfig>
{
    private const int EditButtonSize = 25;
    private const int LabelSize = 45;
    private const int FieldSize = 155;

    /// <summary>Each step's list, in the order of the scripts, under its title.</summary>
    private static readonly (string Title, Func<TutorialConfig, List<TutorialCell?>> Cells)[] CellLists =
    [
        ("FirstLevel First Cells", config => config.FirstLeveFirstCells),
        ("FirstLevel Second Cells", config => config.FirstLeveSecondCells),
        ("SecondLevel First Cells", config => config.SecondLeveFirstCells),
        ("SecondLevel Second Cells", config => config.SecondLeveSecondCells),
        ("SecondLevel Third Cells", config => config.SecondLeveThirdCells),
        ("SecondLevel Fourth Cells", config => config.SecondLeveFourthCells),
        ("SecondLevel Fifth Cells", config => config.SecondLeveFifthCells),
        ("SecondLevel Sixth Cells", config => config.SecondLeveSixthCells),
    ];

    /// <summary>Drawn by <see cref="DrawCellsList"/> rather than as plain lists.</summary>
    private static readonly string[] CellListNames =
    [
        .. typeof(TutorialConfig)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(List<TutorialCell?>))
            .Select(property => property.Name),
    ];

    public static void DrawCellsList(string name, List<TutorialCell?> cells)
    {
        using var section = GUITools.BeginSectionScope(name);
        for (var index = 0; index < cells.Count; index++)
        {
            using var row = Gui.Row();
            if (Gui.Button("-", width: EditButtonSize))
            {
                // The next entry moves into this place, and is drawn in it at once.
                cells.RemoveAt(index--);
                continue;
            }

            Gui.Label("Col:", width: LabelSize);
            // A null entry has no coordinates to edit, so its row offers only removal.
            if (cells[index] is { } cell)
                cells[index] = DrawCell(cell);
        }

        // A new entry starts at column 0, row 0 and open to touch, to be adjusted in its own row
        // on the next pass.
        if (Gui.Button("+", width: EditButtonSize))
            cells.Add(new TutorialCell(Vector2Int.Zero, IsActive: true));
    }

    protected override void Draw(Prefs prefs, TutorialConfig config, IReadOnlyList<ConfigSection> configs)
    {
        // The names are found by property type, so a newly declared list of this type is left out
        // here at once and shows up only when CellLists names it too.
        GUITools.DrawSimpleFields(config, CellListNames);
        foreach (var (title, cells) in CellLists)
            DrawCellsList(title, cells(config));
    }

    /// <summary>
    /// X is the column and Y the row. The cell is rebuilt from the three fields on each pass, so
    /// the caller must store the result for an edit to last.
    /// </summary>
    private static TutorialCell DrawCell(TutorialCell cell)
    {
        var column = DrawNumber(cell.Coord.X);
        Gui.Label("Row:", width: LabelSize);
        var row = DrawNumber(cell.Coord.Y);
        var isActive = GUITools.DrawToggleField("Touch:", cell.IsActive, LabelSize);
        return new TutorialCell(new Vector2Int(column, row), isActive);
    }

    /// <summary>
    /// The enclosing column fixes the width, as the field itself is drawn with an empty label of
    /// size 0.
    /// </summary>
    private static int DrawNumber(int value)
    {
        using var field = Gui.Column(width: FieldSize);
        return GUITools.DrawField("", value, size: 0);
    }
}
