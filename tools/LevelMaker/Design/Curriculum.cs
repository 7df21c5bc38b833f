/*
 * Lists the levels as recipes, which Catalogue.Make passes to a Generator to get puzzles and
 * solutions. Position matters: Story runs from level 3 to level 50, and the number of an entry
 * gives its id, its seed and its share of spare moves. An entry inserted or removed therefore
 * regenerates all that follow, and LastStoryLevel in Catalogue has to match the new end. Loop
 * entries get the seeds 51 to 70 in the same way, and Default gets 0. As an example of a wave,
 * level 10 asks 11 moves for 6 lost passengers, and level 11 only 6 for 6.
 */
using static Dodirov.LevelMaker.Cabins;

namespace Dodirov.LevelMaker;

/// <summary>The recipe of every level. The story climbs in waves: each fifth level is a peak, and the next one a rest.</summary>
internal static class Curriculum
{
    /// <summary>
    /// The reward of the story levels 5, 15, 25, 35 and 45 and of the loop entries 4 and 15.
    /// Level.ToEntry writes this text as the Id of a single reward with Count 1, so it reaches the
    /// saved configuration as it stands here, and a change to it changes the data. An entry without
    /// a Reward keeps null and gets an empty list. Level 5 is also the first with a move limit: a
    /// solution of 5 moves with a share of 0.5 gets 3 spare moves, 2.5 rounded up, and so a limit
    /// of 8.
    /// </summary>
    private const string Shift = "shift";
    /// <summary>
    /// The reward of every tenth story level, from 10 to 50, and of the loop entries 10 and 20.
    /// These entries also set HasGoal, for which Level.ToEntry adds a task whose Value is the
    /// number of lost passengers; of the entries with the other reward, only level 45 has a goal.
    /// Rewards are set on the entry and not worked out from its number, so an entry that is moved
    /// takes its reward along. At level 50 the share of spare moves is down to 0.15: a solution of
    /// 32 moves gets 5 more and a limit of 37.
    /// </summary>
    private const string Swap = "swap";

    /// <summary>Played in place of a broken level. It has no reward or goal, as every entry without one would inherit it.</summary>
    public static readonly Recipe Default = new(Regional, Moves: 7, Lost: 5, Standing: 2, Booked: 70);

