using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dodirov.Desktop;

/// <summary>
/// Watches for the moments in which the machine itself runs slow, as a shared or virtual one may do every second or so,
/// whatever the game does: a thread wakes every millisecond to do a fixed piece of work, and pieces in a row that take over
/// four times the least that one ever took mark a stall. Frames timed during one tell of the machine, not of the game. A piece
/// takes some thirty microseconds; with its wakings, the thread keeps a twentieth of a core busy.
/// </summary>
internal sealed class MachineStalls : IDisposable
{
    private const int SlowerBy = 4;

    /// <summary>A lone slow piece may be the thread waiting for a core, which the game's own threads can take.</summary>
    private const int LeastSlowPieces = 2;

    private const int MostStalls = 1 << 16;

    /// <summary>Slow pieces this close together belong to one stall.</summary>
    private static readonly long Apart = Stopwatch.Frequency / 200;

    private readonly long[] _starts = new long[MostStalls];
    private readonly long[] _ends = new long[MostStalls];
    private readonly Thread _thread;
    private volatile bool _isStopping;
    private int _count;
    private double _sink;

    public MachineStalls()
    {
        _thread = new Thread(Watch) { IsBackground = true, Name = "Machine stalls" };
        _thread.Start();
    }

    /// <summary>The stalls so far, in the order they came, as spans of <see cref="Stopwatch"/> timestamps.</summary>
    public (long Start, long End)[] Stop()
    {
        _isStopping = true;
        _thread.Join();
        return [.. Enumerable.Range(0, _count).Select(i => (_starts[i], _ends[i]))];
    }

    public void Dispose()
    {
        if (!_isStopping)
            Stop();
    }

    private void Watch()
    {
        var least = long.MaxValue;
        var (first, last, pieces) = (0L, 0L, 0);
        while (!_isStopping)
        {
            Thread.Sleep(1);
            var start = Stopwatch.GetTimestamp();
            _sink += Work(_sink);
            var end = Stopwatch.GetTimestamp();
            least = Math.Min(least, end - start);
            if (end - start <= SlowerBy * least)
                continue;

            if (pieces > 0 && start - last > Apart)
                Keep(first, last, pieces);
            if (pieces == 0 || start - last > Apart)
                (first, pieces) = (start, 0);
            (last, pieces) = (end, pieces + 1);
        }

        if (pieces > 0)
            Keep(first, last, pieces);
    }

    private void Keep(long first, long last, int pieces)
    {
        if (pieces < LeastSlowPieces || _count == MostStalls)
            return;

        // The stall may have begun while the thread slept before its first slow piece.
        (_starts[_count], _ends[_count]) = (first - Stopwatch.Frequency / 1000, last);
        _count++;
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static double Work(double seed)
    {
        var sum = seed;
        for (var i = 0; i < 10_000; i++)
            sum = sum * 0.999_999 + i * 0.5;
        return sum * 1e-300;
    }
}
