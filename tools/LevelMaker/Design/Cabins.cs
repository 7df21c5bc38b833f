/*
 * Draws each cabin as a map for the Cabin constructor: s is a seat, a dot is floor, and # fills
 * the cells that are neither, so that the rows of a map have equal width. The maps are ordered by
 * width, from three columns to nine, and not by seats: Feeder with 18 comes before Shuttle with
 * 16. Curriculum and Lessons refer to these fields, and a recipe's Booked is a percentage of the
 * seats drawn here, so an edit changes the puzzles of the levels that use the map.
 */
namespace Dodirov.LevelMaker;

/// <summary>The fleet, from the smallest cabin to the largest, each with its tail at the top.</summary>
internal static class Cabins
{
    /// <summary>
    /// Lessons.StepAside depends on this map: its solution swaps the passengers of the seats (0, 2)
    /// and (2, 2) and lets one wait in the aisle cell (1, 3). Without the aisle in column 1 or the
    /// fourth row it would break.
    /// </summary>
    public static readonly Cabin AirTaxi = new(
        """
        s . s
        s . s
        s . s
        s . s
        """
    );

    /// <summary>
    /// Lessons.FirstWalk sends a passenger from the aisle cell (1, 0) to the seat (0, 4), so the
    /// map needs its five rows.
    /// </summary>
    public static readonly Cabin Hopper = new(
        """
        s . s
        s . s
        s . s
        s . s
        s . s
        """
    );

    /// <summary>
    /// The open row adds places to wait in: the ten seats are as many as in Hopper, but there are
    /// eight floor cells instead of five.
    /// </summary>
    public static readonly Cabin Islander = new(
        """
        s . s
        s . s
        s . s
        . . .
        s . s
        s . s
        """
    );

    public static readonly Cabin Bush = new(
        """
        s . s s
        s . s s
        s . s s
        s . s s
        """
    );

    public static readonly Cabin Commuter = new(
        """
        s . s s
        s . s s
        s . s s
        s . s s
        s . . #
        """
    );

    public static readonly Cabin Turboprop = new(
        """
        # . s s
        s . s s
        s . s s
        . . . .
        s . s s
        s . s s
        """
    );

    public static readonly Cabin Feeder = new(
        """
        s s . s
        s s . s
        s s . s
        s s . s
        s s . s
        s s . s
        # . . #
        """
    );

    public static readonly Cabin Shuttle = new(
        """
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        """
    );

    public static readonly Cabin Regional = new(
        """
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        """
    );

    public static readonly Cabin Dart = new(
        """
        # s . s #
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        # s . s #
        """
    );

    /// <summary>
    /// Holds 20 seats like Dart, but the open row raises the floor cells from six to ten.
    /// </summary>
    public static readonly Cabin Overwing = new(
        """
        s s . s s
        s s . s s
        s s . s s
        . . . . .
        s s . s s
        s s . s s
        """
    );

    public static readonly Cabin Hatchway = new(
        """
        s s . s s
        s s . s s
        # s . s s
        s s . s s
        s s . s #
        s s . s s
        """
    );

    /// <summary>
    /// The fifth row has a single floor cell, the only link between the 16 seats above it and the
    /// four below.
    /// </summary>
    public static readonly Cabin TwoClass = new(
        """
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        # # . # #
        s . . . s
        s . . . s
        """
    );

    public static readonly Cabin Stretch = new(
        """
        # . . . #
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        s s . s s
        # s . s #
        """
    );

    /// <summary>
    /// The two aisles join only in the last row; in the rows above, two seats lie between them.
    /// </summary>
    public static readonly Cabin Executive = new(
        """
        s . s s . s
        s . s s . s
        s . s s . s
        s . s s . s
        # . . . . #
        """
    );

    public static readonly Cabin Sleeper = new(
        """
        # . s s . #
        s . s s . s
        s . s s . s
        . . . . . .
        s . s s . s
        s . s s . s
        # . s s . #
        """
    );

