/*
 * Sends passengers across small boards and checks both where a walk ends and what holds while it
 * lasts. A test builds a rig, gives an order with ApplyTile and then passes time: RunUntil stops
 * inside a walk, Settle lets it end, and Advance runs for the seconds given. The board's record
 * moves at the order, while the passenger's node follows over later frames, so a test may name a
 * passenger's new cell before the passenger is seen there. Each test disposes its own rig, and
 * they share only the layout.
 */
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

public class WalkTests
{
    /// <summary>
    /// Cells are addressed by column and then row, both from zero with the first string as row 0,
    /// so (3, 0) is B and (0, 2) is A.
    /// </summary>
    private static readonly string[] Cabin = ["a..B", "#..#", "A..b"];

    [Fact]
    public void A_passenger_walks_upright_to_its_seat_and_is_content_there_with_the_same_face_and_lift()
    {
        using var rig = BoardRig.Arrived(Cabin);
        var passenger = rig.Passenger(3, 0);
        var head = passenger.Appearance.Heads[0].Sprite;
        passenger.ApplyMask(15);
        Assert.False(passenger.CorrectCharacter.Node.Active);

        rig.Game.ApplyTile((3, 0), (3, 2));
        // Node turns nearly half round on the way from row 0 to row 2, while Root, read apart from
        // it, has to stay within 15 degrees of upright.
        rig.RunUntil(() => Math.Abs(passenger.Node.Rotation) > 179);
        rig.Step();
        Assert.InRange(passenger.Root.Rotation, -15, 15);
        Assert.Equal("run", passenger.IncorrectCharacter.CurrentState);
        rig.Settle();

        Assert.Same(passenger, rig.Passenger(3, 2));
        Assert.Equal(
            (rig.PositionOf(3, 2), CellState.Sitting, 15),
            (passenger.Node.Position, passenger.State, passenger.MaskOrder)
        );
        Assert.True(passenger.CorrectCharacter.Node.Active);
        // Column 3 gives the letter D and row 2 the number 3, as the label counts rows from one.
        Assert.Equal("D3", passenger.CompleteCharacterIndexText.Value);
        Assert.Same(head, passenger.Appearance.Heads[0].Sprite);
    }

    [Fact]
    public void The_board_stays_busy_and_the_footsteps_go_on_until_the_last_of_two_walks_ends()
    {
        using var rig = BoardRig.Arrived(Cabin);
        var (near, far) = (rig.Passenger(3, 0), rig.Passenger(0, 2));
        var started = 0;
        rig.Board.OnVisualizationStepFinished += _ => started++;

        rig.Game.ApplyTile((3, 0), (2, 0));
        rig.Game.ApplyTile((0, 2), (0, 0));
        // The near walk is one cell long and ends standing, while the far one goes round by column
        // 1, so near is done first.
        rig.RunUntil(() => near.State == CellState.Active);

        // Both events have come while far still runs, so neither the event nor IsPlayingSteps
        // tells that the walks are over; Visualizing does.
        Assert.Equal((2, CellState.Run), (started, far.State));
        Assert.True(rig.Board.Visualizing && rig.HearsFootsteps);
        Assert.False(rig.Board.IsPlayingSteps);
        rig.Settle();
        Assert.False(rig.HearsFootsteps);
    }

    [Theory]
    [InlineData(CellState.GetUp)]
    [InlineData(CellState.Run)]
    [InlineData(CellState.SitDown)]
    public void A_passenger_that_is_sent_on_before_it_has_settled_ends_standing_where_it_was_last_sent(
        CellState interrupted
    )
    {
        using var rig = BoardRig.Arrived(Cabin);
        var passenger = rig.Passenger(0, 2);
        rig.Game.ApplyTile((0, 2), (0, 0));
        rig.RunUntil(() => passenger.State == interrupted);

        // The order starts from (0, 0) because the board already counts the passenger there,
        // wherever its node is. The cell (1, 0) is no seat, hence Active at the end.
        rig.Game.ApplyTile((0, 0), (1, 0));
        rig.Settle();

        Assert.Equal((rig.PositionOf(1, 0), CellState.Active), (passenger.Node.Position, passenger.State));
    }

