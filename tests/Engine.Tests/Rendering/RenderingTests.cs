/*
 * Builds small scenes or raster caches and checks them by single pixels, whole frames, byte counts
 * or the identity of textures. Scene tests add nodes through the helpers at the end, then read the
 * picture with At or PixelsOf, which draw without needing a step. Cache tests count their own
 * frames and show sprites between BeginFrame and EndFrame, since the cache judges by frames how
 * long a scale or tint has lasted. Tests of a faster way to draw render one unchanged scene twice,
 * with a switch of the frame renderer off and on, and compare the bytes.
 */
using SkiaSharp;

namespace Dodirov.Engine.Tests;

/// <summary>The screen is 540 x 960, and the cameras here show one world unit as one pixel, with the origin in the middle.</summary>
public sealed class RenderingTests
{
    private static readonly Vector2 Middle = new(270, 480);
    private static readonly Sprite Square = Svg("""<rect width="100" height="100" fill="#fff"/>""");

    [Fact]
    public void SpritesAndCanvasesShareOneOrderWithinACameraAndOverlaysCoverIt()
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        // Red and blue share order 5, and red wins by its depth: it lies at z 0 and blue at z 1.
        engine.Add(Block(Color.Red, order: 5).As(out var near));
        engine.Add(Block(Color.Blue, order: 5)).LocalPosition = new Vector3(0, 0, 1);
        // The nested canvas asks for order 6 but does not override sorting yet, so both its box
        // and the green one count as order 4, below the sprites.
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera, SortingOrder = 4 })
                .Add(Box(Color.Yellow).With(new Canvas { SortingOrder = 6 }.As(out var nested)), Box(Color.Green))
        );
        Assert.Equal(Color.Red, At(engine, 0, 0));

        near.Active = false;
        Assert.Equal(Color.Blue, At(engine, 0, 0));

        nested.OverrideSorting = true;
        Assert.Equal(Color.Yellow, At(engine, 0, 0));

        // The overlay camera sees the UI layer alone, where nothing lies yet, so stacking it
        // changes no pixel.
        var overlay = AddCamera(engine);
        (overlay.RenderType, overlay.CullingMask) = (CameraRenderType.Overlay, Layers.MaskOf(Layers.UI));
        camera.Stack.Add(overlay);
        Assert.Equal(Color.Yellow, At(engine, 0, 0));

        // Order counts only within a camera: -100 would be the very back for the base camera, but
        // the overlay camera draws after it.
        engine.Add(Block(Color.Cyan, order: -100)).Layer = Layers.UI;
        Assert.Equal(Color.Cyan, At(engine, 0, 0));

        // A canvas with no camera lies over the whole stack of cameras, even with the lowest order
        // of the scene. The draw order, read from the front, has to begin with the same box.
        engine.Add(new RectNode().With(new Canvas { SortingOrder = -200 }).Add(Box(Color.Magenta)));
        Assert.Equal(Color.Magenta, At(engine, 0, 0));
        Assert.Equal(Color.Magenta, DrawOrder.FrontToBack()[0].Drawable.Color);
    }

    [Fact]
    public void ACanvasFollowsItsCameraAndTheScreen()
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        var corner = Box(Color.Red);
        // Anchors and pivot at one hang the box from the top right corner of the root, so it shows
        // where that corner goes when the screen changes.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        var root = engine.Add(new RectNode().With(new Canvas { Camera = camera }, new CanvasScaler()).Add(corner));
        Assert.Equal(new Vector2(1080, 1920), root.Size);

        engine.Host.ScreenSize = new Vector2Int(960, 480);
        (camera.OrthographicSize, camera.Node.Position) = (3, new Vector3(7, -2, 0));
        engine.Step();

        // The scaler keeps the height of 1920 and takes the width from the screen's shape: 1920 *
        // 960 / 480 = 3840, which is four units to a pixel.
        Assert.Equal(new Vector2(3840, 1920), root.Size);
        // At four units to a pixel the box of 100 is 25 pixels wide, so it begins at 960 - 25 =
        // 935: x 936 is inside and 933 is not.
        Assert.Equal((Color.Red, Color.Black), (engine.PixelAt(936, 456), engine.PixelAt(933, 456)));
        // The half height is 3 and the screen twice as wide as high, so the half width is 6. The
        // top right corner is then (7 + 6, -2 + 3).
        Assert.Equal(new Vector2(13, 1), camera.ScreenToWorld(Screen.Size));
    }

    /// <summary>
    /// The outer mask reaches from -100 to 100 both ways, and the inner one from 0 to 100 in
    /// height, so only the upper half of the outer square is left. (0, -50) fails the inner mask
    /// and (150, 50) the outer. (95, 95) fails the rounding: the corner's circle has its centre at
    /// (40, 40), and the point is about 78 away from it, with a radius of 60.
    /// </summary>
    [Theory]
    [InlineData(0, 50, true)]
    [InlineData(95, 5, true)]
    [InlineData(0, -50, false)]
    [InlineData(150, 50, false)]
    [InlineData(95, 95, false)]
    public void GroupsFadeAndNestedMasksClipBothThePictureAndThePointer(int x, int y, bool isInside)
    {
        using var engine = new TestEngine();
        var inner = new RectNode { AnchoredPosition = new Vector2(0, 50), Size = new Vector2(400, 100) };
        var outer = new RectNode { Size = new Vector2(200) }.With(
            new ClipMask { CornerRadius = 60 },
            new CanvasGroup { Alpha = 0.5f }
        );
        inner.With(new ClipMask(), new CanvasGroup { Alpha = 0.4f }).Add(Box(Color.White, side: 500));
        engine.Add(new RectNode().With(new Canvas()).Add(outer.Add(inner)));

        // Masks and groups add no entries of their own to the draw order; the white box is the
        // only one.
        var item = Assert.Single(DrawOrder.FrontToBack());
        // The alphas of nested groups multiply: 0.5 * 0.4 = 0.2, and white at 0.2 over black is 51
        // of 255.
        Assert.Equal(isInside ? Color.FromBytes(51, 51, 51) : Color.Black, At(engine, x, y));
        Assert.Equal(isInside, item.ClipContains(Middle + new Vector2(x, y)));
    }

    [Fact]
    public void ASlicedImageKeepsItsBorderAndItsWayUp()
    {
        using var engine = new TestEngine();
        // The red mark sits in the top left corner, 10 wide and 30 high, since y runs downwards in
        // SVG. It shows both whether the corner is stretched and whether the picture is upside
        // down.
        var sprite = Svg(
            """<rect width="100" height="100" fill="#00f"/><rect width="10" height="30" fill="#f00"/>""",
            """data-border="10 30 20 40" """
        );
        engine.Add(
            new RectNode()
                .With(new Canvas())
                .Add(new RectNode { Size = new Vector2(400) }.With(new Image { Sprite = sprite }))
        );

        // The image reaches from -200 to 200, so this point is 8 from the left and 28 from the
        // top, just inside the mark at its own size. Stretched four times with the image, the mark
        // would also cover the first two points below, 15 from the left and 35 from the top. The
        // third would be red if the picture were upside down.
        Assert.Equal(Color.Red, At(engine, -192, 172));
        Assert.Equal(
            [Color.Blue, Color.Blue, Color.Blue],
            [At(engine, -185, 172), At(engine, -192, 165), At(engine, -192, -190)]
        );
    }

    /// <summary>
    /// The image is 100 wide, so a quarter from the left ends at -25 and holds -40. The round fills
    /// start at the top, so their first quarter is the top right one clockwise and the top left one
    /// the other way.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.LeftToRight, -40, 0)]
    [InlineData(FillMethod.RightToLeft, 40, 0)]
    [InlineData(FillMethod.BottomToTop, 0, -40)]
    [InlineData(FillMethod.TopToBottom, 0, 40)]
    [InlineData(FillMethod.Clockwise, 45, 45)]
    [InlineData(FillMethod.CounterClockwise, -45, 45)]
    public void AQuarterFilledImageShowsOnlyItsFirstQuarter(FillMethod method, int x, int y)
    {
        using var engine = new TestEngine();
        engine.Add(
            new RectNode()
                .With(new Canvas())
                .Add(new RectNode().With(new Image { FillMethod = method, FillAmount = 0.25f }))
        );

        // The other two points are the first one turned by a half and by a quarter round the
        // centre, where nothing may be drawn yet.
        Assert.Equal(
            [Color.White, Color.Black, Color.Black],
            [At(engine, x, y), At(engine, -x, -y), At(engine, y, -x)]
        );
    }

    [Fact]
    public void MasksInTheWorldAndOnACanvasCutHolesOnlyInTheOverlay()
    {
        using var engine = new TestEngine();
        AddCamera(engine);
        engine.Add(Block(Color.Green, side: 500));
        engine.Add(Block(Color.Blue, order: 1, side: 500)).Get<Renderer>()!.IsCutByMasks = true;
        var hole = engine.Add(new Node().With(new SpriteMask { Sprite = Square, Size = new Vector2(50) }));
        // The scaler makes two canvas units one pixel, so this mask stands 200 pixels above the
        // middle and is 50 pixels wide, like the one in the world.
        engine.Add(
            new RectNode()
                .With(new Canvas(), new CanvasScaler())
                .Add(new RectNode { AnchoredPosition = new Vector2(0, 400) }.With(new SpriteMask { Sprite = Square }))
        );
        // Green in the holes, not the black of the background, shows that the block which is not
        // cut by masks stays whole under the blue one.
        Assert.Equal(
            [Color.Green, Color.Blue, Color.Green],
            [At(engine, 0, 0), At(engine, 0, 100), At(engine, 0, 200)]
        );

        hole.Active = false;
        Assert.Equal(Color.Blue, At(engine, 0, 0));
    }

    [Fact]
    public void HalfOpaqueMasksThatOverlapCutAsDeeplyAsBothTogetherAndNothingLaterIsCut()
    {
        using var engine = new TestEngine();
        AddCamera(engine);
        engine.Add(Block(Color.Black, side: 500));
        engine.Add(Block(Color.White, order: 1, side: 500)).Get<Renderer>()!.IsCutByMasks = true;
        engine.Add(Block(Color.Red, order: 2, side: 40)).LocalPosition = new Vector3(0, -150, 0);
        // Each mask is 100 wide, so they reach from -75 to 25 and from -25 to 75: x -60 lies under
        // one of them and x 0 under both.
        foreach (var x in new[] { -25f, 25f })
        {
            var mask = new SpriteMask
            {
                Sprite = Square,
                Size = new Vector2(100),
                Color = new Color(1, 1, 1, 0.5f),
            };
            engine.Add(new Node { LocalPosition = new Vector3(x, 0, 0) }.With(mask));
        }

        var (one, both) = (At(engine, -60, 0), At(engine, 0, 0));
        // Each mask lets half of the white through, so one leaves 0.5 over the black, and both
        // leave 0.5 * 0.5 = 0.25.
        Assert.InRange(one.R, 0.48f, 0.52f);
        Assert.InRange(both.R, 0.23f, 0.27f);
        Assert.Equal([Color.White, Color.Red], [At(engine, 0, 100), At(engine, 0, -150)]);
    }

    [Fact]
    public void ACameraWithATargetIsSeenOnlyThroughItsTexture()
    {
        using var engine = new TestEngine();
        using var target = new RenderTexture(64, 64);
        var camera = AddCamera(engine);
        (camera.TargetTexture, camera.Background, camera.OrthographicSize) = (target, Color.Blue, 100);
        engine.Add(Block(Color.Red)).LocalPosition = new Vector3(0, 50, 0);
        engine.Add(new RectNode().With(new Canvas()).Add(new RectNode().With(new RawImage { Texture = target })));

        // The block reaches from 0 to 100 in the world, so it fills the middle of the image's
        // upper half. At 75 the image has ended, and black there shows that this camera draws
        // nothing on the screen itself.
        Assert.Equal([Color.Red, Color.Blue, Color.Black], [At(engine, 0, 25), At(engine, 0, -25), At(engine, 0, 75)]);
    }

    [Fact]
    public void ABlurredSnapshotComesThoughNoFrameIsShownAndKeepsItsEdgesSolid()
    {
        using var engine = new TestEngine();
        AddCamera(engine).Background = Color.Blue;
        engine.Add(Block(Color.Red));

        using var snapshot = engine.Await(ScreenSnapshot.CaptureBlurred());
        // The green lies under the snapshot on the same node, so it would shine through at the
        // screen's edge if the blur had left the snapshot's edges half clear.
        engine.Add(
            new RectNode().With(new Canvas(), new Image { Color = Color.Green }, new RawImage { Texture = snapshot })
        );

        Assert.Equal((Color.Red, Color.Blue), (At(engine, 0, 0), engine.PixelAt(0, 0)));
        // The block ends at x 50, so some red six pixels further out comes from the blur alone.
        Assert.InRange(At(engine, 56, 0).R, 0.05f, 0.45f);
    }

    [Fact]
    public void OnlyWholePicturesAreDecoded()
    {
        using var original = Square.ToTexture(30, 20);
        var png = original.EncodePng();

        using var decoded = Texture.Decode(png);
        Assert.Equal(new Vector2(30, 20), decoded?.Size);
        // Bytes that are empty, no picture at all or cut short by 30 give null, and no exception.
        Assert.All(
            [
                [],
                [1, 2, 3],
                png[..^30],
            ],
            (byte[] bytes) => Assert.Null(Texture.Decode(bytes))
        );
    }

    [Fact]
    public void AGrowingSpriteIsRasterisedAFewTimesThenExactlyAndTheBudgetHolds()
    {
        // Exactly one raster of the square at scale 4: 400 by 400 pixels of four bytes.
        const long budget = 4 * 400 * 400;
        using var cache = new RasterCache(budget);
        var frame = 0L;
        // The scale climbs by a tenth from 1 to 3.9. The lambda's frame only sets the scale; the
        // cache is given the outer counter, which Show moves on.
        HashSet<Texture> whileGrowing = [.. Enumerable.Range(0, 30).Select(frame => Show(1 + frame / 10f))];
        Assert.InRange(whileGrowing.Count, 2, 5);

        // A scale that lasts earns an exact raster, and these 15 frames are enough for it. That
        // raster fills the budget alone, so all the smaller ones must have gone.
        var atRest = Enumerable.Range(0, 15).Select(_ => Show(4)).ToArray();
        Assert.Equal(new Vector2(400), atRest[^1].Size);
        Assert.Equal(budget, cache.Bytes);

        Texture Show(float scale)
        {
            var texture = ShowSquare(cache, frame++, scale);
            // While growing, a raster a little too small may stand in, but never below 80% of the
            // size shown: at scale 3.9 at least 312 pixels for 390.
            Assert.True(texture.Width >= 80 * scale);
            return texture;
        }
    }

    [Fact]
    public void ASmallSpriteThatPopsInAgainGrowsIntoTheRasterItWasLastShownAt()
    {
        using var cache = new RasterCache();
        var frame = 0L;
        var shown = Enumerable.Range(0, 15).Select(_ => Show(1)).Last();

        // The first step needs only 2.5 pixels and still gets the raster of 100. A raster this
        // small is lent at any smaller scale, unlike the large one in the next test, and so no new
        // one is made on the way up.
        Assert.All(Enumerable.Range(1, 40).Select(frame => Show(frame / 40f)), texture => Assert.Same(shown, texture));
        Assert.Equal(4 * 100 * 100, cache.Bytes);

        Texture Show(float scale) => ShowSquare(cache, frame++, scale);
    }

    [Fact]
    public void AShrinkingSpriteBorrowsNoRasterOfMoreThanTwiceItsSize()
    {
        using var cache = new RasterCache();
        var frame = 0L;
        Assert.Equal(400, Enumerable.Range(0, 15).Select(_ => Show(4)).Last().Width);

        // A popup that was shown at full size scales in again from almost nothing.
        HashSet<Texture> whileGrowing = [.. Enumerable.Range(1, 40).Select(frame => Show(frame / 10f))];
        // Forty scales are shown with at most twelve rasters, the large one among them once the
        // sprite has grown enough to borrow it.
        Assert.InRange(whileGrowing.Count, 3, 12);

        Texture Show(float scale)
        {
            var texture = ShowSquare(cache, frame++, scale);
            // The upper bound is twice the size shown and a pixel for rounding: at scale 0.1 no
            // more than 21 pixels, and the raster of 400 only from about scale 2 on.
            Assert.InRange(texture.Width, 80 * scale, 200 * scale + 1);
            return texture;
        }
    }

    /// <summary>A passenger who stands up takes new scales for all its parts at once, whose rasters are made a few a frame.</summary>
    [Fact]
    public void RastersForScalesThatLastAreMadeAFewAFrame()
    {
        // Seven circles of different radius are seven sprites, so that none can use another's
        // raster.
        var parts = Enumerable
            .Range(1, 7)
            .Select(i => Svg($"""<circle cx="50" cy="50" r="{10 + 5 * i}" fill="#fff"/>"""))
            .ToArray();
        using var cache = new RasterCache();
        var frame = 0L;
        // Gives each part a raster of scale 1, which can be borrowed while those of 0.7 are not
        // made yet.
        Show(1);
        // A raster of 0.7 is 70 by 70 pixels of four bytes, so the growth in bytes divided by that
        // is the number of rasters made in the frame.
        var made = Enumerable.Range(0, 20).Select(_ => Show(0.7f) / (4 * 70 * 70)).ToArray();

        // Borrowed while the scale has yet to last ten frames, then made three a frame.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 3, 3, 1, 0, 0, 0, 0, 0, 0, 0, 0], made);

        long Show(float scale)
        {
            var bytes = cache.Bytes;
            cache.BeginFrame(frame++);
            foreach (var part in parts)
                cache.Get(part, new Vector2(scale));
            cache.EndFrame();
            return cache.Bytes - bytes;
        }
    }

    [Fact]
    public void ScalesNoLongerShownAreLetGoButWhatAFrameShowsAndEachSpritesLastScaleStayTillItGoes()
    {
        var (round, frame) = (Svg("""<circle cx="50" cy="50" r="50" fill="#fff"/>"""), 0L);
        using var cache = new RasterCache();

        // A seat at one size, a glimpse of it larger, then at another size, while a badge is shown at two scales at once.
        Show(60, (Square, 1), (round, 1), (round, 2));
        Show(1, (Square, 3));
        Show(200, (Square, 2), (round, 1), (round, 2));
        // By now the seat's scales 1 and 3 are gone and its scale 2 is left, 200 pixels wide,
        // beside the badge's two at 100 and 200.
        Assert.Equal(4 * (200 * 200 + 100 * 100 + 200 * 200), cache.Bytes);

        // The badge leaves the screen and the seat changes size again: each sprite keeps the scales it was last shown at.
        Show(200, (Square, 1));
        // The badge has not been shown for 200 frames and its two rasters still count. Only the
        // seat's has changed, from 200 pixels to 100.
        Assert.Equal(4 * (100 * 100 + 100 * 100 + 200 * 200), cache.Bytes);

        // A label's sprite that is let go of takes even its last raster with it.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(100, 100)).DrawRect(10, 10, 50, 50, new SKPaint());
        var label = Sprite.FromPicture(recorder.EndRecording(), new Vector2(100));
        Show(1, (Square, 1), (label, 1));
        label.LetGo();
        // One more frame without the label; had its raster stayed, the sum below would be larger
        // by 4 * 100 * 100.
        Show(1, (Square, 1));
        Assert.Equal(4 * (100 * 100 + 100 * 100 + 200 * 200), cache.Bytes);

        void Show(int frames, params (Sprite Sprite, float Scale)[] shown)
        {
            for (var i = 0; i < frames; i++)
            {
                cache.BeginFrame(frame++);
                // A frame may show one sprite at several scales, and each must get a raster no
                // smaller than it needs, even a scale seen for a single frame.
                foreach (var (sprite, scale) in shown)
                    Assert.True(cache.Get(sprite, new Vector2(scale)).Width >= 100 * scale);
                cache.EndFrame();
            }
        }
    }

    /// <summary>
    /// A tint that lasts is multiplied into a raster of its own on a page, which looks as the tint drawn by a filter did; a
    /// fade of the alpha keeps that raster, and a change of colour from frame to frame makes none. Pixel for pixel, since
    /// Skia's software smoothing differs by a few units with a filter and without.
    /// </summary>
    [Fact]
    public void ALastingTintIsBakedIntoARasterThatLooksAsTheFilteredOneDid()
    {
        var badge = Svg(
            """<circle cx="50" cy="50" r="47" fill="#fff"/><rect x="10" y="40" width="80" height="25" fill="#8cf" fill-opacity="0.6"/>"""
        );
        var skin = new Color(0.93f, 0.71f, 0.55f);
        using var cache = new RasterCache();
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        var painter = new Painter(cache);
        var frame = 0L;

        // The first frame with a tint cannot know that it will last, so it draws the plain raster
        // through a filter. The bytes read next are those of the plain raster alone.
        var filtered = Draw(skin.WithAlpha(0.8f));
        var untinted = cache.Bytes;
        for (var i = 0; i < 15; i++)
            Draw(skin.WithAlpha(0.8f));
        var baked = Draw(skin.WithAlpha(0.8f));
        // The tinted raster is as large as the plain one, which stays beside it, so the bytes
        // double.
        Assert.Equal(2 * untinted, cache.Bytes);
        Assert.InRange(filtered.Zip(baked, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
        // Guards the comparison above: if the tint were not drawn at all, both pictures would
        // agree and still be wrong.
        Assert.NotEqual(Draw(Color.White), baked);

        // The alpha is not part of the baked raster, so this fade goes on using it. The second
        // loop has a new colour in every frame, none of which lasts long enough to be baked.
        for (var i = 0; i < 30; i++)
            Draw(skin.WithAlpha(1 - i / 30f));
        for (var i = 0; i < 30; i++)
            Draw(Color.Lerp(skin, Color.White, i / 30f));
        Assert.Equal(2 * untinted, cache.Bytes);

        byte[] Draw(Color color)
        {
            cache.BeginFrame(frame++);
            surface.Canvas.Clear(SKColors.Navy);
            // Turns y over, since the painter's y runs up and the surface's runs down: a height of
            // 100 lands on row 0.
            painter.Begin(surface.Canvas, new Matrix3x2(1, 0, 0, -1, 0, 100), Color.White);
            painter.DrawSprite(badge, new Rect(0, 0, 100, 100), color);
            painter.Flush();
            cache.EndFrame();
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Bytes;
        }
    }

    /// <summary>
    /// Drawn as meshes, as on the graphics card, a scene looks as it does drawn sprite by sprite: what lies between sprites of a
    /// page, a sliced sprite, a clip, a partly filled image, a mask's holes and the fading of a group keep their places.
    /// </summary>
    [Fact]
    public void AFrameDrawnWithMeshesLooksAsOneDrawnSpriteBySprite()
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        var ball = Svg("""<circle cx="50" cy="50" r="45" fill="#fff"/>""");
        var framed = Svg("""<rect width="100" height="100" rx="20" fill="#fff"/>""", """data-border="25 25 25 25" """);
        // The blocks are 120 wide and only 60 apart, so neighbours overlap, and their orders run
        // 0, 1, 2, 0, 1, 2. A mesh that took sprites out of their order would show at once.
        for (var i = 0; i < 6; i++)
        {
            var node = engine.Add(Block(Color.Lerp(Color.Yellow, Color.Cyan, i / 5f), order: i % 3, side: 120));
            (node.LocalPosition, node.LocalRotation) = (new Vector3(-150 + 60 * i, 40 * (i % 2), 0), 17 * i);
            var inner = new SpriteRenderer
            {
                Sprite = ball,
                Color = Color.Red.WithAlpha(0.7f),
                SortingOrder = 1,
                Size = new Vector2(70),
            };
            node.Add(new Node().With(inner));
        }

        engine.Add(Block(Color.Blue, order: 1, side: 200)).Get<Renderer>()!.IsCutByMasks = true;
        engine.Add(
            new Node { LocalPosition = new Vector3(30, 0, 0) }.With(new SpriteMask { Sprite = ball, Size = new(90) })
        );
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera, SortingOrder = 3 }, new CanvasGroup { Alpha = 0.8f })
                .Add(
                    new RectNode { Size = new Vector2(160), AnchoredPosition = new Vector2(0, -200) }
                        .With(new ClipMask { CornerRadius = 30 })
                        .Add(
                            new RectNode { Size = new Vector2(200) }.With(new Image { Sprite = ball }),
                            Box(Color.Green, side: 60).With(new Text { Value = "Seat" }),
                            new RectNode { Size = new Vector2(60), AnchoredPosition = new Vector2(40, 40) }.With(
                                new Image { Sprite = Square, Color = Color.Magenta }
                            )
                        ),
                    new RectNode { Size = new Vector2(220, 80), AnchoredPosition = new Vector2(0, 250) }.With(
                        new Image { Sprite = framed, Color = Color.Green }
                    ),
                    new RectNode { Size = new Vector2(100), AnchoredPosition = new Vector2(-150, 250) }.With(
                        new Image
                        {
                            Sprite = ball,
                            FillMethod = FillMethod.Clockwise,
                            FillAmount = 0.3f,
                        }
                    )
                )
        );

        // Both pictures are drawn with no step between them, so they differ only by the way of
        // drawing.
        FrameRenderer.Current.GathersSpritesInMemory = false;
        var apart = PixelsOf(engine);
        FrameRenderer.Current.GathersSpritesInMemory = true;
        var gathered = PixelsOf(engine);
        var differences = apart.Zip(gathered, (a, b) => Math.Abs(a - b)).ToArray();
        // Smoothed edges come out a little different, so single bytes may be off, but few and not
        // by much. The frame has 540 * 960 * 4 = 2,073,600 bytes, so the average allows a sum of
        // about 41,000 over all of them, far less than a misplaced sprite would cause.
        Assert.InRange(differences.Max(), 0, 48);
        Assert.InRange(differences.Count(difference => difference > 20), 0, 100);
        Assert.InRange(differences.Average(), 0, 0.02);
    }

    /// <summary>
    /// Sprites from a page are drawn together as one mesh, which Skia does not smooth: a turned one gets a fringe that fades
    /// out, and looks as Skia's own smoothed drawing of it does, tint and alpha included, but for a few units along its edges
    /// and a little more at a sharp corner.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-71f, 0.6f)]
    [InlineData(0f, 0.8f)]
    public void ASpriteFromAPageInAMeshLooksAsSkiasOwnDrawingOfIt(float degrees, float alpha)
    {
        var tint = new Color(0.9f, 0.6f, 0.3f, alpha);
        using var cache = new RasterCache();
        using var drawn = SKSurface.Create(new SKImageInfo(120, 120));
        using var expected = SKSurface.Create(new SKImageInfo(120, 120));
        using var painter = new Painter(cache) { GathersSprites = true };
        // Turns round the origin, then turns y over and moves the origin to the middle of the
        // surface. The fractions 0.3 and 0.6 keep the sprite's edges off the pixel grid, where
        // smoothing matters.
        var toDevice = Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * new Matrix3x2(1, 0, 0, -1, 60.3f, 60.6f);
        var area = new Rect(-35, -25, 70, 50);
        // Checks that the raster of 0.7 by 0.5 lies on a shared page, since only sprites from a
        // page are gathered into a mesh. The same page and region then feed Skia's own drawing.
        var shared = Assert.IsType<AtlasTexture>(cache.Get(Square, area.Size / Square.Size));

        drawn.Canvas.Clear(SKColors.Navy);
        painter.Begin(drawn.Canvas, toDevice, Color.White);
        painter.DrawSprite(Square, area, tint);
        painter.Flush();

        expected.Canvas.Clear(SKColors.Navy);
        // Leads from the raster's pixels, whose rows run down from its top left corner, to the
        // sprite's area, where y runs up. Pixel (0, 0) therefore goes to the area's left and upper
        // edge, (-35, 25).
        var toImage = new Matrix3x2(area.Width / shared.Width, 0, 0, -area.Height / shared.Height, area.X, area.Max.Y);
        expected.Canvas.SetMatrix((toImage * toDevice).ToSkia());
        // The filter takes the tint without its alpha, because the paint's colour brings the alpha
        // already; with both, 0.6 would count twice.
        using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia().WithAlpha(255), SKBlendMode.Modulate);
        using var paint = new SKPaint
        {
            Color = tint.ToSkia(),
            ColorFilter = filter,
            IsAntialias = degrees != 0,
        };
        var whole = SKRect.Create(shared.Width, shared.Height);
        expected.Canvas.DrawImage(shared.Page, shared.Region, whole, new SKSamplingOptions(SKFilterMode.Linear), paint);

        var (mesh, skia) = (Bytes(drawn), Bytes(expected));
        var differences = mesh.Zip(skia, (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(differences.Max(), 0, 64);
        Assert.InRange(differences.Count(difference => difference > 20), 0, 4);

        static byte[] Bytes(SKSurface surface)
        {
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Bytes;
        }
    }

    [Fact]
    public void ParticlesFlyAndReportTheirEndOnce()
    {
        using var engine = new TestEngine();
        // The direction of 90 degrees is straight up. After half a second at speed 200 the burst
        // is 100 above the middle, while a particle born as late as 0.3 has risen 40 and, at size
        // 20, no longer touches the middle.
        var particles = new ParticleSystem
        {
            Sprites = [Square],
            Burst = 3,
            Rate = 10,
            Duration = 0.3f,
            StartSize = 20,
            Speed = 200,
            Direction = 90,
        };
        var stops = 0;
        particles.Stopped += () => stops++;
        engine.Add(new RectNode().With(new Canvas(), particles));

        engine.Advance(0.5);
        // The duration of 0.3 is over, but the end is not reported while particles still fly.
        Assert.Equal((Color.White, Color.Black, 0), (At(engine, 0, 100), At(engine, 0, 0), stops));

        engine.Advance(1);
        Assert.Equal((Color.Black, 1), (At(engine, 0, 100), stops));
    }

    /// <summary>
    /// The part of a sprite that is found opaque is opaque in every pixel of a much larger raster of it, and takes most of
    /// what is opaque; a sprite with no opaque part has none.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="100" height="100" fill="#fff"/>""", 0.9)]
    [InlineData("""<circle cx="50" cy="50" r="45" fill="#fff"/>""", 0.3)]
    [InlineData(
        """<rect width="46" height="100" fill="#fff"/><rect x="54" width="46" height="100" fill="#fff"/>""",
        0.4
    )]
    [InlineData("""<rect width="100" height="100" fill="#fff" fill-opacity=".9"/>""", 0)]
    [InlineData(
        """<rect x="10" y="30" width="80" height="40" fill="#fff"/><rect x="10" y="30" width="80" height="40" fill="#f00" fill-opacity=".2"/>""",
        0.25
    )]
    public void TheOpaquePartOfASpriteIsOpaqueAtAnySize(string shapes, double leastShare)
    {
        var sprite = Svg(shapes);
        // The share is a rectangle in parts of the sprite, from 0 to 1, with y running up. For the
        // two bars with a gap it has to stay within one, 0.46 of the whole, as a rectangle over
        // both would hold clear pixels.
        var share = sprite.OpaqueShare;
        // For the sprite of opacity 0.9 the least share is 0 and this line proves little. The
        // pixel loop does it: any pixel of a part wrongly found opaque would have an alpha below
        // 255.
        Assert.InRange(share.Width * share.Height, leastShare, 1);

        using var texture = sprite.ToTexture(400, 400);
        using var pixels = SKBitmap.FromImage(texture.Pixels!);
        // Rounded outwards, so that pixels which the part only touches must be opaque too. An
        // empty share gives empty loops.
        var (left, right) = ((int)MathF.Floor(share.X * 400), (int)MathF.Ceiling(share.Max.X * 400));
        // The share's y runs up and the picture's rows run down, so the top row comes from the
        // upper edge: 1 - Max.Y.
        var (top, bottom) = ((int)MathF.Floor((1 - share.Max.Y) * 400), (int)MathF.Ceiling((1 - share.Y) * 400));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
                Assert.Equal(byte.MaxValue, pixels.GetPixel(x, y).Alpha);
        }
    }

    /// <summary>
    /// A large thing drawn only around the opaque things in front of it looks as it does drawn whole: things turned, faded,
    /// clipped or behind it do not hide it, and the edges of those that do are not left open.
    /// </summary>
    [Fact]
    public void ALargeThingBehindOpaqueOnesLooksAsIfDrawnWhole()
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        // A gradient makes nearly every place its own colour, so a part of the sky that is moved
        // or left out shows in the bytes.
        var sky = Svg(
            """<defs><linearGradient id="g" x2="0.3" y2="1"><stop offset="0" stop-color="#39f"/><stop offset="1" stop-color="#fe8"/></linearGradient></defs><rect width="100" height="100" fill="url(#g)"/>"""
        );
        var ball = Svg("""<circle cx="50" cy="50" r="48" fill="#fff"/>""");
        engine.Add(Block(Color.Green, order: -2, side: 300)).LocalPosition = new Vector3(-100, 300, 0);
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera, SortingOrder = -1 }, new CanvasScaler())
                .Add(new RectNode().Stretch().With(new Image { Sprite = sky }))
        );
        // Plain squares can hide the sky, one of them with edges at half pixels. The one turned by
        // 30 degrees and the one with alpha 0.9 are there to be passed over, or the sky would be
        // missing beside or behind them.
        foreach (
            var (x, y, side, turn, alpha) in new[]
            {
                (0f, 0f, 230.5f, 0f, 1f),
                (150, 300, 180, 0, 1),
                (-200, -300, 250, 30, 1),
                (170, -200, 260, 0, 0.9f),
                (-260, 100, 200, 0, 1),
            }
        )
        {
            var node = engine.Add(Block(Color.White.WithAlpha(alpha), order: 1, side: side));
            (node.LocalPosition, node.LocalRotation) = (new Vector3(x, y, 0), turn);
        }

        var round = engine.Add(
            new Node { LocalPosition = new Vector3(120, 120, 0) }.With(
                new SpriteRenderer
                {
                    Sprite = ball,
                    SortingOrder = 2,
                    Size = null,
                }
            )
        );
        round.LocalScale = new Vector2(2.3f, 2.3f);
        // The red box is larger than its mask, so it hides less than its own rectangle says. The
        // group round the blue one has an alpha of 1 and fades nothing.
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera, SortingOrder = 3 }, new CanvasScaler())
                .Add(
                    new RectNode { Size = new Vector2(300), AnchoredPosition = new Vector2(0, -500) }
                        .With(new ClipMask())
                        .Add(Box(Color.Red, side: 400)),
                    Box(Color.Blue, side: 280).With(new CanvasGroup { Alpha = 1 })
                )
        );

        // Compared byte for byte with no tolerance: drawing less of the sky may not change a
        // single pixel.
        Assert.Equal(Frame(engine, hidesCovered: false), Frame(engine, hidesCovered: true));
    }

    /// <summary>
    /// A large thing with smoothed edges, turned, round-cornered or cut round its centre, looks the same drawn around what
    /// covers it, although its edges pass where the parts meet.
    /// </summary>
    [Theory]
    [InlineData("turned")]
    [InlineData("round")]
    [InlineData("cut round")]
    public void ALargeThingWithSmoothEdgesLooksAsIfDrawnWhole(string edges)
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        var back = new RectNode { Size = new Vector2(500, 800), LocalRotation = edges == "turned" ? 10 : 0 }.With(
            new Image
            {
                Sprite = edges == "round" ? null : Square,
                Color = Color.Green,
                CornerRadius = 80,
                FillMethod = FillMethod.Clockwise,
                FillAmount = edges == "cut round" ? 0.7f : 1,
            }
        );
        engine.Add(new RectNode().With(new Canvas { Camera = camera }, new CanvasScaler()).Add(back));
        // At two units to a pixel the large thing is 250 by 400 pixels, from -125 to 125 and from
        // -200 to 200. The square at (-200, -300) reaches up to (-75, -175) and so covers its
        // lower left corner; the others cover its middle or cross its sides.
        foreach (var (x, y, side) in new[] { (0f, 0f, 230.5f), (150, 300, 180), (-200, -300, 250), (-230, 100, 200) })
            engine.Add(Block(Color.White, order: 1, side: side)).LocalPosition = new Vector3(x, y, 0);

        Assert.Equal(Frame(engine, hidesCovered: false), Frame(engine, hidesCovered: true));
    }

    /// <summary>
    /// What only seems opaque does not hide a large thing behind it: a kind of sprite that draws in its own way, or an image
    /// whose rectangle the layout has turned inside out, which shows nothing.
    /// </summary>
    [Theory]
    [InlineData("own kind")]
    [InlineData("inside out")]
    public void ALargeThingShowsThroughWhatOnlySeemsOpaque(string cover)
    {
        using var engine = new TestEngine();
        var camera = AddCamera(engine);
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera, SortingOrder = 1 }, new CanvasScaler())
                .Add(
                    new RectNode().Stretch().With(new Image { Color = Color.Green }),
                    cover == "inside out"
                        ? new RectNode { Size = new Vector2(-300, 300) }.With(new Image { Sprite = Square })
                        : new RectNode()
                )
        );
        if (cover == "own kind")
            engine.Add(
                new Node().With(
                    new Bar
                    {
                        Sprite = Square,
                        SortingOrder = 2,
                        Size = new Vector2(300),
                    }
                )
            );

        // If either cover were counted as opaque, the green behind it would be left out and the
        // two frames would differ.
        Assert.Equal(Frame(engine, hidesCovered: false), Frame(engine, hidesCovered: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStillFrameAllocatesNothing(bool gathersSprites)
    {
        using var engine = new TestEngine();
        FrameRenderer.Current.GathersSpritesInMemory = gathersSprites;
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var camera = AddCamera(engine);
        engine.AddEventSystem();
        engine.Add(Block(Color.Red, order: 2)).Get<Renderer>()!.IsCutByMasks = true;
        engine.Add(Block(Color.Blue, order: 1).With(new SpriteMask { Sprite = Square }));
        engine.Add(
            new RectNode()
                .With(new Canvas { Camera = camera }, new CanvasScaler(), new ClipMask { CornerRadius = 9 })
                .Add(
                    Box(Color.Green).With(new Text { Value = "Seat" }),
                    new RectNode().With(
                        new Image
                        {
                            Sprite = Square,
                            FillMethod = FillMethod.Clockwise,
                            FillAmount = 0.5f,
                        }
                    )
                )
        );

        // All twenty frames run before the last is looked at, because the first ones may fill
        // caches and grow lists. Only a frame in which nothing changes any more has to be free of
        // allocations.
        Assert.Equal(0, Enumerable.Range(0, 20).Select(_ => BytesOfAFrame()).ToArray()[^1]);

        long BytesOfAFrame()
        {
            // Fetched before the counting starts, so that only the step and the drawing are
            // measured, and only on this thread.
            var canvas = surface.Canvas;
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step();
            engine.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static byte[] Frame(TestEngine engine, bool hidesCovered)
    {
        // The switch stays as it is set after the call, so each call has to name it.
        FrameRenderer.Current.HidesCovered = hidesCovered;
        return PixelsOf(engine);
    }

    /// <summary>The pixels of a frame drawn on a new surface of the screen's size.</summary>
    internal static byte[] PixelsOf(TestEngine engine)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        engine.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Bytes;
    }

    /// <summary>A frame in which the cache shows the square at the scale.</summary>
    private static Texture ShowSquare(RasterCache cache, long frame, float scale)
    {
        // The frame number has to rise from call to call, as the cache counts by it how long a
        // scale has lasted.
        cache.BeginFrame(frame);
        var texture = cache.Get(Square, new Vector2(scale));
        cache.EndFrame();
        return texture;
    }

    /// <summary>
    /// Each sprite is 100 units square, so a scale of 1 is a raster of 100 pixels. The attributes
    /// go on the root element, as the borders of sliced sprites do.
    /// </summary>
    private static Sprite Svg(string shapes, string attributes = "") =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {attributes}>{shapes}</svg>"""
        );

    /// <summary>
    /// The orthographic size is half the height seen: 480 units up and down fill the 960 pixels,
    /// which makes one unit one pixel.
    /// </summary>
    private static Camera AddCamera(TestEngine engine) =>
        engine.Add(new Node()).AddComponent(new Camera { OrthographicSize = Middle.Y });

    private static Node Block(Color color, int order = 0, float side = 100) =>
        new Node().With(
            new SpriteRenderer
            {
                Sprite = Square,
                Color = color,
                SortingOrder = order,
                Size = new Vector2(side),
            }
        );

    private static RectNode Box(Color color, float side = 100) =>
        new RectNode { Size = new Vector2(side) }.With(new Image { Color = color });

    /// <summary>
    /// Takes offsets from the middle of the screen with y running up, as the world has it, so a
    /// test can use one pair of numbers for a node and its pixel. This holds for the screen of 540
    /// by 960 only.
    /// </summary>
    private static Color At(TestEngine engine, float x, float y) => engine.PixelAt(Middle.X + x, Middle.Y + y);

    /// <summary>A sprite that shows only a bar along its foot.</summary>
    private sealed class Bar : SpriteRenderer
    {
        /// <summary>
        /// Fills the lowest 20 units of a square of 300 round the origin. The rest of the sprite's
        /// area stays clear, although its Sprite and Size tell of a full opaque square.
        /// </summary>
        protected internal override void Draw(Painter painter) =>
            painter.FillRect(new Rect(-150, -150, 300, 20), Color);
    }
}
