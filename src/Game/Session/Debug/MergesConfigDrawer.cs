/*
 * Draws the plain fields of the board's config, then its starting grid as buttons, one for each
 * cell. A click advances either the cell's type or its place type, as the selected brush says, and
 * writes the result back to the config. The grid is stored as columns of rows and may be smaller
 * than the board; cells beyond it read as default.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Edits the board's timings in the debug menu, and paints its default grid.</summary>
public sealed class MergesConfigDrawer : ConfigSectionDrawer<MergesConfig>
{
    private const int CellSize = 100;

    private Brush _brush;

    /// <summary>
    /// The numeric values double as toolbar indexes, so they must run from 0 in the order of the
    /// names.
    /// </summary>
    private enum Brush
    {
        CellType,
        PlaceType,
    }

    protected override void Draw(Prefs prefs, MergesConfig config, IReadOnlyList<ConfigSection> configs)
    {
        GUITools.DrawSimpleFields(config);

        using var section = GUITools.BeginSectionScope("Initial values");
        DrawBrushes();
        // Rows are drawn from the highest down, which puts row 0 at the bottom.
        for (var row = config.Rows - 1; row >= 0; row--)
            DrawRow(config, row);
        if (Gui.Button("Clean grid"))
            config.InitialValues.Cells.Clear();

        using var legend = GUITools.BeginSectionScope("Short Names");
        foreach (var type in CellUtilities.GetAllCells())
            Gui.Label($"{type.ToShortString()} - {type}");
    }

    /// <summary>
    /// Pads only as far as needed: painting column 2, row 1 of an empty grid adds three columns and
    /// puts two cells in the last, leaving the first two empty.
    /// </summary>
    private static List<CellData> GrowTo(InitialGridData grid, int column, int row)
    {
        while (grid.Cells.Count <= column)
            grid.Cells.Add([]);
        while (grid.Cells[column].Count <= row)
            grid.Cells[column].Add(default);
        return grid.Cells[column];
    }

    /// <summary>
    /// The place type is shown only for regular cells, though the other brush changes it on any
    /// cell.
    /// </summary>
    private static string TextOf(CellData cell) =>
        cell.CellType.ToShortString() + (cell.CellType.IsRegular() ? $"({cell.PlaceType.ToShortString()})" : "");

    /// <summary>
    /// Wraps round after the last member: of three values, index 2 leads to 3 % 3 = 0.
    /// </summary>
    private static T Next<T>(T value)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    private void DrawBrushes()
    {
        using var line = Gui.Row();
        Gui.Label("Select brush", width: GUITools.LabelSize);
        _brush = (Brush)Gui.Toolbar((int)_brush, Enum.GetNames<Brush>());
    }

    private void DrawRow(MergesConfig config, int row)
    {
        using var line = Gui.Row();
        Gui.Label(" ");
        for (var column = 0; column < config.Columns; column++)
        {
            // The grid grows only where it is painted, so that looking at it changes nothing.
            var cell = config.InitialValues.Cells.ElementAtOrDefault(column)?.ElementAtOrDefault(row) ?? default;
            if (Gui.Button(TextOf(cell), width: CellSize))
                GrowTo(config.InitialValues, column, row)[row] = Paint(cell);
        }

        Gui.Label(" ");
    }

    private CellData Paint(CellData cell) =>
        _brush == Brush.CellType
            ? cell with
            {
                CellType = Next(cell.CellType),
            }
            : cell with
            {
                PlaceType = Next(cell.PlaceType),
            };
}
