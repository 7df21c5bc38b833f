/*
 * Collects the engine's log while the component lives and draws it as a window or as a badge.
 * Record takes entries from whichever thread wrote them and queues them under the lock, and the
 * drawing code works on a copy from Snapshot, so the queue is never walked while it changes. OnGui
 * picks the window if it is open, else the badge if that is enabled. Both reading and clearing the
 * queue have to take the same lock.
 */
namespace Dodirov.Core;

/// <summary>The log inside the game: a window that lists it, and a badge at the screen's edge that counts what is new.</summary>
public sealed class LogConsole : GuiComponent
{
    private const int KeptLines = 2000;
    private const int ShownLines = 150;
    private const int PreviewLength = 240;
    private const int BarHeight = 25;

    private static readonly Level[] Levels = Enum.GetValues<Level>();
    private static readonly GuiStyle Badge = GuiSkin.Button with
    {
        Fill = GuiSkin.Window.Fill.WithAlpha(0.85f),
        Weight = FontWeight.Bold,
    };
    private static readonly GuiStyle LineStyle = GuiSkin.Box with { FontSize = 11, KeepsWordsWhole = false };

    // Any thread may write to the log.
    private readonly Lock _lock = new();
    private readonly Queue<Line> _lines = [];
    /// <summary>
    /// Counts per level since the window was last drawn, indexed by the level's number. Level
    /// therefore has to keep values that run from 0 without gaps.
    /// </summary>
    private readonly int[] _unseen = new int[Levels.Length];
    private readonly HashSet<Level> _shownLevels = [.. Levels];
    /// <summary>
    /// The one line shown in full, or null. Lines are compared by reference, so two messages with
    /// the same text open separately.
    /// </summary>
    private Line? _expanded;
    private Vector2 _scroll;

    private enum Level
    {
        Info,
        Warnings,
        Errors,
    }

    /// <summary>Whether the badge shows while the window is closed.</summary>
    public bool PopupEnabled { get; set; }

    public bool IsWindowOpen { get; private set; }

    /// <summary>
    /// The window lists the newest line first, so scrolling back to zero opens it on the latest
    /// messages.
    /// </summary>
    public void ShowLogWindow() => (IsWindowOpen, _scroll) = (true, Vector2.Zero);

    /// <summary>The kept messages with their stack traces, the oldest first.</summary>
    public string GetAllLogs() => string.Join('\n', Snapshot());

    protected override void OnCreated() => EngineLog.Written += Record;

    protected override void OnDestroyed() => EngineLog.Written -= Record;

    protected override void OnGui()
    {
        if (IsWindowOpen)
            DrawWindow(GUITools.ResizeGUI(DebugMenu.Width));
        else if (PopupEnabled)
            DrawBadge(GUITools.ResizeGUI(DebugMenu.Width));
    }

    private static Color ColorOf(Level level) =>
        level switch
        {
            Level.Errors => GuiSkin.Error,
            Level.Warnings => GuiSkin.Warning,
            _ => GuiSkin.Label.TextColor,
        };

    private void Record(LogEntry entry)
    {
        var line = new Line(Clock.RealTime, entry);
        lock (_lock)
        {
            _lines.Enqueue(line);
            _unseen[(int)line.Level]++;
            if (_lines.Count > KeptLines)
                _lines.Dequeue();
        }
    }

    private Line[] Snapshot()
    {
        lock (_lock)
            return [.. _lines];
    }

    private void DrawBadge(Rect area)
    {
        // Moves the badge a fifth of the way down the area; the flexible space then pushes it to
        // the far side of the row.
        Gui.Space(area.PointAt(new Vector2(0.2f)).Y);
        using var row = Gui.Row();
        Gui.FlexibleSpace();
        using var column = Gui.Column(width: 30);
        foreach (var level in Levels)
        {
            var count = _unseen[(int)level];
            if (Gui.Button(count > 99 ? "99+" : $"{count}", Badge with { TextColor = ColorOf(level) }))
                ShowLogWindow();
        }
    }

    private void DrawWindow(Rect area)
    {
        var lines = Snapshot();
        // Runs on each pass while the window is open, so the badge later counts only what came
        // after the last look.
        Array.Clear(_unseen);

        using var window = Gui.Column(GuiSkin.Window, height: Screen.Height / Gui.Scale);
        Gui.Space(area.Y);
        DrawFilters(lines);
        // The two bars, filters above and footer below, and 14 more are taken off: an area 800
        // high leaves 800 - 50 - 14 = 736 for the list.
        using (Gui.ScrollView(ref _scroll, height: area.Height - 2 * BarHeight - 14))
        {
            foreach (
                var line in Enumerable.Reverse(lines).Where(line => _shownLevels.Contains(line.Level)).Take(ShownLines)
            )
                DrawLine(line);
        }

        _scroll = GUITools.ScrollByTouch(_scroll);
        DrawFooter();
    }

    private void DrawFilters(Line[] lines)
    {
        using var row = Gui.Row();
        foreach (var level in Levels)
        {
            // Counts all kept lines of the level, not only the ones the list has room for.
            var text = $"{level} {lines.Count(line => line.Level == level)}";
            _shownLevels.SetMember(
                level,
                Gui.Toggle(_shownLevels.Contains(level), text, GuiSkin.Button, height: BarHeight)
            );
        }
    }

    private void DrawLine(Line line)
    {
        var isExpanded = line == _expanded;
        // A press on the open line folds it, and a press on another line moves the expansion
        // there.
        if (Gui.Button(isExpanded ? line.ToString() : line.Preview, LineStyle with { TextColor = ColorOf(line.Level) }))
            _expanded = isExpanded ? null : line;
    }

    private void DrawFooter()
    {
        using var row = Gui.Row();
        if (Gui.Button("Close Console", height: BarHeight))
            IsWindowOpen = false;
        if (!Gui.Button("Clear", height: BarHeight))
            return;

        lock (_lock)
            _lines.Clear();
    }

    private sealed class Line(double seconds, LogEntry entry)
    {
        public Level Level { get; } =
            entry.IsError ? Level.Errors
            : entry.Severity == LogSeverity.Warning ? Level.Warnings
            : Level.Info;

        public string Preview =>
            field ??= Stamp(
                entry.Message.Length > PreviewLength ? entry.Message[..PreviewLength] + "…" : entry.Message
            );

        public override string ToString() => Stamp(entry.ToString());

        private string Stamp(string text) => $"[{seconds:0.00}] {text}";
    }
}
