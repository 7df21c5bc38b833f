using Dodirov.Playthroughs;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Benchmarks;

/// <summary>
/// A restart of the largest story level, from the tap on the button until the airplane has arrived and opened its roof. The
/// waits that the game fixes pass on the hand-driven clock at one step a frame, so the time measured is the work of all those
/// frames; less as many idle frames, it is the work that the restart adds. The budget for that is 100 ms.
/// </summary>
[MemoryDiagnoser]
public class TransitionBenchmarks
{
    private const int LargestLevel = 50;

    private Playthrough _game = null!;
    private int _frames;

    /// <summary>Counts the frames of one restart, so that the benchmark runs just as many and asks nothing of the screen.</summary>
    [GlobalSetup]
    public void SetUp()
    {
        _game = Playthrough.AtLevel(LargestLevel);
        var scene = Scenes.Active;
        TapRestart();
        while (Scenes.Active == scene || !_game.IsInLevel || !_game.Board.IsGridInitialized)
        {
            _game.Step();
            _frames++;
        }

        Console.WriteLine($"// a restart lasts {_frames} frames");
    }

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [Benchmark]
    public void Restart()
    {
        TapRestart();
        _game.Step(_frames);
    }

    /// <summary>One frame of the level at rest, to take away from the restart's frames.</summary>
    [Benchmark]
    public void IdleFrame() => _game.Step();

    private void TapRestart() => _game.Click(_game.Find<VedudarerGameplayHudPanel>().RestartButton);
}
