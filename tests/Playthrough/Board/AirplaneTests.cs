/*
 * Checks the airplane around the board on a BoardRig: its fit on the screen, its landing, roof and
 * departure, its sorting orders while lifted, and the edge pieces of its floor. Tests that need a
 * finished landing use BoardRig.Arrived, while those that watch the landing construct the rig
 * themselves and step it. Positions are judged through the camera as points on the screen, and the
 * roof test reads the drawn pixels.
 */
using Dodirov.Content;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

public class AirplaneTests
{
    /// <summary>The shares of the screen's height, from the bottom, at which the booster bar ends and the HUD begins.</summary>
    private const float BoosterBar = 0.2f;
    private const float Hud = 0.91f;

    /// <summary>The rig has no banner. Its room raises the board by this much in a 540 x 960 window, and twice as much in a double one.</summary>
    private const float BannerRoom = 0.33f;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(3, 12)]
    [InlineData(5, 9)]
    [InlineData(6, 10)]
    [InlineData(9, 4)]
    [InlineData(9, 13)]
    public void The_cabin_and_its_labels_fit_between_the_hud_and_the_boosters(int columns, int rows)
    {
        using var rig = BoardRig.Arrived([.. Enumerable.Repeat(new string('#', columns), rows)]);
        // Column letters come first and row numbers after them, so the first label is A and the
        // last is the number of the final row.
        var labels = rig.FindAll<NumberingCellObject>().ToList();

        Assert.Equal(
            [
                .. "ABCDEFGHI"[..columns].Select(letter => $"{letter}"),
                .. Enumerable.Range(1, rows).Select(row => $"{row}"),
            ],
            labels.Select(label => label.Text.Value)
        );
        // The letter is tested near its lower edge with the smaller lift, and the last row's
        // number near its upper edge with the doubled lift, so both extremes must stay between the
        // bars.
        Assert.InRange(Share(labels[0].Node.Position + Vector3.UnitY * (BannerRoom - 0.15f)).Y, BoosterBar, Hud);
        Assert.InRange(Share(labels[^1].Node.Position + Vector3.UnitY * (2 * BannerRoom + 0.5f)).Y, BoosterBar, Hud);
        Assert.InRange(Share(labels[^1].Node.Position - Vector3.UnitX * 0.25f).X, 0, 0.5f);

        Vector2 Share(Vector3 position) => rig.OnScreen(position) / Screen.Size;
    }

    [Fact]
    public void The_airplane_shows_the_boosters_on_landing_then_cheers_closes_and_flies_out_of_sight()
    {
        // Neither passenger has a capital in the plan, so both are at home and the level needs no
        // moves.
        using var rig = new BoardRig(BoardRig.Level("a.b"));
        List<bool> boosterBar = [];
        rig.Airbus.OnChangeBoosterHudState += (show, _) => boosterBar.Add(show);
        // The booster bar is announced on landing, while the roof is still closed and the grid is
        // not yet set up.
        rig.RunUntil(() => boosterBar.Count > 0);
        Assert.True(rig.IsActive("roof"));
        Assert.False(rig.Board.IsGridInitialized);
        rig.Settle();
        Assert.False(rig.IsActive("roof"));

        // The departure is awaited only later, so that the cheering in the middle of it can be
        // seen.
        var departure = rig.Airbus.WaitingFinish();
        rig.RunUntil(() => rig.Passenger(0, 0).CorrectCharacter.CurrentState == "congrats");
        rig.Await(departure);

        Assert.Equal([true, false], boosterBar);
        Assert.True(rig.IsActive("roof"));
        Assert.Empty(rig.FindAll<NumberingCellObject>());
        // Screen heights count from the bottom, so a negative one puts the tail below the lower
        // edge.
        Assert.True(rig.OnScreen(rig.Find("Tail").Position).Y < 0);
    }

    [Fact]
    public void The_roof_folds_away_inside_the_hull_and_never_covers_its_outline()
    {
        using var rig = new BoardRig(BoardRig.Level("a.b", "#.#", "#.#"));
        var landed = false;
        rig.Airbus.OnChangeBoosterHudState += (show, _) => landed |= show;
        rig.RunUntil(() => landed, what: "the airplane lands");

        // The middle of the ink line that the hull art draws along its outer edge, 6 of its pixels wide.
        var outline = rig.FindAll("hull").Select(hull => hull.ToWorld(new Vector2(3, -102) / 200)).ToList();
        var frames = 0;
        // The outline is looked at in each frame of the folding, since a roof that crosses it only
        // for a moment would be missed by a check at the end.
        while (rig.IsActive("roof"))
        {
            foreach (var point in outline)
            {
                var screen = rig.OnScreen(new(point, 0));
                var pixel = rig.PixelAt(screen.X, screen.Y);
                Assert.True(pixel.R < 0.4f && pixel.G < 0.4f, $"The outline at {screen} is {pixel} at frame {frames}.");
            }

            rig.Step();
            frames++;
        }

        // The lower limit makes sure that the loop really watched the fold; a roof gone at once
        // would pass without a single pixel being read.
        Assert.InRange(frames, 10, 120);
    }

    [Fact]
    public void A_lift_takes_the_whole_board_from_under_the_dim_overlay_to_under_the_hand_and_back()
    {
        using var rig = BoardRig.Arrived("a.#", "# #", "A..");
        var settings = rig.Board.BoardSettings;
        var renderers = settings.Board.Node.GetAllInChildren<Renderer>(includeInactive: false).ToList();
        var orders = renderers.ConvertAll(renderer => renderer.SortingOrder);
        List<BoardItem> items = [.. rig.Board.CellsContainer, .. rig.Board.PlacesContainer];
        Assert.All(orders, order => Assert.True(order < BoardOrder.DimOverlay));

        items.ForEach(item => item.ApplyMask(15));
        // The second lift comes before any clearing. One ClearMask must still bring back the first
        // orders, so a repeated lift may not take the raised orders for the ones to restore.
        for (var twice = 0; twice < 2; twice++)
        {
            settings.BackgroundController.ApplyMask(15);
            settings.NumberingController.ApplyMask(15);
            settings.AirbusController.ApplyMask(15);
        }

        Assert.All(
            renderers,
            renderer => Assert.InRange(renderer.SortingOrder, BoardOrder.DimOverlay + 1, BoardOrder.Hand - 1)
        );
        items.ForEach(item => item.ClearMask());
        settings.BackgroundController.ClearMask();
        settings.NumberingController.ClearMask();
        settings.AirbusController.ClearMask();
        // The comparison is by position in the same list, so each renderer must get back its own
        // order.
        Assert.Equal(orders, renderers.Select(renderer => renderer.SortingOrder));
    }

    [Fact]
    public void Every_neighbourhood_of_a_void_cell_has_an_edge_piece()
    {
        using var engine = new TestEngine(GameCatalogue.Create());
        var config = FloorEdges.Config();

        // A cell has 8 neighbours, each floor or void, which makes 2^8 = 256 cases.
        Assert.All(
            Enumerable.Range(0, 256),
            floors =>
            {
                // Each bit is one neighbour, and the blank inserted at index 4 is the void cell in
                // the middle. For floors = 1 the rows are ".  ", "   " and "   ", which is floor
                // at the upper left only, as the plan gives the last row first.
                var marks = string.Concat(Enumerable.Range(0, 8).Select(bit => (floors >> bit & 1) == 1 ? '.' : ' '))
                    .Insert(4, " ");
                var level = BoardRig.Level(marks[..3], marks[3..6], marks[6..]);
                var game = new MergesGame(new MergesConfig(), seed: 1);
                game.Initialize(new MergesState(level), level);

                Assert.True(config.TryGetBackground(game.State, Vector2Int.One, out var pattern), marks);
                // With no floor around it the void cell has a pattern without children; in the
                // other 255 cases something must be drawn.
                Assert.True(floors != 0 == pattern.Item.Build().Children.Count > 0, marks);
            }
        );
    }
}
