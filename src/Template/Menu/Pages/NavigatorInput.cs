namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The surface that turns sideways drags into steps, swipes and releases. Movements are in screen pixels.</summary>
public sealed class NavigatorInput : Component, IDragHandler
{
    /// <summary>Degrees off the horizontal.</summary>
    private const float AllowedDragAngle = 45;

    /// <summary>The canvas units that a gesture's last movement must exceed to be a swipe.</summary>
    private const float SwipeThreshold = 10;

    private readonly Subject<Vector2> _onPositionChanged = new();
    private readonly Subject<Vector2> _onSwiped = new();
    private readonly Subject<Unit> _onPointerUp = new();
    private IReadOnlyList<Node> _disabledDragObjects = [];
    private bool _isInteractable = true;
    private bool _isMoved;

    /// <summary>A gesture is judged once, at its first step.</summary>
    private bool? _isDragAllowed;

    public Observable<Vector2> OnPositionChanged => _onPositionChanged;

    public Observable<Vector2> OnSwiped => _onSwiped;

    /// <summary>A gesture that moved the strip has ended without a swipe.</summary>
    public Observable<Unit> OnPointerUp => _onPointerUp;

    /// <summary>Read at each use, because the window can be resized.</summary>
    private float Scale => Node.GetInParents<Canvas>()?.Root.ScaleFactor ?? 1;

    public void SetInteractable(bool isInteractable) => _isInteractable = isInteractable;

    public void SetDisabledDragObjects(IReadOnlyList<Node>? nodes) => _disabledDragObjects = nodes ?? [];

    public bool CheckIfDragPossible(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) < AllowedDragAngle
            && !_disabledDragObjects.Any(node => pointer.Hit?.IsWithin(node) == true);
    }

    public void OnBeginDrag(PointerEvent pointer) => (_isMoved, _isDragAllowed) = (false, null);

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isInteractable)
            return;

        _isDragAllowed ??= CheckIfDragPossible(pointer);
        if (_isDragAllowed == false || pointer.Delta.X == 0)
            return;

        _onPositionChanged.OnNext(pointer.Delta);
        _isMoved = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_isInteractable)
            return;

        if (_isDragAllowed == true && pointer.Delta.Length() / Scale > SwipeThreshold)
            _onSwiped.OnNext(pointer.Delta);
        else if (_isMoved)
            _onPointerUp.OnNext(Unit.Default);
    }
}
