/*
 * Checks the path search on hand-drawn boards and on random ones. The random test compares the
 * search with two other routes to the answer: a flood fill, which tells whether the target can be
 * reached, and a second form of the search over a list of nodes, which must give the same path.
 * IsLegal states the walking rules separately from the search and serves both the flood fill and
 * the check of each step.
 */
using CsCheck;

namespace Dodirov.Puzzles.Tests;

public class PathfindingTests
{
    /// <summary>
    /// The expected path leaves out the starting cell and includes the last one. It is empty when
    /// the target is out of reach or is the start itself.
    /// </summary>
    [Theory]
    [InlineData("p./_.", 0, 0, "[1:1][1:0][0:0]")] // A seat is not entered from above,
    [InlineData("../P.", 0, 1, "[1:0][1:1][0:1]")] // nor left upward,
    [InlineData("_/p", 0, 1, "[0:1]")] // but is open at its front.
    [InlineData(".../.../p..", 2, 2, "[0:1][1:1][1:2][2:2]")]
    [InlineData(".../.p./...", 0, 2, "[0:1][0:2]")]
    [InlineData("_./p.", 1, 1, "[1:0][1:1]")] // Floor is preferred to a seat.
    [InlineData("p.#.", 3, 0, "")]
    [InlineData("p.", 0, 0, "")]
    public void A_walk_takes_the_known_way(string picture, int x, int y, string expected)
    {
        var board = Boards.Draw(picture);

        var path = Pathfinding.FindPath(board, board.GetTileCoords().Single(), (x, y));

        Assert.Equal(expected, string.Concat(path.Select(IndexExtensions.CoordToString)));
    }

    [Fact]
    public void A_path_exists_exactly_when_a_flood_fill_gets_there_and_each_step_is_legal()
    {
        // Repeated characters set the odds: of twelve, six are floor and three are free seats. The
        // ends may be any cells, so walks from void or empty cells are tried too.
        var walks =
            from columns in Gen.Int[1, 9]
            from rows in Gen.Int[1, 12]
            from lines in Gen.Char["......___pP#"].Array[columns].Array[rows]
            from ends in Gen.Select(Gen.Int[0, columns - 1], Gen.Int[0, rows - 1]).Array[2]
            select (Picture: string.Join('/', lines.Select(line => new string(line))), From: ends[0], To: ends[1]);

        walks.Sample(
            walk =>
            {
                var board = Boards.Draw(walk.Picture);
                var path = Pathfinding.FindPath(board, walk.From, walk.To);

                Assert.Equal(walk.From != walk.To && Flood(board, walk.From).Contains(walk.To), path.Count > 0);
                // Pairs each cell with the one before it, the start included: a path A, B from S
                // gives the steps S to A and A to B.
                Assert.All(
                    path.Prepend(walk.From).Zip(path),
                    step => Assert.True(IsLegal(board, step.First, step.Second))
                );
                // An empty path falls back to the target and passes here, since the flood fill has
                // already judged it.
                Assert.Equal(walk.To, path.LastOrDefault(walk.To));
                Assert.Distinct(path);
                Assert.Equal(path, ScanningSearch(board, walk.From, walk.To));
            },
            iter: 5000,
            threads: 1
        );
    }

    // The board's search finds neighbours by their place in the grid; this one finds them in the list of nodes.
    private static IEnumerable<Vector2Int> ScanningSearch(MergesState board, Vector2Int from, Vector2Int to)
    {
        var nodes = board
            .GetCoords()
            .OrderBy(coord => coord.X)
            .Select(coord => new Pathfinding.Node(board[coord], coord))
            .ToList();
        var path = Pathfinding.FindPath(
            nodes,
            nodes.Find(node => node.Coord == from),
            nodes.Find(node => node.Coord == to)
        );
        return path!.Select(node => node.Coord);
    }

    private static HashSet<Vector2Int> Flood(MergesState board, Vector2Int start)
    {
        HashSet<Vector2Int> reached = [start];
        // A cell joins the queue just once, because Add returns true only the first time, and so
        // the loop ends. Legality is tested first, or a cell refused from one side would be marked
        // as reached.
        for (var edge = new Queue<Vector2Int>(reached); edge.TryDequeue(out var cell); )
            edge.AddRange(cell.GetNeighbors().Where(next => IsLegal(board, cell, next) && reached.Add(next)));
        return reached;
    }

    /// <summary>
    /// The bounds are checked before the board is read. A seat can't be left upward or entered from
    /// above, while moves sideways and between a seat and the cell below it are allowed.
    /// </summary>
    private static bool IsLegal(MergesState board, Vector2Int from, Vector2Int to) =>
        board.IsValid(to)
        && board[to].CellType == CellType.Empty
        && (to - from) switch
        {
            (-1 or 1, 0) => true,
            (0, 1) => board[from].PlaceType == PlaceType.None,
            (0, -1) => board[to].PlaceType == PlaceType.None,
            _ => false,
        };
}
