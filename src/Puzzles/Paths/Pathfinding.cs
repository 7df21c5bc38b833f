using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>Finds a passenger's walk over free cells, around the backs of the seats.</summary>
public static class Pathfinding
{
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private const int SeatPenalty = 1;

    /// <summary>The cells of the walk, without its start; none when there is no way.</summary>
    public static List<Vector2Int> FindPath(IReadOnlyRegularGrid<MergesCell> board, Vector2Int from, Vector2Int to)
    {
        // Column by column: the order of the nodes decides between walks that are equally good.
        var nodes = new List<Node>(board.Columns * board.Rows);
        for (var x = 0; x < board.Columns; x++)
        for (var y = 0; y < board.Rows; y++)
            nodes.Add(new Node(board[x, y], new Vector2Int(x, y)));

        var path =
            board.IsValid(from) && board.IsValid(to)
                ? Search(nodes[from.X * board.Rows + from.Y], nodes[to.X * board.Rows + to.Y], NeighborsInGrid)
                : null;
        return path?.ConvertAll(node => node.Coord) ?? [];

        // The same nodes in the same order as GetNeighbors finds them in this list, without scanning all of it.
        IEnumerable<Node> NeighborsInGrid(Node node)
        {
            var (x, y) = node.Coord;
            var index = x * board.Rows + y;
            if (x > 0)
                yield return nodes[index - board.Rows];
            if (y > 0)
                yield return nodes[index - 1];
            if (y < board.Rows - 1)
                yield return nodes[index + 1];
            if (x < board.Columns - 1)
                yield return nodes[index + board.Rows];
        }
    }

    /// <summary>The walk without the seeker's node: empty when there is none, null when an end is missing.</summary>
    public static List<Node>? FindPath(List<Node> nodes, Node? seekerNode, Node? targetNode) =>
        seekerNode is null || targetNode is null
            ? null
            : Search(seekerNode, targetNode, node => GetNeighbors(node, nodes));

    private static List<Node> Search(Node seekerNode, Node targetNode, Func<Node, IEnumerable<Node>> neighborsOf)
    {
        List<Node> open = [seekerNode];
        HashSet<Node> closed = [];
        while (open.Count > 0)
        {
            var current = TakeNext(open);
            closed.Add(current);
            if (current == targetNode)
                return RetracePath(seekerNode, targetNode);

            foreach (var neighbor in neighborsOf(current))
            {
                if (CanStep(current, neighbor) && !closed.Contains(neighbor))
                    Reach(neighbor, current, targetNode, open);
            }
        }
        return [];
    }

    /// <summary>Whether the edge between two neighbouring cells is open: a seat's back closes the edge above it.</summary>
    public static bool IsEdgeOpen(CellInfo a, CellInfo b) =>
        a.Coord.Y == b.Coord.Y || !(a.Coord.Y < b.Coord.Y ? a : b).Cell.HasSeat;

    public static List<Node> RetracePath(Node startNode, Node endNode)
    {
        List<Node> path = [];
        for (var node = endNode; node is not null && node != startNode; node = node.Parent)
            path.Add(node);
        path.Reverse();
        return path;
    }

    public static List<Node> GetNeighbors(Node node, List<Node> nodes) =>
        nodes.FindAll(other => node.Coord.IsNeighbor(other.Coord));

    public static int GetDistance(Node a, Node b)
    {
        var dx = Math.Abs(a.Coord.X - b.Coord.X);
        var dy = Math.Abs(a.Coord.Y - b.Coord.Y);
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    private static bool CanStep(Node from, Node to) =>
        to.MergesCell.IsEmpty && IsEdgeOpen(new(from.Coord, from.MergesCell), new(to.Coord, to.MergesCell));

    // Unlike textbook A*, a cheaper node wins only if it is also nearer to the target. The walks that players
    // know depend on this.
    private static Node TakeNext(List<Node> open)
    {
        var choice = open[0];
        foreach (var node in open)
        {
            if (node.FCost <= choice.FCost && node.Cost.HCost < choice.Cost.HCost)
                choice = node;
        }
        open.Remove(choice);
        return choice;
    }

    private static void Reach(Node node, Node from, Node target, List<Node> open)
    {
        var walked = from.Cost.GCost + GetDistance(from, node);
        var isOpen = node.Parent is not null;
        if (isOpen && walked >= node.Cost.GCost)
            return;

        node.Cost = (walked, GetDistance(node, target) + (node.MergesCell.HasSeat ? SeatPenalty : 0));
        node.Parent = from;
        if (!isOpen)
            open.Add(node);
    }

    /// <summary>A cell during one search, which writes its costs and its parent.</summary>
    public sealed class Node(MergesCell cell, Vector2Int coord)
    {
        public MergesCell MergesCell { get; } = cell;
        public Vector2Int Coord { get; } = coord;

        /// <summary>The cost of the best known walk to here, and the estimate of the rest.</summary>
        public (int GCost, int HCost) Cost { get; set; }
        public Node? Parent { get; set; }
        public int FCost => Cost.GCost + Cost.HCost;
    }
}
