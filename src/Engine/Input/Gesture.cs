namespace Dodirov.Engine;

/// <summary>One press of a button or a finger, from going down to coming up, and the nodes that it concerns.</summary>
internal sealed class Gesture(int pointerId, PointerEvent press)
{
    /// <summary>A press becomes a drag once it has moved this far.</summary>
    private const float DragThresholdInches = 0.04f;

    /// <summary>A pointer that stood still this long before its release was put down, not flung.</summary>
    private const double RestSeconds = 0.08;

    private readonly Node? _dragged = Dispatch.Nearest<IDragHandler>(press.Hit);
    private Node? _pressed = Dispatch.Nearest<IPointerDownHandler, IPointerUpHandler>(press.Hit);
    private Node? _clicked = Dispatch.Nearest<IPointerClickHandler>(press.Hit);
    private PointerEvent _last = press;
    private double _lastMoveTime;
    private bool _isDragging;

    public int PointerId => pointerId;

    public PointerButton Button => _last.Button;

    public void Begin()
    {
        Dispatch.To<IPointerDownHandler>(_pressed, handler => handler.OnPointerDown(_last));
        Dispatch.To<IDragHandler>(_dragged, handler => handler.OnPotentialDrag(_last));
    }

    public void MoveTo(Vector2 position)
    {
        if (position == _last.Position)
            return;

        _last = _last with { Position = position, Delta = position - _last.Position };
        _lastMoveTime = Clock.UnscaledTime;
        if (
            !_isDragging
            && _dragged is not null
            && Vector2.Distance(position, _last.PressPosition) >= DragThresholdInches * Screen.Dpi
        )
            BeginDrag();
        if (_isDragging)
            Dispatch.To<IDragHandler>(_dragged, handler => handler.OnDrag(_last));
    }

    /// <param name="hit">The node under the release; with none, nothing is clicked.</param>
    public void End(Node? hit)
    {
        if (Clock.UnscaledTime - _lastMoveTime > RestSeconds)
            _last = _last with { Delta = Vector2.Zero };

        var isClick = Dispatch.Nearest<IPointerClickHandler>(hit) == _clicked;
        LetGo();
        if (isClick)
            Dispatch.To<IPointerClickHandler>(_clicked, handler => handler.OnPointerClick(_last));
        if (_isDragging)
            Dispatch.To<IDragHandler>(_dragged, handler => handler.OnEndDrag(_last));
    }

    private void BeginDrag()
    {
        _isDragging = true;
        if (_clicked != _dragged)
            _clicked = null;
        if (_pressed != _dragged)
            LetGo();
        Dispatch.To<IDragHandler>(_dragged, handler => handler.OnBeginDrag(_last));
    }

    private void LetGo()
    {
        Dispatch.To<IPointerUpHandler>(_pressed, handler => handler.OnPointerUp(_last));
        _pressed = null;
    }
}
