using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// What one GUI component shows. A pass records a tree of elements, reusing those that stand where they stood before, and the
/// tree is laid out afterwards. So controls may come and go at any point of a pass, and input is aimed at what was last seen.
/// </summary>
internal sealed class GuiSurface
{
    private readonly Action _onGui;
    private GuiGroup _group;
    private string _lastLabel = "";
    private bool _isStale = true;

    public GuiSurface(Action onGui, int sortingOrder)
    {
        (_onGui, SortingOrder, _group) = (onGui, sortingOrder, Root);
        Input = new GuiInput(this);
    }

    /// <summary>The surface whose pass is running.</summary>
    public static GuiSurface? Recording { get; private set; }

    public int SortingOrder { get; }

    public GuiGroup Root { get; } = new();

    public GuiInput Input { get; }

    public float Scale { get; set; } = 1;

    public Color Tint { get; set; }

    public bool Enabled { get; set; }

    public bool Changed { get; set; }

    public Rect LastRect => _group.LastRecorded?.Rect ?? default;

    /// <summary>Records the next element of the open group.</summary>
    /// <param name="caption">What it is known by; an empty one stands for the label before it.</param>
    public T Add<T>(GuiStyle style, string caption = "", float? width = null, float? height = null)
        where T : GuiElement, new()
    {
        var element = _group.Record<T>();
        if (element is GuiLabel && caption != "")
            _lastLabel = caption;

        // What was meant for one control must not reach another that has moved into its place.
        var knownAs = caption == "" ? _lastLabel : caption;
        if (element.Caption != knownAs)
            Input.Forget(element);

        (element.Caption, element.Style, element.Width, element.Height) = (knownAs, style, width, height);
        (element.Enabled, element.Tint) = (Enabled, Tint);
        return element;
    }

    public GuiScope Open(GuiGroup group)
    {
        _group = group;
        group.Rewind();
        return new GuiScope(group);
    }

    public void CloseGroup() =>
        Close(_group.Parent is null ? throw new InvalidOperationException("No GUI group is open.") : _group);

    /// <summary>Closes the group, and with it any that an exception has left open inside it.</summary>
    public void Close(GuiGroup group)
    {
        for (; _group != group.Parent && _group.Parent is not null; _group = _group.Parent)
            _group.DropUnrecorded();
    }

    /// <summary>
    /// Runs a pass in which the callers see the pending input. What it records may be half old, half new. The pass runs the
    /// surface's own code, which may change the scenes, so a later cast walks them anew.
    /// </summary>
    public void RunPass()
    {
        Raycaster.Walked = null;
        (Recording, Tint, Enabled, Changed, _lastLabel, _isStale) = (this, Color.White, true, false, "", true);
        Open(Root);
        EngineLog.Guard(this, static surface => surface.Record());
        Close(Root);
        Root.DropUnrecorded();
        Recording = null;
    }

    public void Refresh()
    {
        RunPass();
        Root.Arrange(Screen.Width / Scale);
        Root.Place(Vector2.Zero);
        _isStale = false;
    }

    public GuiElement? ElementAt(Vector2 point)
    {
        if (_isStale)
            Refresh();
        return Root.ChildAt(point);
    }

    public Vector2 FromScreen(Vector2 point) => new Vector2(point.X, Screen.Height - point.Y) / Scale;

    public void Draw(SKCanvas canvas)
    {
        if (Root.Children.Count == 0)
            return;

        canvas.Save();
        canvas.Scale(Scale);
        Root.Draw(new GuiPainter(canvas, Input, Input.FindHovered()));
        canvas.Restore();
    }

    private void Record()
    {
        _onGui();
        if (_group != Root)
            throw new InvalidOperationException("A GUI pass left a group open.");
    }
}
