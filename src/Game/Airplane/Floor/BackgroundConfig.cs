using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Vedudarer.Game;

/// <summary>The edge pieces that surround the floor, each with the neighbourhood that it is made for.</summary>
public sealed class BackgroundConfig(IReadOnlyList<BackgroundConfig.Settings> settings)
{
    /// <summary>The offsets of a neighbourhood, in the order of a pattern's cells: row by row from the bottom left.</summary>
    public static IReadOnlyList<Vector2Int> Neighbourhood { get; } =
    [.. Enumerable.Range(0, 9).Select(i => new Vector2Int(i % 3 - 1, i / 3 - 1))];

    /// <summary>Whether there is no floor at the coordinate, which may lie outside the board.</summary>
    public static bool IsVoid(MergesState state, Vector2Int coord) => !state.IsValid(coord) || state[coord].IsVoid;

    /// <summary>The first pattern that matches.</summary>
    public bool TryGetBackground(MergesState state, Vector2Int coord, [NotNullWhen(true)] out Settings? result)
    {
        bool[] voids = [.. Neighbourhood.Select(offset => IsVoid(state, coord + offset))];
        result = settings.FirstOrDefault(pattern => pattern.Matches(voids));
        return result is not null;
    }

    /// <summary>An edge piece, and what it asks of each cell of the <see cref="Neighbourhood"/>.</summary>
    public sealed record Settings(IReadOnlyList<CellAvailableType> Cells, NodeTemplate<BackgroundCellPart> Item)
    {
        public bool Matches(IEnumerable<bool> voids) =>
            Cells.Zip(voids, CellAvailableTypeExt.IsEquals).All(matches => matches);
    }
}
