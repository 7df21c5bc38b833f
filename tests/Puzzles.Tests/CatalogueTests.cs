/*
 * Checks the shipped levels against the real puzzle rules, using a catalogue file and a file of
 * known solutions that lie beside the test assembly. Both are read once into static fields that
 * the tests share. Entry.Start parses a level's text and builds a new game from it on each call,
 * so a test may play or alter that game without touching another's. The tests cover solvability,
 * size, uniqueness, difficulty, rewards and the exact layout of the first two levels.
 */
using Newtonsoft.Json;

namespace Dodirov.Puzzles.Tests;

public class CatalogueTests
{
    private static readonly Catalogue Levels = Read<Catalogue>("LevelBasedLevels.json");
    /// <summary>
    /// Maps a level's Id to its moves, each written as from x, from y, to x, to y.
    /// </summary>
    private static readonly Dictionary<string, int[][]> Solutions = Read<Dictionary<string, int[][]>>("solutions.json");
    /// <summary>
    /// Static fields are set in the order they are written, so this one and the next must stay
    /// below Levels.
    /// </summary>
    private static readonly Entry[] Story = Levels.LevelsListStory;
    private static readonly Entry[] All = [Levels.DefaultLevelModel, .. Story, .. Levels.LevelsListLoop];

    [Fact]
    public void Every_level_is_won_by_its_solution_within_its_limit() =>
        Assert.All(
            All,
            entry =>
            {
                var game = entry.Start();
                // A refused move would raise a step of another type, so this handler fails the
                // test on a move that the rules don't allow.
                game.OnGameChanged += (_, _, step) => Assert.IsType<ApplyTileCellStep>(step);
                foreach (var move in Solutions[entry.Id])
                {
                    // Checked before each move, so a solution with moves left over after the win
                    // fails as well.
                    Assert.False(game.State.IsEveryoneSeated());
                    Assert.True(game.State[move[0], move[1]].IsTile);
                    game.ApplyTile((move[0], move[1]), (move[2], move[3]));
                }

                Assert.True(game.State.IsEveryoneSeated());
                // A limit of 0 means that moves are not limited. Otherwise the solution has to
                // leave at least one move over: a limit of 10 allows a solution of 9 at most.
                Assert.True(game.LevelData.Moves == 0 || Solutions[entry.Id].Length < game.LevelData.Moves);
            }
        );

    [Fact]
    public void Every_level_is_a_cabin_that_fits_the_screen_with_a_seat_for_each_passenger()
    {
        Assert.Equal((50, 20), (Story.Length, Levels.LevelsListLoop.Length));
        Assert.All(
            All.Select(entry => entry.Start().State),
            state =>
            {
                Assert.InRange(state.Columns, 3, 9);
                // The height may grow with the width: a cabin 3 wide has up to 7 rows, one 9 wide
                // up to 13.
                Assert.InRange(state.Rows, 1, state.Columns + 4);
                Assert.DoesNotContain(MergesCell.None, state);
                Assert.All(state.Where(cell => cell.IsTile), passenger => Assert.True(state[passenger.Target].HasSeat));
                Assert.Distinct(state.Where(cell => cell.IsTile).Select(passenger => passenger.Target));
                Assert.False(state.IsEveryoneSeated());
            }
        );
    }

    [Fact]
    public void No_two_levels_are_alike_or_mirror_images()
    {
        Assert.Distinct(All.Select(entry => entry.Id));
        // A level that is its own mirror image gives the same picture twice, and the inner
        // Distinct folds these into one. Without it such a level would clash with itself.
        Assert.Distinct(
            All.Select(entry => entry.Start().State)
                .SelectMany(state => new[] { Picture(state, false), Picture(state, true) }.Distinct())
        );

        static string Picture(MergesState state, bool mirrored)
        {
            // Flips a column across the board: with 5 columns, 1 becomes 3. Targets go through the
            // same flip as cells, so a mirrored picture is consistent in itself.
            Vector2Int Seen(Vector2Int coord) => mirrored ? coord with { X = state.Columns - 1 - coord.X } : coord;
            var cells = state.GetCoords().Select(coord => state[Seen(coord)]);
            // The width comes first, because a 2 by 3 and a 3 by 2 board could list the same
            // cells.
            return state.Columns
                + string.Concat(
                    cells.Select(cell => (cell.CellType, cell.PlaceType, cell.IsTile ? Seen(cell.Target) : default))
                );
        }
    }

    [Fact]
    public void Most_levels_make_somebody_step_aside()
    {
        Assert.InRange(Story.Count(NeedsStepAside), 35, 50);
        Assert.All(Levels.LevelsListLoop, entry => Assert.True(NeedsStepAside(entry)));

        // Passengers who vanish on reaching their seats block less than real ones: whoever is stuck then is really stuck.
        static bool NeedsStepAside(Entry entry)
        {
            var state = entry.Start().State;
            // This query is lazy and runs again at each ToList below, so it sees the cells freed
            // by passengers already removed. Someone already on the right seat has an empty path
            // and is not picked.
            var free = state
                .GetTileCoords()
                .Where(coord => Pathfinding.FindPath(state, coord, state[coord].Target).Count > 0);
            while (free.ToList() is [var walker, ..])
                state.Cells[walker] = state[walker].ChangeCell(CellType.Empty);
            return !state.IsEveryoneSeated();
        }
    }

