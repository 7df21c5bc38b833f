namespace LevelEditor.Scripts;

/// <summary>A board element, on a node with a collider, that publishes its clicks and drags. A drag never counts as a click.</summary>
public abstract class InteractableGridCellObject
    : Component,
        IDisposable,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IPointerClickHandler
{
    private readonly Subject<(InteractableGridCellObject Element, PointerButton Button)> _click = new();
    private readonly Subject<(InteractableGridCellObject Element, DragInfo Info)> _drag = new();
    private bool _isTerminateClick;
    private bool _isDrag;

    public Observable<(InteractableGridCellObject Element, PointerButton Button)> ClickObservable => _click;

    public Observable<(InteractableGridCellObject Element, DragInfo Info)> DragObservable => _drag;

    /// <summary>The last click that was passed on.</summary>
    public PointerEvent? PointerClickEventData { get; private set; }

    /// <summary>Completes the streams instead of disposing them, as an element is replaced from inside its own events.</summary>
    public virtual void Dispose()
    {
        _click.OnCompleted();
        _drag.OnCompleted();
        GC.SuppressFinalize(this);
    }

    public virtual void OnPointerDown(PointerEvent pointer) => DragStart(Publish(DragState.Start));

    public virtual void OnDrag(PointerEvent pointer)
    {
        var info = Publish(DragState.Continue);
        _isTerminateClick = _isDrag = true;
        Drag(info);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDrag)
            return;

        DragEnd(Publish(DragState.End));
        _isDrag = false;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (_isTerminateClick)
            return;

        PointerClickEventData = pointer;
        _click.OnNext((this, pointer.Button));
        Click();
    }

    public virtual void Show() { }

    public virtual void Hide() { }

    protected virtual void Click() { }

    protected virtual void DragStart(DragInfo dragInfo) { }

    protected virtual void Drag(DragInfo dragInfo) { }

    protected virtual void DragEnd(DragInfo dragInfo) => AllowClicksNextFrame().Forget();

    private async Task AllowClicksNextFrame()
    {
        await Wait.NextFrame();
        _isTerminateClick = false;
    }

    private DragInfo Publish(DragState state)
    {
        var info = new DragInfo(state);
        _drag.OnNext((this, info));
        return info;
    }
}
