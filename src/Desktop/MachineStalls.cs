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

    /// <summary>Pieces at speed in a row that end a stall.</summary>
    private const int PiecesToEnd = 2;

    private const int MostStalls = 1 << 16;

    /// <summary>Past this since the last piece, a sleep of a millisecond tells of the machine stopping meanwhile.</summary>
    private static readonly long LateWaking = Stopwatch.Frequency / 250;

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

    /// <summary>
    /// A stall runs from the end of the last piece at speed before its slow ones to the start of the first after them, as it
    /// may have begun and ended while the thread slept; two pieces at speed end it. A waking that comes late counts as slow,
    /// as the machine may have stopped while the thread slept.
    /// </summary>
    private void Watch()
    {
        var least = long.MaxValue;
        var lastEnd = Stopwatch.GetTimestamp();
        var (atSpeedEnd, stallStart, stallEnd, slow, atSpeed) = (lastEnd, 0L, 0L, 0, 0);
        while (!_isStopping)
        {
            Thread.Sleep(1);
            var start = Stopwatch.GetTimestamp();
            _sink += Work(_sink);
            var end = Stopwatch.GetTimestamp();
            least = Math.Min(least, end - start);
            var isSlow = end - start > SlowerBy * least || start - lastEnd > LateWaking;
            lastEnd = end;
            if (isSlow)
            {
                stallStart = slow == 0 ? atSpeedEnd : stallStart;
                (slow, atSpeed) = (slow + 1, 0);
                continue;
            }

            atSpeedEnd = end;
            if (slow == 0)
                continue;

            stallEnd = atSpeed == 0 ? start : stallEnd;
            if (++atSpeed < PiecesToEnd)
                continue;

            Keep(stallStart, stallEnd, slow);
            slow = 0;
        }

        if (slow > 0)
            Keep(stallStart, atSpeed > 0 ? stallEnd : lastEnd, slow);
    }

    private void Keep(long start, long end, int pieces)
    {
        if (pieces < LeastSlowPieces || _count == MostStalls)
            return;

        (_starts[_count], _ends[_count]) = (start, end);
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
