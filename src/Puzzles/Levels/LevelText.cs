using System.Diagnostics.CodeAnalysis;
using Dodirov.Utilities;
using Newtonsoft.Json;

namespace Dodirov.Puzzles;

/// <summary>Reads, checks and writes the JSON text of a level, which may come from a server.</summary>
public static class LevelText
{
    /// <summary>Far beyond any playable cabin; it keeps a damaged size from exhausting the memory.</summary>
    public const int MaxSide = 100;

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static string Write(ILevelData level) => JsonConvert.SerializeObject(level, Settings);

    /// <exception cref="FormatException">The text is not a level that can be started.</exception>
    public static LevelData Parse(string? text) =>
        TryParse(text, out var level, out var problem) ? level : throw new FormatException(problem);

    /// <summary>Gives either a level that can be started, or a sentence that says what is wrong with the text.</summary>
    public static bool TryParse(
        string? text,
        [NotNullWhen(true)] out LevelData? level,
        [NotNullWhen(false)] out string? problem
    )
    {
        LevelData? read = null;
        try
        {
            read = JsonConvert.DeserializeObject<LevelData>(text ?? "", Settings);
            problem = read is null ? "The level's text is empty." : FindProblem(read);
        }
        catch (JsonException error)
        {
            problem = $"The level's JSON is malformed: {error.Message}";
        }
        level = problem is null ? read : null;
        return level is not null;
    }

    private static string? FindProblem(LevelData level)
    {
        if (level.InitialValues is not { } values)
            return "The level has no \"initial_values\".";
        if (!level.Columns.InRange(1, MaxSide) || !level.Rows.InRange(1, MaxSide))
            return $"The level's size is {level.Columns} x {level.Rows}; each side must be 1 to {MaxSide}.";
        if (values.Cells is null || values.Cells.Exists(column => column is null))
            return "The level's \"cells\" are not a list of columns.";

        var cells = values.ToDictionary().ToDictionary(entry => entry.Key, entry => new MergesCell(entry.Value));
        return cells
                .Select(entry => FindProblem(level, entry.Key, entry.Value))
                .FirstOrDefault(problem => problem is not null)
            ?? FindUnwinnable(cells);
    }

    /// <summary>
    /// Passengers walk, and boosters carry them, over floor alone, and a level is won only after a move, when each sits on its own
    /// seat. A level without passengers, or with a seat that its passenger can never take, could not be won, and without a move
    /// limit it would never end.
    /// </summary>
    private static string? FindUnwinnable(Dictionary<Vector2Int, MergesCell> cells)
    {
        var passengers = cells
            .Where(entry => entry.Value.IsTile)
            .Select(entry => (Coord: entry.Key, entry.Value.Target))
            .ToList();
        if (passengers.Count == 0)
            return "The level has no passenger, so it could never be won.";
        foreach (var (coord, target) in passengers)
        {
            if (!cells.GetValueOrDefault(target).IsRegular)
                return $"The passenger at {coord} has the seat {target}, where there is no floor.";
        }
        return passengers
            .GroupBy(each => each.Target)
            .Where(group => group.Count() > 1)
            .Select(group =>
                $"The passengers at {string.Join(" and ", group.Select(each => each.Coord))} have the same seat {group.Key}."
            )
            .FirstOrDefault();
    }

    private static string? FindProblem(LevelData level, Vector2Int coord, MergesCell cell)
    {
        if (!IsInside(coord))
            return $"The cell {coord} lies outside the grid of {level.Columns} x {level.Rows}.";
        if (!Enum.IsDefined(cell.CellType))
            return $"The cell {coord} has the unknown cell type {cell.CellType}.";
        if (!Enum.IsDefined(cell.PlaceType))
            return $"The cell {coord} has the unknown seat type {cell.PlaceType}.";
        if (cell.IsTile && !IsInside(cell.Target))
            return $"The passenger at {coord} has the target {cell.Target}, which lies outside the grid.";
        return null;

        bool IsInside(Vector2Int point) => point.X.InRange(0, level.Columns - 1) && point.Y.InRange(0, level.Rows - 1);
    }
}
