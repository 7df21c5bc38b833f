using Dodirov.Harness;
using SkiaSharp;

namespace Dodirov.Benchmarks;

/// <summary>
/// A frame of a developer tool on a raster surface of 540 x 960: a scroll view of 150 rows, each a label and a field, of which
/// about 20 are in view, as in the debug menu with its sections open. A pass records every row; only those in view are drawn.
/// Measured at 0.9 ms a frame, with nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class GuiBenchmarks
{
    private const int Rows = 150;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(540, 960));
    private readonly string[] _names = [.. Enumerable.Range(0, Rows).Select(row => $"Property{row}")];
    private readonly string[] _values = [.. Enumerable.Range(0, Rows).Select(row => $"{row * 0.25f}")];
    private TestEngine _engine = null!;
    private Vector2 _scroll;

    [GlobalSetup]
    public void SetUp()
    {
        _engine = new TestEngine();
        _engine.AddGui(DrawTool);
    }

    [GlobalCleanup]
    public void CleanUp() => _engine.Dispose();

    [Benchmark]
    public void ToolFrame()
    {
        _engine.Step();
        _engine.Draw(_surface.Canvas);
    }

    private void DrawTool()
    {
        Gui.Scale = 540 / 380f;
        using var view = Gui.ScrollView(ref _scroll, height: 600);
        for (var row = 0; row < Rows; row++)
        {
            using var line = Gui.Row();
            Gui.Label(_names[row], width: 155);
            _values[row] = Gui.TextArea(_values[row]);
        }
    }
}
