using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>The wall around the floor: a piece for every neighbourhood that a void cell can have, put together from quarters.</summary>
public static class FloorEdges
{
    private static readonly Vector2Int[] Sides = [Vector2Int.Left, Vector2Int.Right, Vector2Int.Up, Vector2Int.Down];
    private static readonly Vector2Int[] Corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public static BackgroundConfig Config() =>
        new([
            .. Subsets(Sides)
                .SelectMany(sides => Subsets(OpenCorners(sides)).Select(corners => Pattern([.. sides, .. corners]))),
        ]);

    /// <summary>Floor across a corner shows only where neither side of that corner has floor.</summary>
    private static Vector2Int[] OpenCorners(Vector2Int[] floors) =>
        [
            .. Corners.Where(corner =>
                !floors.Contains(corner with { Y = 0 }) && !floors.Contains(corner with { X = 0 })
            ),
        ];

    private static IEnumerable<Vector2Int[]> Subsets(Vector2Int[] all) =>
        Enumerable.Range(0, 1 << all.Length).Select(bits => all.Where((_, i) => (bits >> i & 1) == 1).ToArray());

    private static BackgroundConfig.Settings Pattern(Vector2Int[] floors)
    {
        return new([.. BackgroundConfig.Neighbourhood.Select(Demand)], new(() => Piece(floors)));

        CellAvailableType Demand(Vector2Int offset) =>
            floors.Contains(offset) ? CellAvailableType.False
            : Corners.Except(OpenCorners(floors)).Contains(offset) ? CellAvailableType.Any
            : CellAvailableType.True;
    }

    /// <summary>A hole with floor all around is too small for walls: it is an open luggage hatch.</summary>
    private static Node Piece(Vector2Int[] floors) =>
        new Node("Edge piece")
            .Add(
                Sides.All(floors.Contains)
                    ? [Picture("cabin/hatch", BoardOrder.Edge)]
                    : Corners.Select(corner => Quarter(corner, floors))
            )
            .Liftable(out _)
            .With(new BackgroundCellPart());

    private static Node? Quarter(Vector2Int corner, Vector2Int[] floors)
    {
        var half = corner.Y > 0 ? "upper" : "lower";
        var art = (floors.Contains(corner with { Y = 0 }), floors.Contains(corner with { X = 0 })) switch
        {
            (true, true) => $"{half}-outer",
            (true, false) => "side",
            (false, true) => half,
            _ => floors.Contains(corner) ? $"{half}-inner" : null,
        };
        if (art is null)
            return null;

        // The art is drawn for the left corners, and its plain side for the upper one.
        var quarter = Picture($"cabin/edge-{art}", BoardOrder.Edge, new Vector3(corner.X, corner.Y, 0) / 2);
        quarter.LocalScale = new Vector2(-corner.X, art == "side" ? corner.Y : 1);
        return quarter;
    }
}
