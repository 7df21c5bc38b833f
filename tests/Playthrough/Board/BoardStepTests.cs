/*
 * Checks how the board plays the steps that the game makes: flights, refusals, failures, their
 * order, and leaving in the middle of them. The game changes its state at once and the board shows
 * the steps later, frame by frame, so a test makes its moves on rig.Game and then steps or settles
 * the rig before looking at the containers. The last tests turn to what the board relies on: the
 * containers' own rules, effect pools and curve lengths.
 */
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

public class BoardStepTests
{
    /// <summary>
    /// The last row comes first, so passenger a starts at (0, 2) with its seat at (0, 0), and b
    /// starts at (2, 0) with its seat at (2, 2).
    /// </summary>
    private static readonly string[] Cabin = ["a.B", "#.#", "A.b"];

    [Fact]
    public void A_swap_and_a_shift_fly_their_passengers_and_keep_the_map_true()
    {
        using var rig = BoardRig.Arrived(Cabin);
        var (a, b) = (rig.Passenger(0, 2), rig.Passenger(2, 0));

        rig.Game.SwapCells((0, 2), (2, 0));
        // The next moves are made while a is still in flight, so they have to wait for the swap
        // and use the places it leads to: a at (2, 0) and b at (0, 2).
        rig.RunUntil(() => a.IncorrectCharacter.CurrentState == "swap_idle");
        Assert.True(a.Root.Position.Z < 0);
        rig.Game.MoveCell((2, 0), (0, 0));
        rig.Game.MoveCell((0, 2), (1, 1));
        rig.Settle();

        Assert.Equal((a, b), (rig.Passenger(0, 0), rig.Passenger(1, 1)));
        // Passenger a has reached its own seat and sits, while b stands on the floor at (1, 1).
        Assert.Equal((CellState.Sitting, CellState.Active), (a.State, b.State));
        Assert.True(a.CorrectCharacter.Node.Active);
        Assert.All(
            rig.Board.CellsContainer,
            cell =>
                Assert.Equal(
                    rig.Board.BoardSettings.GetCellPosition(rig.Board.CellsContainer[cell]),
                    cell.Root.Position
                )
        );
    }

    [Fact]
    public void A_step_that_fails_is_logged_and_reported_and_the_next_one_plays()
    {
        using var rig = BoardRig.Arrived(Cabin);
        List<MergesStep> played = [];
        rig.Board.OnVisualizationStepFinished += played.Add;
        // The passenger is taken from the board's map only. The game still knows it and makes the
        // step, which then fails when the board looks it up.
        rig.Board.CellsContainer.Remove((0, 2));

        rig.Game.MoveCell((0, 2), (0, 0));
        rig.Game.MoveCell((2, 0), (2, 2));
        rig.Settle();

        Assert.Equal(1, rig.ExpectError(nameof(KeyNotFoundException)));
        // The failed step is reported as finished too, so whoever waits for the steps is not left
        // hanging.
        Assert.Equal(2, played.Count);
        Assert.True(rig.Passenger(2, 2).CorrectCharacter.Node.Active);
    }

    [Fact]
    public void Steps_made_together_play_one_a_frame_in_their_order_and_the_end_is_told_once()
    {
        using var rig = BoardRig.Arrived("abB");
        List<MergesStep> made = [],
            played = [];
        var ends = 0;
        rig.Game.OnGameChanged += (_, _, step) => made.Add(step!);
        rig.Board.OnVisualizationStepFinished += played.Add;
        rig.Board.OnVisualizationFinished += () => ends++;

        // Passenger b sits between a and the free seat, and each of the three tries yields a
        // CantMoveCellStep.
        for (var refusal = 0; refusal < 3; refusal++)
            rig.Game.ApplyTile((0, 0), (2, 0));
        Assert.Empty(played);

        for (var frame = 1; frame <= 3; frame++)
        {
            rig.Step();
            Assert.Equal(made.Take(frame), played);
            // The end is told in the frame of the last step, not after each one.
            Assert.Equal(frame == 3 ? 1 : 0, ends);
        }

        Assert.All(made, step => Assert.IsType<CantMoveCellStep>(step));
        Assert.False(rig.Board.Visualizing);
    }

