/*
 * Finds a puzzle by hill climbing. Three shuffled decks decide who is lost, which wrong seats are
 * taken and where people stand. Generate swaps two cards of one deck, Deal reads the decks into a
 * puzzle, and Judge scores how far it is from the recipe, where zero is a fit. The decks are
 * changed in place and carry the current deal from one try to the next.
 */
namespace Dodirov.LevelMaker;

/// <summary>Deals passengers into a cabin, then changes the deal a little at a time until it fits the recipe.</summary>
internal sealed class Generator(Recipe recipe, int seed)
{
    private const int MaxTries = 20_000;
    private const int TriesForOneDeal = 500;
    private const int SpareMoves = 6;

    /// <summary>A deal meets the next, slower search only when the one before it has found no fault.</summary>
    private static readonly int[] BeamWidths = [12, 150, 2500];

    private readonly Random _random = new(seed);
    private readonly int[] _tickets = [.. recipe.Cabin.Seats];
    private readonly int[] _wrongSeats = [.. recipe.Cabin.Seats];
    private readonly int[] _floor = [.. recipe.Cabin.Floor];

    public (Puzzle Puzzle, IReadOnlyList<Move> Solution) Generate()
    {
        int[][] decks = [_tickets, _wrongSeats, _floor];
        var best = int.MaxValue;
        for (var tries = 0; tries < MaxTries; tries++)
        {
            // Starts afresh every 500 tries, the first included, to get out of a dead end: 40
            // deals at most. The best score is reset, as it belonged to the old deal.
            if (tries % TriesForOneDeal == 0)
            {
                decks.ForEach(_random.Shuffle);
                best = int.MaxValue;
            }

            var deck = decks.GetRandom(_random);
            var (a, b) = (_random.Next(deck.Length), _random.Next(deck.Length));
            deck.SwapElements(a, b);

            var puzzle = Deal();
            var (misfit, solution) = Judge(puzzle);
            if (misfit == 0)
                return (puzzle, solution!);
            // An equal score is kept too, so the search can drift across level ground. A worse one
            // is undone by the same swap.
            if (misfit <= best)
                best = misfit;
            else
                deck.SwapElements(a, b);
        }
        throw new InvalidOperationException($"No deal with the seed {seed} fits {recipe}.");
    }

    private Puzzle Deal()
    {
        var booked = (int)Math.Round(_tickets.Length * recipe.Booked / 100.0);
        // The first tickets belong to the lost and the rest of the booked ones sit in their own
        // seats. With 24 seats, 75 percent booked and 6 lost, 18 are booked and 12 of them seated.
        var seated = _tickets[recipe.Lost..booked];
        // The standing places are used up first, then seats that no seated passenger holds. A lost
        // passenger can draw the right seat here, which CountFlaws penalises.
        var spots = _floor.Take(recipe.Standing).Concat(_wrongSeats.Except(seated));
        var lost = spots.Zip(_tickets[..recipe.Lost], (cell, seat) => new Passenger(cell, seat));
        return new Puzzle(recipe.Cabin, [.. lost, .. seated.Select(seat => new Passenger(seat, seat))]);
    }

    private (int Misfit, IReadOnlyList<Move>? Solution) Judge(Puzzle puzzle)
    {
        var flaws = CountFlaws(puzzle);
        IReadOnlyList<Move>? solution = null;
        foreach (var width in BeamWidths)
        {
            // Once there is a solution, a wider beam is asked only for a shorter one. Finding none
            // confirms the length so far.
            var limit = solution is null ? recipe.Moves + SpareMoves : solution.Count - 1;
            solution = Solver.Solve(puzzle, width, limit) ?? solution;
            // No solution counts as one move over the limit. For a recipe of 10 moves the limit is
            // 16, so a failure scores 7 and a misfit of zero always comes with a solution.
            var misfit = flaws + Math.Abs((solution?.Count ?? limit + 1) - recipe.Moves);
            if (misfit > 0)
                return (misfit, solution);
        }
        return (0, solution);
    }

    private int CountFlaws(Puzzle puzzle)
    {
        var seatedByChance = recipe.Lost - puzzle.Lost.Count();
        // Up to half of the lost, rounded up, may walk straight to their seats: 3 of 5. Each one
        // more is a flaw.
        var tooFree = Math.Max(0, puzzle.FreeToGo().Count() - (recipe.Lost + 1) / 2);
        var lacksBlocking = recipe.Moves > recipe.Lost && !puzzle.NeedsStepAside();
        return 3 * seatedByChance + tooFree + (lacksBlocking ? 1 : 0);
    }
}
