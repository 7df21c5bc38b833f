/*
 * Checks the moves of a puzzle game and the change that each one reports. xUnit builds a new
 * instance of the class for each test, so each starts with a fresh cabin and an empty list of
 * changes, which the constructor's handler fills. A test makes a move, lets TheOnly check the
 * single reported change, and then looks at the new state.
 */
namespace Dodirov.Puzzles.Tests;

public class MergesGameTests
{
    /// <summary>
    /// Bottom row: passengers seated at (0, 0) and (2, 0) with floor between them. Top row: a free
    /// seat at (0, 1), floor at (1, 1) and void at (2, 1).
    /// </summary>
    private const string Cabin = "_.#/P.P";

    private static readonly MergesCell FreeSeat = new(CellType.Empty, PlaceType.Chair, default);

    private readonly MergesGame _game = new(Boards.Config, seed: 0) { State = Boards.Draw(Cabin) };
    private readonly List<(MergesAction Action, MergesState Previous, MergesStep Step)> _changes = [];

    public MergesGameTests() =>
        _game.OnGameChanged += (action, previous, step) => _changes.Add((action, previous, step));

    [Fact]
    public void A_walk_moves_the_passenger_and_leaves_the_seats_and_the_previous_state_alone()
    {
        _game.ApplyTile((2, 0), (1, 1));

        // The way leads through (1, 0), as the cell above the passenger is void. This check must
        // come before the second move, since TheOnly accepts a single change.
        Assert.Equal([(1, 0), (1, 1)], TheOnly<ApplyTileCellStep>(MergesAction.Recordable).Path);
        Assert.Equal(FreeSeat, _game.State[2, 0]);
        Assert.Equal(new(CellType.Character, PlaceType.None, (2, 0)), _game.State[1, 1]);
        Assert.False(_game.State.IsEveryoneSeated());

        _game.ApplyTile((1, 1), (2, 0));
        Assert.True(_game.State.IsEveryoneSeated());
    }

    /// <summary>
    /// The three targets are the passenger's own cell, another passenger's cell and void.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void A_move_to_a_cell_that_is_not_free_is_refused(int x, int y)
    {
        _game.ApplyTile((0, 0), (x, y));

        var refusal = TheOnly<CantMoveCellStep>(MergesAction.None);
        Assert.Equal(new Move((0, 0), (x, y)), new Move(refusal.From, refusal.To));
        Assert.Equal(Boards.Draw(Cabin), _game.State);
        // A refusal also replaces the game's state, with an equal copy instead of the object it
        // started from.
        Assert.NotSame(refusal.Initial, _game.State);
    }

    [Fact]
    public void A_swap_exchanges_what_stands_on_two_cells()
    {
        _game.SwapCells((2, 0), (1, 1));

        TheOnly<SwapCellsStep>(MergesAction.Recordable);
        Assert.Equal(FreeSeat, _game.State[2, 0]);
        Assert.Equal(new(CellType.Character, PlaceType.None, (2, 0)), _game.State[1, 1]);
    }

    [Fact]
    public void A_shift_needs_no_path()
    {
        // The void at (1, 0) cuts the row in two, so no walk could get across. TheOnly doesn't fit
        // here, because it expects the previous state to be the cabin.
        _game.State = Boards.Draw("_#p");

        _game.MoveCell((2, 0), (0, 0));

        Assert.Equal(MergesAction.Recordable, Assert.Single(_changes).Action);
        Assert.Equal(
            [new(CellType.Character, PlaceType.Chair, (2, 0)), MergesCell.Void, MergesCell.Empty],
            _game.State
        );
    }

    [Fact]
    public void Starting_spawns_every_cell_with_a_floor()
    {
        _game.CompleteGame();

        _game.InitializeGame();

        Assert.False(_game.IsCompleted);
        // Five of the six cells are listed; the void at (2, 1) is left out. Completing the game
        // first shows that starting clears the completed flag, and that completing reports no
        // change.
        Assert.Equal(
            new HashSet<Vector2Int> { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1) },
            TheOnly<InitializeGridStep>(MergesAction.Braking).Spawned
        );
    }

    [Fact]
    public void A_level_fills_only_the_unfilled_cells_that_it_lists()
    {
        var floor = new CellData { CellType = CellType.Empty };
        var level = new LevelData
        {
            Columns = 2,
            Rows = 2,
            InitialValues = new()
            {
                Cells =
                [
                    [floor, floor],
                    [floor],
                ],
            },
        };
        var state = new MergesState(level);
        // Filled beforehand, so the floor that the level lists for (0, 1) must not overwrite it.
        // Cell (1, 1) is missing from the shorter second column and stays None.
        state.Cells[0, 1] = MergesCell.Void;

        _game.Initialize(state, level);

        Assert.Equal([MergesCell.Empty, MergesCell.Empty, MergesCell.Void, MergesCell.None], _game.State);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_combined_step_ends_where_its_last_sensible_step_does()
    {
        var walk = ApplyTileCellStep.CalculateStep(Boards.Config, _game.State, (0, 0), (0, 1));
        // Built on the walk's final state, as steps in a chain follow each other. Its target is
        // void, so the combined step leaves it out and counts 1.
        var blocked = ApplyTileCellStep.CalculateStep(Boards.Config, walk.Final, (2, 0), (2, 1));

        var combined = CombineStep.CalculateStep(Boards.Config, _game.State, [walk, blocked]);

        Assert.Same(walk.Final, combined.Final);
        Assert.StartsWith(
            $"CombineStep. Count: 1{Environment.NewLine}ApplyTileCellStep",
            combined.ToDiagnosticString()
        );
        Assert.False(CombineStep.CalculateStep(Boards.Config, _game.State, [blocked]).MakeSense);
    }

    /// <summary>
    /// Fits a test that makes one change from the cabin. Comparing the previous state with a newly
    /// drawn cabin also shows that the move did not alter the old state in place.
    /// </summary>
    private TStep TheOnly<TStep>(MergesAction action)
    {
        var change = Assert.Single(_changes);
        Assert.Equal(action, change.Action);
        Assert.Equal(Boards.Draw(Cabin), change.Previous);
        Assert.Same(change.Step.Final, _game.State);
        return Assert.IsType<TStep>(change.Step);
    }
}
