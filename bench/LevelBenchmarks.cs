using Dodirov.Playthroughs;
using SkiaSharp;

namespace Dodirov.Benchmarks;

/// <summary>
/// The largest level of the story, at rest, on a raster surface of 540 x 960. Budgets: a frame costs at most twice a bare
/// Skia loop that draws as many pictures and labels, the game's logic at most 0.5 ms, and an idle frame allocates at most 1 KB.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    /// <summary>Nine by nine cells, the most that a story level has.</summary>
    private const int LargestLevel = 50;

    private const int Width = 540;
    private const int Height = 960;
    private const int PictureSide = 64;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKPaint _ink = new() { Color = SKColors.White, IsAntialias = true };
    private Playthrough _game = null!;
    private SKImage _picture = null!;
    private SKTextBlob _label = null!;
    private Vector2[] _picturePlaces = [];
    private Vector2[] _labelPlaces = [];

    [GlobalSetup]
    public void SetUp()
    {
        _game = Playthrough.AtLevel(LargestLevel);
        _game.Advance(3);

        // The bare loop draws as many pictures and labels as the level shows, each as large as a seat.
        var random = new Random(LargestLevel);
        _picturePlaces = [.. _game.FindAll<SpriteRenderer>().Select(_ => Place(random))];
        _labelPlaces = [.. _game.FindAll<Text>().Select(_ => Place(random))];
        using var bitmap = new SKBitmap(PictureSide, PictureSide);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawCircle(
                PictureSide / 2,
                PictureSide / 2,
                PictureSide / 2 - 2,
                new SKPaint { Color = SKColors.Gold }
            );
        _picture = SKImage.FromBitmap(bitmap);
        _label = SKTextBlob.Create("Level 50", new SKFont(SKTypeface.Default, 24))!;
        Console.WriteLine($"// {_picturePlaces.Length} pictures and {_labelPlaces.Length} labels on active nodes");
    }

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [Benchmark(Baseline = true)]
    public void BareSkia()
    {
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.SkyBlue);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        foreach (var place in _picturePlaces)
            canvas.DrawImage(_picture, place.X, place.Y, sampling);
        foreach (var place in _labelPlaces)
            canvas.DrawText(_label, place.X, place.Y, _ink);
    }

    /// <summary>What the window does each frame: the game's logic, then the drawing.</summary>
    [Benchmark]
    public void Frame()
    {
        _game.Step();
        _game.Draw(_surface.Canvas);
    }

    /// <summary>The game's logic alone: input, flows, tweens, layout.</summary>
    [Benchmark]
    public void Logic() => _game.Step();

    private static Vector2 Place(Random random) =>
        new(random.NextSingle() * (Width - PictureSide), random.NextSingle() * (Height - PictureSide));
}
