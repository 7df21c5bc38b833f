using Newtonsoft.Json;

namespace Dodirov.Puzzles;

/// <summary>The cells with which a level starts.</summary>
public class InitialGridData
{
    /// <summary>One list for each column, from the bottom up. Columns may differ in length.</summary>
    [JsonProperty("cells")]
    public List<List<CellData>> Cells { get; set; } = [];

    public Dictionary<Vector2Int, ICellData> ToDictionary()
    {
        var cells = new Dictionary<Vector2Int, ICellData>();
        foreach (var (x, column) in Cells.Index())
        foreach (var (y, cell) in column.Index())
            cells.Add(new Vector2Int(x, y), cell);
        return cells;
    }

    public int CountOf(CellType type) => Cells.Sum(column => column.Count(cell => cell.CellType == type));

    public int CountOf(PlaceType type) => Cells.Sum(column => column.Count(cell => cell.PlaceType == type));
}
