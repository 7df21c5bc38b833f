using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>The traits of each cell type, and how a passenger enters and leaves a cell.</summary>
public static class CellUtilities
{
    private static readonly IReadOnlyList<CellType> All = [.. Enum.GetValues<CellType>()];
    private static readonly IReadOnlyList<CellType> Tiles = [.. All.Where(IsTile)];
    private static readonly IReadOnlyList<CellType> Regular = [.. All.Where(IsRegular)];
    private static readonly IReadOnlyList<CellType> Obstacles = [.. All.Where(IsObstacle)];

    public static IReadOnlyList<CellType> GetAllCells() => All;

    public static IReadOnlyList<CellType> GetAllTiles() => Tiles;

    public static IReadOnlyList<CellType> GetRegularCells() => Regular;

    public static IReadOnlyList<CellType> GetAllObstacle() => Obstacles;

    public static CellType GetRandomCell(Random random, params IEnumerable<CellType> exceptionTypes) =>
        Regular.Except(exceptionTypes).GetRandom(random);

    public static bool IsVoid(this CellType cell) => cell == CellType.Void;

    public static bool IsEmpty(this CellType cell) => cell == CellType.Empty;

    /// <summary>Whether the cell has a floor, with or without somebody on it.</summary>
    public static bool IsRegular(this CellType cell) => (ushort)cell > (ushort)CellType.Void;

    /// <summary>Whether it is a passenger.</summary>
    public static bool IsTile(this CellType cell) => cell == CellType.Character;

    public static bool IsObstacle(this CellType cell) => false;

    public static bool IsCompoundsObstacle(this CellType cell) => false;

    public static bool IsIndestructible(this CellType cell) => false;

    public static bool IsDestroyable(this CellType cell) => false;

    public static bool CanBeRemoved(this CellType cell) => false;

    public static bool IsDynamicDurability(this CellType cell) => false;

    public static bool IsAnimated(this CellType cell) => false;

    public static Vector2Int GetCellSize(this CellType cell) => Vector2Int.One;

    public static ushort CellDurability(this CellType cell) =>
        cell switch
        {
            CellType.None or CellType.Void or CellType.Empty => 0,
            CellType.Character => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(cell), cell, null),
        };

    public static string ToShortString(this CellType type) =>
        type switch
        {
            CellType.None => "None",
            CellType.Void => "VD",
            CellType.Empty => "EM",
            CellType.Character => "Character",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>The cell with another type and no target; its seat stays.</summary>
    public static MergesCell ChangeCell(this MergesCell cell, CellType type) => new(type, cell.PlaceType, default);

    /// <summary>The cell after whoever stands on <paramref name="other"/> has entered it; its seat stays.</summary>
    public static MergesCell ChangeCell(this MergesCell cell, MergesCell other) => other.ChangePlace(cell.PlaceType);
}