    [Fact]
    public void The_story_starts_as_the_tutorials_expect()
    {
        // Lost passengers are drawn by the number of their seat in this list of targets.
        Assert.Equal(("_.s/s.s/s.s/s.s/s0s", "[0:4]"), Picture(Story[0]));
        // Two passengers sit in each other's seats: the one at (2, 2) belongs to target 0, which
        // is (0, 2), and the one at (0, 2) to target 1, which is (2, 2).
        Assert.Equal(("s.s/1.0/s.s/s.s", "[0:2][2:2]"), Picture(Story[1]));
        Assert.Equal(
            [
                [1, 0, 0, 4],
            ],
            Solutions[Story[0].Id]
        );
        // The first passenger steps aside to (1, 3), the second takes the freed seat (2, 2), and
        // the first then goes to (0, 2).
        Assert.Equal(
            [
                [2, 2, 1, 3],
                [0, 2, 2, 2],
                [1, 3, 0, 2],
            ],
            Solutions[Story[1].Id]
        );
        // Exactly the first four levels have no move limit, which is why the slack test starts at
        // the fifth.
        Assert.Equal(Story[..4], Story.Where(entry => entry.Start().LevelData.Moves == 0));
    }

    [Fact]
    public void Wins_pay_in_boosters_now_and_then_and_limits_leave_a_shrinking_slack()
    {
        Assert.Empty(Levels.DefaultLevelModel.RewardsList);
        Assert.All(
            All.SelectMany(entry => entry.RewardsList),
            reward => Assert.Contains(reward.Id, new[] { "shift", "swap" })
        );
        Assert.InRange(All.Count(entry => entry.RewardsList.Length > 0), 5, All.Length / 3);
        Assert.Contains(Story[10..], entry => entry.TaskList.Length > 0);
        Assert.All(All, entry => Assert.Empty(entry.AvailableBoostersList));

        // Slack is the share of moves beyond the solution: a limit of 15 for 10 moves gives 0.5.
        // The cast to float matters, as whole-number division would give 0 here.
        var slack = Story[4..]
            .Concat(Levels.LevelsListLoop)
            .Select(entry => (float)entry.Start().LevelData.Moves / Solutions[entry.Id].Length - 1)
            .ToArray();
        Assert.InRange(slack[0], 0.45f, 0.65f);
        // The loop's 20 levels were appended last, so these are all of them.
        Assert.All(slack[^20..], share => Assert.InRange(share, 0.12f, 0.25f));
    }

    /// <summary>Rows from the top down: <c>.</c> floor, <c>s</c> a seat with its own passenger, <c>_</c> an empty seat.</summary>
    private static (string Cells, string Targets) Picture(Entry entry)
    {
        var state = entry.Start().State;
        // Just the targets of passengers who are away from their seats, ordered by column and then
        // by row. A passenger's digit in the picture is an index into this list.
        var targets = state
            .GetTileCoords()
            .Where(coord => state[coord].Target != coord)
            .Select(coord => state[coord].Target)
            .Order(Comparer<Vector2Int>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y))))
            .ToList();
        var rows = Enumerable
            .Range(0, state.Rows)
            .Reverse()
            .Select(y => string.Concat(Enumerable.Range(0, state.Columns).Select(x => Sign((x, y)))));
        return (string.Join('/', rows), string.Concat(targets.Select(IndexExtensions.CoordToString)));

        // The first matching arm wins, so a misplaced passenger is shown by number even on a seat,
        // and a free seat is tested before plain floor.
        string Sign(Vector2Int coord) =>
            state[coord] switch
            {
                { IsTile: true, Target: var target } when target != coord => $"{targets.IndexOf(target)}",
                { IsTile: true } => "s",
                { HasSeat: true } => "_",
                { IsEmpty: true } => ".",
                _ => "#",
            };
    }

    private static T Read<T>(string file) =>
        JsonConvert.DeserializeObject<T>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, file)))!;

    private sealed record Catalogue(Entry DefaultLevelModel, Entry[] LevelsListStory, Entry[] LevelsListLoop);

    private sealed record Entry(
        string Id,
        string SerializedData,
        Reward[] RewardsList,
        Goal[] TaskList,
        object[] AvailableBoostersList
    )
    {
        public MergesGame Start() => Boards.Start(LevelText.Parse(SerializedData));

        /// <summary>
        /// Makes a failed assertion over many levels show the Id instead of the whole serialized
        /// text.
        /// </summary>
        public override string ToString() => Id;
    }

    private sealed record Reward(string Id, int Count);

    private sealed record Goal(string Id, int Value);
}