    [Fact]
    public void A_selected_passenger_shows_the_outline_of_where_it_stands_and_a_seat_tells_it_whether_it_is_home()
    {
        using var rig = BoardRig.Arrived("a.B", "c.#", "A.b");
        var (home, away, walker) = (rig.Passenger(0, 1), rig.Passenger(2, 0), rig.Passenger(0, 2));
        Assert.Equal(0, home.CorrectCharacter.GetInteger(CharacterAnimations.IsCorrect));

        Assert.Equal((true, true, false, false), OutlinesOf(home, selected: true));
        Assert.Equal(0, home.CorrectCharacter.GetInteger(CharacterAnimations.IsCorrect));
        Assert.Equal((false, false, false, false), OutlinesOf(home, selected: false));
        Assert.Equal((false, true, false, false), OutlinesOf(away, selected: true));
        away.Selected = false;

        rig.Game.ApplyTile((0, 2), (1, 2));
        rig.Settle();
        Assert.Equal((false, false, false, true), OutlinesOf(walker, selected: true));
        walker.Selected = false;

        rig.Game.ApplyTile((1, 2), (0, 0));
        rig.Game.ApplyTile((2, 0), (2, 1));
        rig.RunUntil(() => walker.State == CellState.Sitting && away.State == CellState.Sitting);
        // The walker comes to the a at (0, 0), and its correct figure gets Own; the other comes to
        // the # at (2, 1), and its incorrect figure gets Other.
        Assert.Equal(
            ((int)SeatVerdict.Own, (int)SeatVerdict.Other),
            (
                walker.CorrectCharacter.GetInteger(CharacterAnimations.IsCorrect),
                away.IncorrectCharacter.GetInteger(CharacterAnimations.IsCorrect)
            )
        );

        // The selection stays as it was set, which is why callers clear it before they go on.
        static (bool, bool, bool, bool) OutlinesOf(CharacterCellObject passenger, bool selected)
        {
            passenger.Selected = selected;
            return (
                passenger.CorrectOutlineSit.Active,
                passenger.UnCorrectOutlineSit.Active,
                passenger.CorrectOutlineStay.Active,
                passenger.UnCorrectOutlineStay.Active
            );
        }
    }

    [Fact]
    public void A_walk_whose_sounds_fail_is_finished_in_silence()
    {
        using var rig = new BoardRig(
            BoardRig.Level(Cabin),
            sounds => sounds.CategorySettings.RemoveAll(category => category.Category == nameof(VedudarerSounds))
        );

        rig.Game.ApplyTile((0, 2), (0, 0));
        rig.Settle();

        rig.ExpectError("There is no sound");
        Assert.Equal(CellState.Sitting, rig.Passenger(0, 0).State);
    }

    [Fact]
    public void A_press_on_a_walker_reaches_it_and_not_the_floor_under_it()
    {
        using var rig = BoardRig.Arrived(Cabin);
        var passenger = rig.Passenger(0, 2);
        rig.Game.ApplyTile((0, 2), (0, 0));
        // The board has the passenger at (0, 0) by now, yet its node is over (1, 2), so the press
        // has to go by what is seen there.
        rig.RunUntil(() => passenger.Node.Position.X >= rig.PositionOf(1, 2).X);
        var floor = rig.Board.CellsContainer[1, 2];
        List<CellObject> pressed = [];
        passenger.OnPointerDownEvent += pressed.Add;
        floor.OnPointerDownEvent += pressed.Add;

        rig.ClickAt(rig.OnScreen(floor.Node.Position));
        rig.Settle();
        rig.ClickAt(rig.OnScreen(floor.Node.Position));

        // Exactly two entries, in the order of the clicks, show that the first click did not reach
        // the floor as well.
        Assert.Equal([passenger, floor], pressed);
    }

    [Fact]
    public void Two_quick_refusals_show_one_emoji_at_a_time_and_leave_none()
    {
        using var rig = BoardRig.Arrived("abB");

        for (var refusal = 0; refusal < 2; refusal++)
        {
            // The second refusal comes 0.2 s after the first, whose emoji was just seen running,
            // so the new one has to replace it and not join it.
            rig.Game.ApplyTile((0, 0), (2, 0));
            rig.Advance(0.2);
            Assert.Single(rig.Passenger(0, 0).SitBadEmoji.Animators, emoji => emoji.IsRunning);
        }

        rig.Advance(1.5);
        Assert.DoesNotContain(rig.Passenger(0, 0).SitBadEmoji.Animators, emoji => emoji.IsRunning);
    }
}
