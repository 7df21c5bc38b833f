namespace Dodirov.Vedudarer.Game;

public static class TutorialCellExtensions
{
    /// <summary>The first entry with the coordinate decides; a cell that is not listed stays closed.</summary>
    public static bool Opens(this IEnumerable<TutorialCell?> cells, Vector2Int coord) =>
        cells.FirstOrDefault(cell => cell?.Coord == coord) is { IsActive: true };
}
