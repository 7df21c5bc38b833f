namespace Dodirov.Vedudarer.Game;

/// <summary>Edits the tutorial's timings in the debug menu, and the cells that each step of its scripts opens.</summary>
public sealed class TutorialConfigDrawer : ConfigSectionDrawer<TutorialConfig>
{
    private const int EditButtonSize = 25;
    private const int LabelSize = 45;
    private const int FieldSize = 155;

    /// <summary>Drawn by <see cref="DrawCellsList"/> rather than as plain lists.</summary>
    private static readonly string[] CellLists =
    [
        nameof(TutorialConfig.FirstLeveFirstCells),
        nameof(TutorialConfig.FirstLeveSecondCells),
        nameof(TutorialConfig.SecondLeveFirstCells),
        nameof(TutorialConfig.SecondLeveSecondCells),
        nameof(TutorialConfig.SecondLeveThirdCells),
        nameof(TutorialConfig.SecondLeveFourthCells),
        nameof(TutorialConfig.SecondLeveFifthCells),
        nameof(TutorialConfig.SecondLeveSixthCells),
    ];

    public static void DrawCellsList(string name, List<TutorialCell?> cells)
    {
        using var section = GUITools.BeginSectionScope(name);
        for (var index = 0; index < cells.Count; index++)
        {
            using var row = Gui.Row();
            if (Gui.Button("-", width: EditButtonSize))
            {
                // The next entry moves into this place, and is drawn in the next pass.
                cells.RemoveAt(index--);
                continue;
            }

            Gui.Label("Col:", width: LabelSize);
            if (cells[index] is { } cell)
                cells[index] = DrawCell(cell);
        }

        if (Gui.Button("+", width: EditButtonSize))
            cells.Add(new TutorialCell(Vector2Int.Zero, IsActive: true));
    }

    protected override void Draw(Prefs prefs, TutorialConfig config, IReadOnlyList<ConfigSection> configs)
    {
        GUITools.DrawSimpleFields(config, CellLists);
        DrawCellsList("FirstLevel First Cells", config.FirstLeveFirstCells);
        DrawCellsList("FirstLevel Second Cells", config.FirstLeveSecondCells);
        DrawCellsList("SecondLevel First Cells", config.SecondLeveFirstCells);
        DrawCellsList("SecondLevel Second Cells", config.SecondLeveSecondCells);
        DrawCellsList("SecondLevel Third Cells", config.SecondLeveThirdCells);
        DrawCellsList("SecondLevel Fourth Cells", config.SecondLeveFourthCells);
        DrawCellsList("SecondLevel Fifth Cells", config.SecondLeveFifthCells);
        DrawCellsList("SecondLevel Sixth Cells", config.SecondLeveSixthCells);
    }

    private static TutorialCell DrawCell(TutorialCell cell)
    {
        var column = DrawNumber(cell.Coord.X);
        Gui.Label("Row:", width: LabelSize);
        var row = DrawNumber(cell.Coord.Y);
        var isActive = GUITools.DrawToggleField("Touch:", cell.IsActive, LabelSize);
        return new TutorialCell(new Vector2Int(column, row), isActive);
    }

    private static int DrawNumber(int value)
    {
        using var field = Gui.Column(width: FieldSize);
        return GUITools.DrawField("", value, size: 0);
    }
}
