namespace Dodirov.Utilities;

/// <summary>Bounds, coordinates and a text picture of any grid.</summary>
public static class GridExtensions
{
    public static bool IsValid<TCell>(this IReadOnlyRegularGrid<TCell> grid, int x, int y) =>
        x >= 0 && y >= 0 && x < grid.Columns && y < grid.Rows;

    public static bool IsValid<TCell>(this IReadOnlyRegularGrid<TCell> grid, Vector2Int index) =>
        grid.IsValid(index.X, index.Y);

    /// <summary>Every coordinate, row by row from the bottom.</summary>
    public static IEnumerable<Vector2Int> GetCoords<TCell>(this IReadOnlyRegularGrid<TCell> grid)
    {
        for (var y = 0; y < grid.Rows; y++)
        for (var x = 0; x < grid.Columns; x++)
            yield return new Vector2Int(x, y);
    }

    /// <summary>Every coordinate, in an order that is drawn anew for each enumeration.</summary>
    public static IEnumerable<Vector2Int> GetCoords<TCell>(this IReadOnlyRegularGrid<TCell> grid, Random sequence) =>
        grid.GetCoords().OrderBy(_ => sequence.Next());

    public static string ToDiagnosticString<TCell>(this IReadOnlyRegularGrid<TCell> grid) =>
        grid.ToDiagnosticString(cell => $"{cell}", ' ');

    /// <summary>Draws the grid with its top row first and every cell padded to the same width.</summary>
    public static string ToDiagnosticString<TCell>(
        this IReadOnlyRegularGrid<TCell> grid,
        Func<TCell, string> cellText,
        char padding
    )
    {
        var width = grid.Select(cell => cellText(cell).Length).DefaultIfEmpty().Max();
        return string.Join(Environment.NewLine, Enumerable.Range(0, grid.Rows).Reverse().Select(RowText));

        string RowText(int y) =>
            $"[{string.Join(", ", Enumerable.Range(0, grid.Columns).Select(x => cellText(grid[x, y]).PadLeft(width, padding)))}]";
    }
}
