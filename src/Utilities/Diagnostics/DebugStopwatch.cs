/*
 * Times a scope from construction to Dispose, which turns the result into a Record and passes it
 * to a callback. For a nested scope the callback adds the record to the parent's list; for an
 * outermost one it writes the whole tree to the log. Stopwatches, lists and builders come from
 * shared static pools.
 */
using System.Diagnostics;
using System.Text;

namespace Dodirov.Utilities;

/// <summary>Measures a <c>using</c> scope in milliseconds and frames, and logs it with its nested scopes as a tree.</summary>
public readonly struct DebugStopwatch : IDisposable
{
    private static readonly ObjectPool<Stopwatch> Stopwatches = new(() => new());
    private static readonly ObjectPool<List<Record>> RecordLists = new(() => []);
    private static readonly ObjectPool<StringBuilder> Builders = new(() => new());

    private readonly Action<Record> _callback;
    private readonly Stopwatch _stopwatch = Stopwatches.Get();
    private readonly List<Record> _records = RecordLists.Get();
    /// <summary>
    /// Frames are the difference between two readings of the counter, so a scope that ends in the
    /// frame it began in reports 0.
    /// </summary>
    private readonly int _frame = Clock.FrameCount;
    private readonly string _context;

    public DebugStopwatch(string context)
        : this(context, Log) { }

    /// <summary>A nested measurement, which must end before its parent.</summary>
    public DebugStopwatch(string context, DebugStopwatch parent)
        : this(context, parent._records.Add) { }

    private DebugStopwatch(string context, Action<Record> callback)
    {
        _context = context;
        _callback = callback;
        _stopwatch.Restart();
    }

    public void Dispose()
    {
        _stopwatch.Stop();
        _callback(new Record(_context, Clock.FrameCount - _frame, _stopwatch.ElapsedMilliseconds, _records));
        // Returned only after the elapsed time has been read, because the next user restarts it.
        Stopwatches.Return(_stopwatch);
    }

    private static void Log(Record record)
    {
        var text = Builders.Get();
        Append(text, record, indent: 0);
        EngineLog.Info(text.ToString());
        Builders.Return(text.Clear());
    }

    private static void Append(StringBuilder text, Record record, int indent)
    {
        var children = record.Records;
        text.Append('-', indent * 2).Append($"Elapsed={record.ElapsedMs}ms; Frames={record.Frames}");
        text.AppendLine(
            children.Count == 0
                ? $" - {record.Context}"
                : $"; Child={children.Count} ({children.Sum(child => child.ElapsedMs)}ms) - {record.Context}:"
        );
        // Slowest child first; each level adds two dashes, so a grandchild's line starts with
        // four.
        foreach (var child in children.OrderByDescending(child => child.ElapsedMs))
            Append(text, child, indent + 1);

        // The list goes back to the pool empty, and only after the children that it holds have
        // been written.
        children.Clear();
        RecordLists.Return(children);
    }

    private readonly record struct Record(string Context, int Frames, long ElapsedMs, List<Record> Records);
}
