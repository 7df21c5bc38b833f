/*
 * Builds blank level data, column by column, and looks up components by position through the
 * colliders there. A grid of 3 rows and 2 columns becomes two lists of three cells, so Cells is
 * indexed by column first.
 */
using System.Diagnostics.CodeAnalysis;

namespace LevelEditor.Scripts;

/// <summary>Blank levels and grids, and the search for what lies under a board object.</summary>
public static class GridUtils
{
    private const int DefaultSide = 5;
    private const int DefaultMoves = 20;
    private const int MostHits = 5;

    public static LevelData GetDefaultLevelData() =>
        new()
        {
            Columns = DefaultSide,
            Rows = DefaultSide,
            Moves = DefaultMoves,
            InitialValues = GetDefaultInitialGridData(new GridSize(DefaultSide, DefaultSide)),
        };

    public static InitialGridData GetDefaultInitialGridData(GridSize gridSize) =>
        new()
        {
            Cells = [.. Enumerable.Range(0, Math.Max(0, gridSize.Columns)).Select(_ => GetEmptyColumn(gridSize.Rows))],
        };

    /// <summary>
    /// A negative count is raised to 0, since Enumerable.Repeat would throw on it; the column is
    /// then empty.
    /// </summary>
    public static List<CellData> GetEmptyColumn(int rows) =>
        [.. Enumerable.Repeat(CellDataUtilities.GetEmptyCellData(), Math.Max(0, rows))];

    public static bool TryGetObjectUnderObject<T>(Node currentObject, [NotNullWhen(true)] out T? underObject)
        where T : class
    {
        // The limit counts colliders before the type filter, so a T behind five other hits is not
        // found.
        underObject = BoxCollider
            .At(currentObject.Position.XY())
            .Take(MostHits)
            .SelectMany(hit => hit.Node.Components)
            .OfType<T>()
            .FirstOrDefault();
        return underObject is not null;
    }
}
