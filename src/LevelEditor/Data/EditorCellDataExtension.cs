/*
 * Moves cell values between the level's CellData and the board's reactive EditorCellData, and
 * writes palette selections into a board cell. Cloning a board cell goes through both conversions,
 * which builds new reactive properties.
 */
namespace LevelEditor.Scripts;

/// <summary>Converts, copies and paints cells.</summary>
public static class EditorCellDataExtension
{
    public static EditorCellData ToEditorCellData(this CellData cell) =>
        new()
        {
            CellType = { Value = cell.CellType },
            PlaceType = { Value = cell.PlaceType },
            TargetPlace = { Value = cell.TargetPlace },
        };

    public static CellData ToCellData(this EditorCellData cell) =>
        new(cell.CellType.Value, cell.PlaceType.Value, cell.TargetPlace.Value);

    /// <summary>The copy has the cell's values and none of its observers.</summary>
    public static EditorCellData DeepClone(this EditorCellData cell) => cell.ToCellData().ToEditorCellData();

    /// <summary>
    /// Every column gets a new list, so adding, removing or replacing entries in the copy leaves
    /// the source's lists alone. A level without a grid yields a copy without one.
    /// </summary>
    public static LevelData DeepClone(this LevelData level) =>
        new()
        {
            Moves = level.Moves,
            Columns = level.Columns,
            Rows = level.Rows,
            InitialValues = level.InitialValues is { } grid
                ? new InitialGridData { Cells = [.. grid.Cells.Select(column => column.ToList())] }
                : null,
        };

    /// <summary>Applies the palettes' choices to the cell itself, and returns it.</summary>
    public static EditorCellData GetCombineEditorCellDataFromPanels(
        this EditorCellData cell,
        IEnumerable<ISelectablePanel?> selectablePanels
    )
    {
        // A palette with nothing selected matches neither case, and its field keeps its value:
        // with only a seat chosen, PlaceType changes and CellType stays. TargetPlace is not
        // written here.
        foreach (var panel in selectablePanels)
        {
            if (panel is PlaceSelectablePanel { SelectedButton: { } place })
                cell.PlaceType.Value = place.Type;
            else if (panel is CellsSelectablePanel { SelectedButton: { } content })
                cell.CellType.Value = content.Type;
        }

        return cell;
    }
}
