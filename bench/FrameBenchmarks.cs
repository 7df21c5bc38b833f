/*
 * Draws one scene in two ways onto the same surface: through the engine, and by a bare loop of
 * Skia calls that serves as the baseline. SetUp has to run before either, since it makes the
 * image, the text blobs and the engine's two node trees. Both sides take their positions from the
 * same static arrays, so they place as many sprites and labels at the same points.
 */
using Dodirov.Harness;
using SkiaSharp;

namespace Dodirov.Benchmarks;

/// <summary>
/// A still frame of 300 sprites and 60 labels on a raster surface of 540 x 960.
/// The budget is 1.5 times a bare Skia loop that draws the same, and no allocation.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Width = 540;
    private const int Height = 960;
    private const int SpriteSide = 48;
    private const float FontSize = 20;

    private const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" viewBox="0 0 48 48">
          <circle cx="24" cy="24" r="21" fill="#ffc53d" stroke="#1f2557" stroke-width="4"/>
        </svg>
        """;

    private static readonly Vector2[] SpritePlaces = Scatter(300);
    private static readonly Vector2[] LabelPlaces = Scatter(60);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKPaint _ink = new() { Color = SKColors.White, IsAntialias = true };
    private TestEngine _engine = null!;
    private SKImage _image = null!;
    private SKTextBlob[] _labels = [];

    [GlobalSetup]
    public void SetUp()
    {
        var sprite = Sprite.FromSvg(Disc);
        // Rasterised once at the size it is drawn, so the baseline's loop only copies pixels.
        _image = sprite.ToTexture(SpriteSide, SpriteSide).Pixels!;
        var font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(FontPackage.Read("Inter-Bold.ttf"))), FontSize)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        // Blobs keep the order of LabelPlaces, because BareSkia pairs the two by index.
        _labels = [.. LabelPlaces.Select((_, index) => SKTextBlob.Create(Caption(index), font)!)];

        _engine = new TestEngine();
        _engine.Add(World(sprite));
        _engine.Add(Labels());
    }

    [GlobalCleanup]
    public void CleanUp() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void BareSkia()
    {
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.Black);
        // Places are sprite centres with y upwards, while Skia draws from the top left corner with
        // y downwards. Hence the flip and the half side of 24: a place at (100, 900) is drawn from
        // (76, 36).
        foreach (var place in SpritePlaces)
            canvas.DrawImage(
                _image,
                place.X - SpriteSide / 2,
                Height - place.Y - SpriteSide / 2,
                new SKSamplingOptions(SKFilterMode.Linear)
            );
        for (var i = 0; i < _labels.Length; i++)
            canvas.DrawText(_labels[i], LabelPlaces[i].X, Height - LabelPlaces[i].Y, _ink);
    }

    [Benchmark]
    public void EngineFrame()
    {
        _engine.Step();
        _engine.Draw(_surface.Canvas);
    }

    private static string Caption(int index) => $"Seat {index}";

    private static Vector2[] Scatter(int count)
    {
        // Seeded with the count, so each run measures the same layout.
        var random = new Random(count);
        // Leaves a margin of two sprite sides, 96, at each edge: x runs from 96 to 444 and y from
        // 96 to 864, so no sprite is cut off.
        var room = new Vector2(Width, Height) - new Vector2(4 * SpriteSide);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                    new Vector2(2 * SpriteSide) + room * new Vector2(random.NextSingle(), random.NextSingle())
                ),
        ];
    }

    /// <summary>The camera shows the sprite pixel for pixel, as the bare loop does.</summary>
    private static Node World(Sprite sprite)
    {
        // Half the view's height in world units: at 100 pixels per unit, 960 / 100 / 2 = 4.8.
        var camera = new Camera { OrthographicSize = Height / sprite.PixelsPerUnit / 2 };
        // Sorting orders 0 to 4 repeat along the list, so list order is not drawing order: sprite
        // 5 has order 0, sprite 4 has order 4.
        return new Node()
            .With(camera)
            .Add(
                SpritePlaces
                    .Select(
                        (place, index) =>
                            new Node { LocalPosition = camera.ScreenToWorld(place).WithZ() }.With(
                                new SpriteRenderer { Sprite = sprite, SortingOrder = index % 5 }
                            )
                    )
                    .ToArray()
            );
    }

    /// <summary>
    /// Both anchors at zero make each place an offset from the parent's corner, to match the bare
    /// loop's coordinates.
    /// </summary>
    private static RectNode Labels() =>
        new RectNode()
            .With(new Canvas())
            .Add(
                LabelPlaces.Select(
                    (place, index) =>
                        new RectNode
                        {
                            AnchorMin = Vector2.Zero,
                            AnchorMax = Vector2.Zero,
                            AnchoredPosition = place,
                        }.With(
                            new Text
                            {
                                Value = Caption(index),
                                Style = new TextStyle { Size = FontSize },
                            }
                        )
                )
            );
}