    [Theory]
    [InlineData("arrival", 0.5)]
    [InlineData("walk", 0.3)]
    [InlineData("refusal", 0.2)]
    [InlineData("flight", 0.6)]
    [InlineData("departure", 1.2)]
    [InlineData("departure", 2.9)]
    public void Leaving_in_the_middle_of_anything_leaves_no_error_sound_or_report_behind(string moment, double seconds)
    {
        // The arrival has to be caught under way, so that case skips the settling and needs no
        // start action of its own.
        using var rig = moment == "arrival" ? new BoardRig(BoardRig.Level(Cabin)) : BoardRig.Arrived(Cabin);
        Action start = moment switch
        {
            "walk" => () => rig.Game.ApplyTile((0, 2), (0, 0)),
            "refusal" => () => rig.Game.ApplyTile((0, 2), (2, 0)),
            "flight" => () => rig.Game.SwapCells((0, 2), (2, 0)),
            "departure" => () => rig.Airbus.WaitingFinish().Forget(),
            _ => () => { },
        };
        start();
        rig.Advance(seconds);
        // The handler is added only now, because steps that finished before leaving are allowed to
        // report.
        rig.Board.OnVisualizationStepFinished += _ => Assert.Fail("A step was reported after the level was left.");

        rig.Leave();
        rig.Advance(1.2);

        Assert.Empty(rig.Host.Sound.Audible);
        // The extra time lets anything still waiting come to light before the test ends.
        rig.Advance(3);
    }

    [Fact]
    public void The_containers_refuse_what_would_break_their_map_and_shuffle_all_at_once()
    {
        using var rig = BoardRig.Arrived("a.b ");
        var cells = rig.Board.CellsContainer;
        var (a, b) = (cells[0, 0], cells[2, 0]);

        Refuses("Can't swap cells. Reason: [3:0] doesn't exist", () => cells.Swap((0, 0), (3, 0)));
        // Floor has an entry in the cell map, so (1, 0) counts as occupied, while the void at (3,
        // 0) has none and can take the move made further down.
        Refuses("Can't move cells. Reason: destination cell [1:0] are not empty", () => cells.Move((0, 0), (1, 0)));
        Refuses("Can't update [2:0] because it already has cell", () => cells.UpdateCell((2, 0), a));
        Refuses("Can't remove cells. Reason: [3:4] doesn't exist", () => cells.Remove((3, 4)));
        // Removing a missing place does not throw, unlike removing a missing cell.
        rig.Board.PlacesContainer.Remove((3, 4));

        // The two exchange places in one call; made one after the other, the first move would meet
        // an occupied cell.
        cells.Shuffle([new((0, 0), (2, 0)), new((2, 0), (0, 0))]);
        cells.Move((2, 0), (3, 0));
        Assert.Equal((b, a, false), (cells[0, 0], cells[3, 0], cells.HasValue((2, 0))));

        static void Refuses(string message, Action change) =>
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(change).Message);
    }

    [Fact]
    public void An_effect_whose_pool_is_bound_after_the_scene_plays_out_and_goes_back()
    {
        using var rig = BoardRig.Arrived(Cabin);
        var sparks = new NodeTemplate<CellEffect>(() =>
            new Node("Sparks").With(
                new ParticleSystem
                {
                    Sprites = [Assets.Get<Sprite>("art/cabin/sparkle")],
                    Burst = 3,
                    Lifetime = 0.5f,
                },
                new ParticleCellEffect()
            )
        );
        var pool = new CellFXPool(rig.Container, new(CellEffectType.None, sparks));
        rig.Container.BindInstance(pool).WithId(CellEffectType.None);

        var effect = rig
            .Container.Resolve<FXController>()
            .SpawnAndWaitForDestroyAsync(CellEffectType.None, rig.PositionOf(1, 1));
        // At 0.3 seconds the particles, which live for 0.5, are still there to be found.
        rig.Advance(0.3);
        Assert.Equal(rig.PositionOf(1, 1), rig.Find("Sparks").Position);
        rig.Await(effect);

        Assert.Equal(5, pool.IdleCount);
    }

    /// <summary>
    /// The curve runs from (0, 0) to (2, 0). A control point on that line gives the plain distance
    /// of 2, a case where the usual closed formula breaks down. With the control at (1, 1) the
    /// length is the square root of 2 plus asinh(1), or 1.4142 + 0.8814 = 2.2956.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(1, 1, 2.2956)]
    [InlineData(0, 0, 2)]
    public void A_curve_has_a_length_even_when_it_is_straight(float controlX, float controlY, float length) =>
        Assert.Equal(
            length,
            BezierUtils.GetLength(Vector2.Zero, new(controlX, controlY), new(2, 0)),
            tolerance: 0.001f
        );
}
