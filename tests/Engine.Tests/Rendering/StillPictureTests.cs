/*
 * Checks that a camera with StillOrders keeps sprites of those sorting orders in one picture and
 * reuses it until something in it changes. The tests read two things: pixel colours, which show
 * that a frame looks right, and CountingSprite.Draws, which shows whether a sprite was really
 * drawn again or came from the picture. Each call to At or PixelsOf draws a frame, so the number
 * and order of these calls is part of what is tested. Most tests call Settle first, so that the
 * picture stands before the change under test.
 */
namespace Dodirov.Engine.Tests;

/// <summary>The screen is 540 x 960; the camera shows one world unit as one pixel, with the origin in the middle.</summary>
public sealed class StillPictureTests
{
    /// <summary>
    /// Half the screen in pixels. Its Y also serves as OrthographicSize: 480 units from the middle
    /// to the edge makes 960 units over 960 pixels.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);
    /// <summary>
    /// White, so that a sprite's own Color comes out unaltered and can be compared exactly with the
    /// pixel read.
    /// </summary>
    private static readonly Sprite Square = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff"/></svg>""",
        "square"
    );

    [Fact]
    public void StillOrdersAreDrawnOnceWhileTheyStandAndAgainOnTheFrameThatTheyChange()
    {
        using var engine = new TestEngine();
        engine.Add(new Node()).AddComponent(new Camera { OrthographicSize = Middle.Y, StillOrders = new(1, 5) });
        var floor = engine.Add(new Node().With(new CountingSprite(Color.Blue, order: 1).As(out var floorSprite)));
        engine.Add(new Node().With(new CountingSprite(Color.Red, order: 3).As(out var seat))).LocalPosition = new(
            60,
            0,
            0
        );
        // Order 8 lies outside the still orders, so this sprite is drawn on every frame.
        var walker = engine.Add(new Node().With(new CountingSprite(Color.Green, order: 8).As(out var walkerSprite)));

        for (var frame = 0; frame < 5; frame++)
        {
            // Runs from 200 to 240, so the walker's lower edge stays at 150 or above, clear of
            // both points read at height 0.
            walker.LocalPosition = new(0, frame * 10 + 200, 0);
            Assert.Equal(Color.Blue, At(engine, -20, 0));
            Assert.Equal(Color.Red, At(engine, 80, 0));
        }

        // Five rounds with two reads each make ten frames, and the walker is drawn in all ten.
        Assert.Equal(10, walkerSprite.Draws);
        // Over the same ten frames the floor is drawn a few times at first, until the picture
        // holds it, and then no more. The seat must match it exactly, as both go into the same
        // picture.
        Assert.InRange(floorSprite.Draws, 2, 4);
        Assert.Equal(floorSprite.Draws, seat.Draws);

        // The walker steps onto the still ones: drawn over them, not into their picture.
        walker.LocalPosition = new(-20, 0, 0);
        Assert.Equal(Color.Green, At(engine, -20, 0));
        walker.LocalPosition = new(0, 300, 0);
        Assert.Equal(Color.Blue, At(engine, -20, 0));

        Settle(engine);
        // The walker now spans 250 to 350 and the floor will span 150 to 250, so the read at
        // height 200 meets the floor alone. The read just after the move is the first frame that
        // could show a stale picture.
        floor.LocalPosition = new(0, 200, 0);
        Assert.Equal(Color.Black, At(engine, -20, 0));
        Assert.Equal(Color.Blue, At(engine, -20, 200));

        Settle(engine);
        seat.Color = Color.Yellow;
        Assert.Equal(Color.Yellow, At(engine, 80, 0));

        Settle(engine);
        // Shrinks the seat from 10..110 to 55..65 across, so the point at 80 falls outside it,
        // while 60 is still inside for the next step.
        seat.Size = new(10);
        Assert.Equal(Color.Black, At(engine, 80, 0));

        Settle(engine);
        seat.Sprite = null;
        Assert.Equal(Color.Black, At(engine, 60, 0));
    }

    /// <summary>
    /// A lone change, such as a seat that lights up, goes into a new picture on the frame that it comes; changes that follow each
    /// other closely are drawn as they are, until they stand still again.
    /// </summary>
    [Fact]
    public void ALoneChangeIsPicturedAtOnceAndChangesInARowOnlyOnceTheyStop()
    {
        using var engine = new TestEngine();
        engine.Add(new Node()).AddComponent(new Camera { OrthographicSize = Middle.Y, StillOrders = new(1, 5) });
        engine.Add(new Node().With(new CountingSprite(Color.Blue, order: 1).As(out var seat)));
        Settle(engine);

        var before = seat.Draws;
        seat.Color = Color.Yellow;
        for (var frame = 0; frame < 4; frame++)
            Assert.Equal(Color.Yellow, At(engine, 0, 0));
        // Four frames, one draw: the first puts the new colour into the picture and the other
        // three reuse it.
        Assert.Equal(before + 1, seat.Draws);

        before = seat.Draws;
        for (var frame = 0; frame < 6; frame++)
        {
            // Alternates so that each frame brings a real change; the first, red, also differs
            // from the yellow left from before.
            seat.Color = frame % 2 == 0 ? Color.Red : Color.Green;
            Assert.Equal(seat.Color, At(engine, 0, 0));
        }

        // Drawn as it is once more, while it stands, and then into the picture.
        Settle(engine);
        Settle(engine);
        Assert.Equal(before + 6 + 2, seat.Draws);
    }

    public static TheoryData<string, bool, bool> Changes()
    {
        var changes = new TheoryData<string, bool, bool>();
        foreach (var gathersSprites in new[] { false, true })
        {
            foreach (var change in new[] { "colour", "place", "no sprite", "gone", "new", "two", "apart", "in a row" })
                changes.Add(change, gathersSprites, true);
            // With these two the far sprite must be drawn again, hence false. In all there are ten
            // changes for each of the two ways of gathering, so twenty cases.
            foreach (var change in new[] { "untold", "large" })
                changes.Add(change, gathersSprites, false);
        }

        return changes;
    }

    /// <summary>
    /// The picture made again only where it changed is, to the byte, the picture made whole, with a turned, half clear sprite
    /// beside the change whose smoothed edges are drawn again. A sprite far from the change is not drawn again, unless some
    /// still sprite cannot tell where it draws or the change covers most of the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void APictureMadeAgainWhereItChangedIsThePictureMadeWhole(string change, bool gathersSprites, bool isPartial)
    {
        using var engine = new TestEngine();
        FrameRenderer.Current.GathersSpritesInMemory = gathersSprites;
        var camera = engine
            .Add(new Node())
            .AddComponent(new Camera { OrthographicSize = Middle.Y, StillOrders = new(1, 5) });
        var floor = Add(engine, new SpriteRenderer { Color = Color.Gray, SortingOrder = 1 }, new(0, 0), side: 400);
        var lamp = Add(engine, new SpriteRenderer { Color = Color.White, SortingOrder = 1 }, new(20, -150), side: 30);
        // The fractions put the edges between pixels, where a partial redraw would most easily
        // differ from a whole one. The turned sprite overlaps this one, so a change here touches
        // its smoothed edges too.
        var seat = Add(engine, new SpriteRenderer { Color = Color.Red, SortingOrder = 3 }, new(60.5f, 0.25f));
        var turned = Add(
            engine,
            new SpriteRenderer { Color = Color.Cyan.WithAlpha(0.6f), SortingOrder = 3 },
            new(125, 40)
        );
        turned.Node.LocalRotation = 17;
        // Added for its own case alone, since its presence among the still sprites would make the
        // other cases redraw everything.
        var untold =
            change == "untold"
                ? Add(engine, new UntoldSprite { Color = Color.Green, SortingOrder = 4 }, new(-100, -300), side: 60)
                : null;
        // Spans 300 to 400 in height, beyond the floor's edge at 200, so that the partial changes
        // do not reach it.
        var far = Add(engine, new CountingSprite(Color.Blue, order: 2), new(-150, 350));
        Settle(engine);

        switch (change)
        {
            case "colour":
                seat.Color = Color.Yellow;
                break;
            case "place":
                seat.Node.LocalPosition = new(71.3f, 12.6f, 0);
                break;
            case "no sprite":
                seat.Sprite = null;
                break;
            case "gone":
                seat.Node.Active = false;
                break;
            case "new":
                Add(engine, new SpriteRenderer { Color = Color.Magenta, SortingOrder = 3 }, new(90, -30), side: 50);
                break;
            case "two":
                seat.Color = Color.Yellow;
                turned.Node.LocalRotation = 24;
                break;
            case "in a row":
                // Drawn as they are, and pictured once they stand, over the picture from before they began.
                for (var step = 1; step <= 3; step++)
                {
                    seat.Node.LocalPosition = new(60.5f + 7 * step, 0.25f, 0);
                    RenderingTests.PixelsOf(engine);
                }

                // The first frame at rest is still drawn directly; the one after it, read below,
                // makes the picture.
                RenderingTests.PixelsOf(engine);
                break;
            case "apart":
                lamp.Node.Active = false;
                seat.Node.Active = false;
                break;
            case "untold":
                untold!.Color = Color.Yellow;
                break;
            case "large":
                // 500 x 900 is about 87% of the 540 x 960 screen.
                floor.Size = new(500, 900);
                break;
        }

        // Taken after the switch, so that frames drawn within "in a row" don't count.
        var farDraws = far.Draws;
        var partly = RenderingTests.PixelsOf(engine);
        Assert.Equal(isPartial ? farDraws : farDraws + 1, far.Draws);

        // Dropping the picture forces a whole one, with nothing older to build on, to compare with
        // the partial result.
        camera.StillPicture!.Dispose();
        camera.StillPicture = null;
        Settle(engine);
        Assert.Equal(RenderingTests.PixelsOf(engine), partly);
    }

    [Fact]
    public void ADrawableThatCannotTellWhatItShowsIsNeverTakenForStill()
    {
        using var engine = new TestEngine();
        engine.Add(new Node()).AddComponent(new Camera { OrthographicSize = Middle.Y, StillOrders = new(1, 5) });
        engine.Add(new Node().With(new CountingSprite(Color.Blue, order: 1).As(out var floor)));
        engine.Add(new Node().With(new ParticleSystem { SortingOrder = 2, Sprites = [Square] }));

        for (var frame = 0; frame < 5; frame++)
            Assert.Equal(Color.Blue, At(engine, 0, 0));
        // Five frames, five draws: the particle system, among the still orders, keeps the floor
        // from being pictured too.
        Assert.Equal(5, floor.Draws);
    }

    [Fact]
    public void NoPictureIsMadeOrDrawnWhileNothingHasAStillOrder()
    {
        using var engine = new TestEngine();
        var camera = engine
            .Add(new Node())
            .AddComponent(new Camera { OrthographicSize = Middle.Y, StillOrders = new(1, 5) });
        engine.Add(new Node().With(new CountingSprite(Color.Blue, order: 8)));

        Settle(engine);
        Assert.Equal(Color.Blue, At(engine, 0, 0));
        // Passes both when no picture object exists and when one exists without pixels.
        Assert.Null(camera.StillPicture?.Pixels);
    }

    /// <summary>
    /// Four frames without a change, enough for a picture to be made after the changes before it.
    /// </summary>
    private static void Settle(TestEngine engine)
    {
        for (var frame = 0; frame < 4; frame++)
            At(engine, 0, 0);
    }

    /// <summary>
    /// Draws a frame and reads one pixel, given from the middle of the screen: (-20, 0) is pixel
    /// (250, 480).
    /// </summary>
    private static Color At(TestEngine engine, float x, float y) => engine.PixelAt(Middle.X + x, Middle.Y + y);

    private static T Add<T>(TestEngine engine, T sprite, Vector2 place, float side = 100)
        where T : SpriteRenderer
    {
        (sprite.Sprite, sprite.Size) = (Square, new(side));
        engine.Add(new Node { LocalPosition = new(place, 0) }.With(sprite));
        return sprite;
    }

    private sealed class CountingSprite : SpriteRenderer
    {
        public CountingSprite(Color color, int order) =>
            (Sprite, Color, SortingOrder, Size) = (Square, color, order, new(100));

        public int Draws { get; private set; }

        /// <summary>
        /// Tells, around the node's own origin, where the sprite draws. UntoldSprite has no such
        /// override, which is the difference that the "untold" case rests on.
        /// </summary>
        internal override Rect? Reach => Size is { } size ? Rect.FromCenter(Vector2.Zero, size) : null;

        protected internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }

    /// <summary>Draws as a sprite does, but as a kind of its own tells nothing of where.</summary>
    private sealed class UntoldSprite : SpriteRenderer;
}
