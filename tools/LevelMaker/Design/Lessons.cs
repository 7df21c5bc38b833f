namespace Dodirov.LevelMaker;

/// <summary>The first two levels. The tutorials point at their cells, so they and their solutions must not change.</summary>
internal static class Lessons
{
    public static Level FirstWalk(string id) =>
        Make(id, Cabins.Hopper, lost: [new((1, 0), (0, 4))], solution: [new((1, 0), (0, 4))]);

    public static Level StepAside(string id) =>
        Make(
            id,
            Cabins.AirTaxi,
            lost: [new((2, 2), (0, 2)), new((0, 2), (2, 2))],
            solution: [new((2, 2), (1, 3)), new((0, 2), (2, 2)), new((1, 3), (0, 2))]
        );

    /// <summary>Every seat that no lost passenger holds or needs has its own passenger.</summary>
    private static Level Make(string id, Cabin cabin, Move[] lost, Move[] solution)
    {
        var walkers = lost.Select(way => new Passenger(cabin.NumberOf(way.From), cabin.NumberOf(way.To))).ToList();
        var seated = cabin
            .Seats.Except(walkers.Select(walker => walker.Seat))
            .Select(seat => new Passenger(seat, seat));
        return new Level(id, new Puzzle(cabin, [.. walkers, .. seated]), solution);
    }
}