    public static readonly Cabin Cityliner = new(
        """
        s s . s s s
        s s . s s s
        s s . s s s
        s s . s s s
        s s . s s s
        """
    );

    public static readonly Cabin Coastal = new(
        """
        # s . s s #
        s s . s s s
        s s . s s s
        s s . s s s
        . . . . . .
        s s . s s s
        s s . s s s
        """
    );

    public static readonly Cabin Combi = new(
        """
        # # . s s s
        # # . s s s
        s s . s s s
        s s . s s s
        s s . s s s
        s s . s s s
        # . . . # #
        """
    );

    /// <summary>
    /// All 28 seats share one aisle of five cells, and in the rows of three a window seat lies
    /// behind two others.
    /// </summary>
    public static readonly Cabin Charter = new(
        """
        s s s . s s s
        s s s . s s s
        s s s . s s s
        s s s . s s s
        # s s . s s #
        """
    );

    public static readonly Cabin Mainliner = new(
        """
        # s s . s s #
        s s s . s s s
        s s s . s s s
        . . . . . . .
        s s s . s s s
        s s s . s s s
        # # . . . # #
        """
    );

    public static readonly Cabin Flagship = new(
        """
        # s s . s s #
        s s s . s s s
        s s s . s s s
        s s s . s s s
        s s s . s s s
        # # . . . # #
        s s . . . s s
        # s . . . s #
        """
    );

    public static readonly Cabin Club = new(
        """
        s . s s s . s
        s . s s s . s
        s . s s s . s
        s . s s s . s
        s . s s s . s
        # . . . . . #
        """
    );

    /// <summary>
    /// The aisles join at both ends, and the # in the middle row part two blocks of six centre
    /// seats.
    /// </summary>
    public static readonly Cabin Lounge = new(
        """
        # . . . . . #
        s . s s s . s
        s . s s s . s
        s . # # # . s
        s . s s s . s
        s . s s s . s
        # . . . . . #
        """
    );

    /// <summary>
    /// Each centre seat has an aisle on both sides, so its passenger can leave without passing a
    /// neighbour.
    /// </summary>
    public static readonly Cabin Arrow = new(
        """
        # # . . . # #
        # s . s . s #
        s s . s . s s
        s s . s . s s
        s s . s . s s
        s s . s . s s
        # s . . . s #
        """
    );

    public static readonly Cabin TwinAisle = new(
        """
        s s . s s . s s
        s s . s s . s s
        s s . s s . s s
        s s . s s . s s
        # . . . . . . #
        """
    );

    public static readonly Cabin Atlantic = new(
        """
        # s . s s . s #
        s s . s s . s s
        s s . s s . s s
        . . . . . . . .
        s s . # # . s s
        s s . s s . s s
        # s . s s . s #
        """
    );

    public static readonly Cabin Polar = new(
        """
        # # . . . . # #
        s s . s s . s s
        s s . s s . s s
        s s . s s . s s
        # s . # # . s #
        s s . s s . s s
        s s . s s . s s
        # s . . . . s #
        """
    );

    public static readonly Cabin WideBody = new(
        """
        # s . s s s . s #
        s s . s s s . s s
        s s . s s s . s s
        s s . s s s . s s
        s s . s s s . s s
        # . . . . . . . #
        """
    );

    public static readonly Cabin Pacific = new(
        """
        # s . s s s . s #
        s s . s s s . s s
        s s . s s s . s s
        . . . . . . . . .
        s s . # # # . s s
        s s . s s s . s s
        s s . s s s . s s
        # # . s s s . # #
        """
    );

    /// <summary>
    /// With 42 seats and 26 floor cells this map has the most of both, and it serves the last level
    /// of the story.
    /// </summary>
    public static readonly Cabin Jumbo = new(
        """
        # # . . . . . # #
        # s . s s s . s #
        s s . s s s . s s
        s s . s s s . s s
        s s . s s s . s s
        # . . # # # . . #
        s s . s s s . s s
        s s . s s s . s s
        # s . . . . . s #
        """
    );
}
