using Dodirov.Playthroughs;
using Dodirov.Utilities;
using Dodirov.Vedudarer.Game;
using SkiaSharp;

namespace Dodirov.Benchmarks;

/// <summary>
/// The frames of a tap on a standing passenger of the largest level, which selects it and the next one lets go of it, each
/// after a drawn frame, as in the window. Press and Release are each one frame's logic, its event and all; Quiet is a frame
/// with no event, for comparison. Budget: the game's logic at most 0.5 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class TapBenchmarks
{
    private const int LargestLevel = 50;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(540, 960));
    private Playthrough _game = null!;
    private Vector2 _point;
    private bool _isPressed;

    [GlobalSetup]
    public void SetUp()
    {
        _game = Playthrough.AtLevel(LargestLevel);
        _game.Advance(3);
        var state = _game.State;
        var passenger = state.GetCoords().First(coord => state.Cells[coord] is { IsTile: true, HasSeat: false });
        _point = _game.PointOf(passenger);

        _game.Tap(passenger);
        if (!_game.Resolve<InputMovingController>().HasSelected)
            throw new InvalidOperationException($"A tap on {passenger} selects nobody.");
        _game.Tap(passenger);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _game.Dispose();
        _surface.Dispose();
    }

    [IterationSetup(Target = nameof(Press))]
    public void BeforePress() => DrawAfter(isPressed: false);

    [IterationSetup(Target = nameof(Release))]
    public void BeforeRelease() => DrawAfter(isPressed: true);

    [IterationSetup(Target = nameof(Quiet))]
    public void BeforeQuiet() => DrawAfter(isPressed: false);

    [Benchmark, InvocationCount(1)]
    public void Press() => Send(new HostEvent.PointerPressed(HostEvent.Mouse, _point, PointerButton.Left));

    [Benchmark, InvocationCount(1)]
    public void Release() => Send(new HostEvent.PointerReleased(HostEvent.Mouse, _point, PointerButton.Left));

    [Benchmark, InvocationCount(1)]
    public void Quiet() => _game.Step();

    private void Send(HostEvent hostEvent)
    {
        _game.Host.Send(hostEvent);
        _game.Step();
        _isPressed = hostEvent is HostEvent.PointerPressed;
    }

    /// <summary>Presses or lets go first where the last benchmark left the other, then draws the frame.</summary>
    private void DrawAfter(bool isPressed)
    {
        if (_isPressed != isPressed)
            Send(
                isPressed
                    ? new HostEvent.PointerPressed(HostEvent.Mouse, _point, PointerButton.Left)
                    : new HostEvent.PointerReleased(HostEvent.Mouse, _point, PointerButton.Left)
            );
        _game.Draw(_surface.Canvas);
    }
}