    /// <summary>The story from level 3 on, after the <see cref="Lessons"/>.</summary>
    public static readonly Recipe[] Story =
    [
        // Who goes first; a neighbour has to get up; then the move limit arrives.
        new(Bush, Moves: 3, Lost: 3, Standing: 2, Booked: 67),
        new(Shuttle, Moves: 3, Lost: 1, Standing: 1, Booked: 88),
        new(Islander, Moves: 5, Lost: 4, Standing: 1, Booked: 80) { Reward = Shift },
        new(Commuter, Moves: 6, Lost: 3, Standing: 1, Booked: 77),
        new(Regional, Moves: 5, Lost: 5, Standing: 4, Booked: 60),
        new(Shuttle, Moves: 7, Lost: 4, Standing: 0, Booked: 75),
        new(Turboprop, Moves: 8, Lost: 5, Standing: 1, Booked: 79),
        new(Dart, Moves: 11, Lost: 6, Standing: 2, Booked: 80) { Reward = Swap, HasGoal = true },
        // A second aisle, and the first rows of three.
        new(Executive, Moves: 6, Lost: 6, Standing: 3, Booked: 69),
        new(Overwing, Moves: 9, Lost: 6, Standing: 2, Booked: 75),
        new(Hopper, Moves: 9, Lost: 7, Standing: 1, Booked: 90),
        new(Cityliner, Moves: 10, Lost: 5, Standing: 1, Booked: 64),
        new(Hatchway, Moves: 14, Lost: 7, Standing: 1, Booked: 82) { Reward = Shift },
        new(Club, Moves: 8, Lost: 8, Standing: 5, Booked: 60),
        new(Feeder, Moves: 12, Lost: 7, Standing: 2, Booked: 83),
        new(TwoClass, Moves: 13, Lost: 8, Standing: 3, Booked: 80),
        new(Sleeper, Moves: 12, Lost: 10, Standing: 2, Booked: 90),
        new(Charter, Moves: 17, Lost: 8, Standing: 2, Booked: 71) { Reward = Swap, HasGoal = true },
        // Wide cabins: more tickets to read, longer walks.
        new(Stretch, Moves: 9, Lost: 9, Standing: 6, Booked: 58),
        new(Combi, Moves: 14, Lost: 8, Standing: 2, Booked: 69),
        new(Lounge, Moves: 14, Lost: 9, Standing: 3, Booked: 82),
        new(Commuter, Moves: 15, Lost: 7, Standing: 0, Booked: 92),
        new(TwinAisle, Moves: 20, Lost: 11, Standing: 3, Booked: 83) { Reward = Shift },
        new(Mainliner, Moves: 11, Lost: 11, Standing: 7, Booked: 61),
        new(Arrow, Moves: 16, Lost: 10, Standing: 2, Booked: 78),
        new(Coastal, Moves: 17, Lost: 9, Standing: 3, Booked: 75),
        new(Regional, Moves: 18, Lost: 8, Standing: 1, Booked: 90),
        new(WideBody, Moves: 23, Lost: 12, Standing: 3, Booked: 76) { Reward = Swap, HasGoal = true },
        // Fuller flights with fewer places to wait in.
        new(Atlantic, Moves: 13, Lost: 12, Standing: 7, Booked: 63),
        new(Dart, Moves: 18, Lost: 9, Standing: 2, Booked: 90),
        new(Club, Moves: 19, Lost: 11, Standing: 2, Booked: 88),
        new(Flagship, Moves: 20, Lost: 10, Standing: 3, Booked: 72),
        new(Hatchway, Moves: 25, Lost: 11, Standing: 2, Booked: 91) { Reward = Shift },
        new(Pacific, Moves: 15, Lost: 14, Standing: 8, Booked: 59),
        new(TwoClass, Moves: 21, Lost: 11, Standing: 3, Booked: 90),
        new(Polar, Moves: 22, Lost: 13, Standing: 3, Booked: 79),
        new(Cityliner, Moves: 22, Lost: 9, Standing: 1, Booked: 80),
        new(Mainliner, Moves: 27, Lost: 12, Standing: 3, Booked: 86) { Reward = Swap, HasGoal = true },
        // The long haul.
        new(Sleeper, Moves: 15, Lost: 13, Standing: 5, Booked: 85),
        new(Stretch, Moves: 23, Lost: 11, Standing: 2, Booked: 88),
        new(Lounge, Moves: 22, Lost: 13, Standing: 2, Booked: 95),
        new(Combi, Moves: 25, Lost: 11, Standing: 2, Booked: 85),
        new(Atlantic, Moves: 28, Lost: 15, Standing: 3, Booked: 90) { Reward = Shift, HasGoal = true },
        new(Overwing, Moves: 17, Lost: 11, Standing: 4, Booked: 80),
        new(Charter, Moves: 26, Lost: 11, Standing: 1, Booked: 82),
        new(Pacific, Moves: 27, Lost: 15, Standing: 4, Booked: 82),
        new(Flagship, Moves: 29, Lost: 13, Standing: 3, Booked: 83),
        new(Jumbo, Moves: 32, Lost: 17, Standing: 4, Booked: 85) { Reward = Swap, HasGoal = true },
    ];

    /// <summary>Played in a random order once the story is over.</summary>
    public static readonly Recipe[] Loop =
    [
        new(Regional, Moves: 14, Lost: 8, Standing: 2, Booked: 80),
        new(Executive, Moves: 13, Lost: 11, Standing: 2, Booked: 94),
        new(Coastal, Moves: 20, Lost: 10, Standing: 2, Booked: 79),
        new(Arrow, Moves: 22, Lost: 12, Standing: 2, Booked: 89) { Reward = Shift },
        new(Feeder, Moves: 16, Lost: 8, Standing: 1, Booked: 89),
        new(WideBody, Moves: 18, Lost: 11, Standing: 4, Booked: 68),
        new(Dart, Moves: 21, Lost: 10, Standing: 1, Booked: 90),
        new(Mainliner, Moves: 19, Lost: 11, Standing: 4, Booked: 75),
        new(Turboprop, Moves: 13, Lost: 8, Standing: 2, Booked: 93),
        new(Polar, Moves: 28, Lost: 15, Standing: 3, Booked: 87) { Reward = Swap, HasGoal = true },
        new(Club, Moves: 16, Lost: 10, Standing: 3, Booked: 80),
        new(Hatchway, Moves: 17, Lost: 9, Standing: 3, Booked: 77),
        new(TwinAisle, Moves: 24, Lost: 13, Standing: 2, Booked: 88),
        new(Stretch, Moves: 18, Lost: 11, Standing: 4, Booked: 77),
        new(Charter, Moves: 23, Lost: 10, Standing: 2, Booked: 79) { Reward = Shift },
        new(Lounge, Moves: 17, Lost: 12, Standing: 4, Booked: 86),
        new(TwoClass, Moves: 15, Lost: 10, Standing: 4, Booked: 75),
        new(Jumbo, Moves: 25, Lost: 15, Standing: 5, Booked: 72),
        new(Cityliner, Moves: 16, Lost: 8, Standing: 2, Booked: 68),
        new(Flagship, Moves: 30, Lost: 13, Standing: 2, Booked: 85) { Reward = Swap, HasGoal = true },
    ];
}
