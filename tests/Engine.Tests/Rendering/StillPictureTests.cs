namespace Dodirov.Engine.Tests;

/// <summary>The screen is 540 x 960; the camera shows one world unit as one pixel, with the origin in the middle.</summary>
public sealed class StillPictureTests
{
    private static readonly Vector2 Middle = new(270, 480);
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
        var walker = engine.Add(new Node().With(new CountingSprite(Color.Green, order: 8).As(out var walkerSprite)));

        for (var frame = 0; frame < 5; frame++)
        {
            walker.LocalPosition = new(0, frame * 10 + 200, 0);
            Assert.Equal(Color.Blue, At(engine, -20, 0));
            Assert.Equal(Color.Red, At(engine, 80, 0));
        }

        Assert.Equal(10, walkerSprite.Draws);
        Assert.InRange(floorSprite.Draws, 2, 4);
        Assert.Equal(floorSprite.Draws, seat.Draws);

        // The walker steps onto the still ones: drawn over them, not into their picture.
        walker.LocalPosition = new(-20, 0, 0);
        Assert.Equal(Color.Green, At(engine, -20, 0));
        walker.LocalPosition = new(0, 300, 0);
        Assert.Equal(Color.Blue, At(engine, -20, 0));

        Settle(engine);
        floor.LocalPosition = new(0, 200, 0);
        Assert.Equal(Color.Black, At(engine, -20, 0));
        Assert.Equal(Color.Blue, At(engine, -20, 200));

        Settle(engine);
        seat.Color = Color.Yellow;
        Assert.Equal(Color.Yellow, At(engine, 80, 0));

        Settle(engine);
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
        Assert.Equal(before + 1, seat.Draws);

        before = seat.Draws;
        for (var frame = 0; frame < 6; frame++)
        {
            seat.Color = frame % 2 == 0 ? Color.Red : Color.Green;
            Assert.Equal(seat.Color, At(engine, 0, 0));
        }

        // Drawn as it is once more, while it stands, and then into the picture.
        Settle(engine);
        Settle(engine);
        Assert.Equal(before + 6 + 2, seat.Draws);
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
        Assert.Null(camera.StillPicture?.Pixels);
    }

    private static void Settle(TestEngine engine)
    {
        for (var frame = 0; frame < 4; frame++)
            At(engine, 0, 0);
    }

    private static Color At(TestEngine engine, float x, float y) => engine.PixelAt(Middle.X + x, Middle.Y + y);

    private sealed class CountingSprite : SpriteRenderer
    {
        public CountingSprite(Color color, int order) =>
            (Sprite, Color, SortingOrder, Size) = (Square, color, order, new(100));

        public int Draws { get; private set; }

        protected internal override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }
}
