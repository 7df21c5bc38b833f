namespace Dodirov.Engine;

/// <summary>A line of text to type in. The first press selects all of it; later ones place the caret.</summary>
public sealed class InputField : Control, IDragHandler, IKeyboardHandler
{
    private const double BlinkSeconds = 1;

    private readonly LineEditor _line = new();
    private readonly Subject<string> _textChanged = new();
    private readonly Subject<string> _editEnded = new();
    private double _lastEditTime;
    private bool _isFirstPress;

    /// <summary>Shows the text. It is anchored left and fills a clipping parent, in which it slides to keep the caret in view.</summary>
    public required Text Label { get; init; }

    /// <summary>A child of the label, of its own width; the field places it and makes it blink.</summary>
    public required RectNode Caret { get; init; }

    /// <summary>A child of the label that the field lays over the selected text.</summary>
    public required RectNode Selection { get; init; }

    /// <summary>Active while there is no text.</summary>
    public Node? Placeholder { get; init; }

    public string Text
    {
        get => _line.Text;
        set => Edit(line => line.Replace(value));
    }

    public bool IsEditing { get; private set; }

    /// <summary>Emits changes only, by the user or by code.</summary>
    public Observable<string> TextChanged => _textChanged;

    /// <summary>Emits when the field loses the keyboard: by Enter, Tab, Escape or a press elsewhere.</summary>
    public Observable<string> EditEnded => _editEnded;

    public void SetWithoutNotify(string text)
    {
        _line.Replace(text);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!_isFirstPress)
            PlaceCaret(pointer, select: false);
        _isFirstPress = false;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) =>
        PlaceCaret(pointer with { Position = pointer.PressPosition }, select: false);

    void IDragHandler.OnDrag(PointerEvent pointer) => PlaceCaret(pointer, select: true);

    void IKeyboardHandler.OnSelected()
    {
        IsEditing = _isFirstPress = IsInteractable;
        Edit(line => line.SelectAll());
    }

    void IKeyboardHandler.OnDeselected()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        Show();
        _editEnded.OnNext(Text);
    }

    void IKeyboardHandler.OnKeyPressed(Key key, KeyModifiers modifiers)
    {
        if (key is Key.Enter or Key.Tab or Key.Escape)
            EventSystem.Current?.Selected = null;
        else if (IsEditing && IsInteractable)
            Edit(line => line.Press(key, modifiers));
    }

    void IKeyboardHandler.OnTextTyped(string text)
    {
        if (IsEditing && IsInteractable)
            Edit(line => line.Insert(text));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEditing = false;
        if (EventSystem.Current is { } system && system.Selected == Node)
            system.Selected = null;
    }

    protected override void LateUpdate() =>
        Caret.Active = IsEditing && (Clock.UnscaledTime - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;

    private void PlaceCaret(PointerEvent pointer, bool select)
    {
        if (Accepts(pointer))
            Edit(line => line.MoveTo(Label.CaretNear(pointer.PositionIn(Label.Node)), select));
    }

    private void Edit(Action<LineEditor> edit)
    {
        var previous = Text;
        edit(_line);
        _lastEditTime = Clock.UnscaledTime;
        Show();
        if (Text != previous)
            _textChanged.OnNext(Text);
    }

    private void Show()
    {
        if (!IsRunning)
            return;

        if (Label.Style.Rich)
            Label.Style = Label.Style with { Rich = false };
        Label.Value = Text;
        Placeholder?.Active = Text.Length == 0;
        Selection.Active = IsEditing && _line.SelectionStart != _line.SelectionEnd;
        Label.RectNode.AnchoredPosition = Label.RectNode.AnchoredPosition with { X = IsEditing ? ShowCaret() : 0 };
    }

    /// <returns>Where the label has to stand for the caret to be in view.</returns>
    private float ShowCaret()
    {
        var (caret, box) = (Label.CaretAt(_line.Caret), Label.RectNode.Rect);
        Cover(Caret, caret with { Width = Caret.Size.X });
        Cover(
            Selection,
            Rect.FromCorners(Label.CaretAt(_line.SelectionStart).Min, Label.CaretAt(_line.SelectionEnd).Max)
        );

        var rightEdge = box.Max.X - Caret.Size.X;
        var slide = Math.Max(Label.RectNode.AnchoredPosition.X, rightEdge - Label.CaretAt(Text.Length).X);
        return Math.Min(0, Math.Min(Math.Max(slide, box.X - caret.X), rightEdge - caret.X));
    }

    private static void Cover(RectNode node, Rect area)
    {
        node.Size = area.Size;
        node.LocalPosition = area.PointAt(node.Pivot).WithZ();
    }
}
