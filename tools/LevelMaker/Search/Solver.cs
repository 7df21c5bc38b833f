namespace Dodirov.LevelMaker;

/// <summary>
/// A beam search: after each move it keeps only the most promising positions. A wider beam finds shorter solutions,
/// but none is proven to be the shortest.
/// </summary>
internal sealed class Solver
{
    private const int LostWeight = 3;
    private const int MustRiseWeight = 2 * LostWeight;
    private const int InTheWayWeight = 1;

    private readonly Cabin _cabin;
    private readonly int[] _seats;
    private readonly int _width;
    private readonly HashSet<ulong> _seen = [];

    // The worst of the kept steps comes out first.
    private readonly PriorityQueue<Step, long> _kept = new();

    private Solver(Puzzle puzzle, int width) =>
        (_cabin, _seats, _width) = (puzzle.Cabin, [.. puzzle.Passengers.Select(passenger => passenger.Seat)], width);

    /// <returns>The moves, or null when none were found within the limit.</returns>
    public static IReadOnlyList<Move>? Solve(Puzzle puzzle, int width, int moveLimit) =>
        new Solver(puzzle, width).Search([.. puzzle.Passengers.Select(passenger => passenger.Cell)], moveLimit);

    private List<Move>? Search(int[] start, int moveLimit)
    {
        List<Position> beam = [new(start, Hash: 0, Previous: null, Move: default)];
        _seen.Add(0);
        for (var moves = 1; moves <= moveLimit; moves++)
        {
            beam.ForEach(Expand);
            beam = [.. _kept.UnorderedItems.Select(kept => Take(kept.Element))];
            _kept.Clear();
            if (beam.Find(position => position.Cells.SequenceEqual(_seats)) is { } won)
                return MovesTo(won);
        }
        return null;
    }

    private void Expand(Position position)
    {
        for (var walker = 0; walker < _seats.Length; walker++)
        {
            var others = default(Crowd);
            for (var other = 0; other < _seats.Length; other++)
            {
                if (other != walker)
                    others = Join(others, position.Cells[other], _seats[other]);
            }

            var from = position.Cells[walker];
            var free = _cabin.Reach(CellSet.Of(from), others.Seated | others.Lost) ^ CellSet.Of(from);
            for (; free != 0; free &= free - 1)
            {
                var to = free.First();
                var hash = position.Hash ^ HashOf(walker, from) ^ HashOf(walker, to);
                Offer(new Step(position, walker, to, hash), Estimate(Join(others, to, _seats[walker])));
            }
        }
    }

    private void Offer(Step step, int estimate)
    {
        // The hash breaks ties, so that no corner of the cabin is favoured.
        var merit = -(((long)estimate << 32) | (uint)step.Hash);
        var isFull = _kept.Count == _width;
        if ((isFull && _kept.TryPeek(out _, out var worst) && merit <= worst) || !_seen.Add(step.Hash))
            return;

        if (isFull)
            _seen.Remove(_kept.Dequeue().Hash);
        _kept.Enqueue(step, merit);
    }

    private Crowd Join(in Crowd crowd, int cell, int seat) =>
        cell == seat
            ? crowd with
            {
                Seated = crowd.Seated | CellSet.Of(cell),
            }
            : crowd with
            {
                Lost = crowd.Lost | CellSet.Of(cell),
                Needed = crowd.Needed | _cabin.Gates(cell, seat),
            };

    // A seated passenger in somebody's only way costs two moves. So does a cell that is shut in on all of its sides,
    // although it is not known yet which neighbour will rise.
    private int Estimate(in Crowd crowd)
    {
        var shutIn = (crowd.Lost | crowd.Needed) & ~_cabin.Reach(_cabin.FloorSet, crowd.Seated & ~crowd.Needed);
        return LostWeight * crowd.Lost.Count()
            + MustRiseWeight * ((crowd.Seated & crowd.Needed) | shutIn).Count()
            + InTheWayWeight * (crowd.Lost & crowd.Needed).Count();
    }

    private Position Take(Step step)
    {
        int[] cells = [.. step.From.Cells];
        var move = new Move(_cabin.CoordOf(cells[step.Walker]), _cabin.CoordOf(step.To));
        cells[step.Walker] = step.To;
        return new Position(cells, step.Hash, step.From, move);
    }

    private static List<Move> MovesTo(Position position) =>
        position.Previous is { } previous ? [.. MovesTo(previous), position.Move] : [];

    private static ulong HashOf(int passenger, int cell)
    {
        var bits = (ulong)(passenger * 128 + cell + 1) * 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        return bits ^ (bits >> 27);
    }

    private sealed record Position(int[] Cells, ulong Hash, Position? Previous, Move Move);

    private readonly record struct Step(Position From, int Walker, int To, ulong Hash);

    /// <param name="Needed">The cells that some lost passenger cannot avoid.</param>
    private readonly record struct Crowd(UInt128 Seated, UInt128 Lost, UInt128 Needed);
}
