namespace Dodirov.Engine;

/// <summary>Something that the user works with the left button or a finger. It has no look: a theme follows its <see cref="State"/>.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, IHoverHandler
{
    private readonly ReactiveProperty<ControlState> _state = new();
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>The control's own switch.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether the control takes input: its own switch is on, and no canvas group above it forbids it.</summary>
    public bool IsInteractable => Interactable && IsRunning && CanvasGroup.AllowInteraction(Node);

    /// <summary>A canvas group never makes it <see cref="ControlState.Disabled"/>, lest a panel turn grey whenever it moves.</summary>
    public ControlState State => _state.Value;

    /// <summary>Emits the present state, and then every change.</summary>
    public Observable<ControlState> StateChanged => _state;

    public virtual void OnPointerDown(PointerEvent pointer) => Set(ref _isPressed, _isPressed || Accepts(pointer));

    public virtual void OnPointerUp(PointerEvent pointer) =>
        Set(ref _isPressed, _isPressed && pointer.Button != PointerButton.Left);

    public void OnPointerEnter(PointerEvent pointer) => Set(ref _isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Set(ref _isHovered, false);

    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsInteractable;

    /// <summary>Also runs whenever the control is enabled, when its look should be taken on at once.</summary>
    protected virtual void OnStateChanged(ControlState state, bool instant) { }

    protected override void OnEnabled() => OnStateChanged(State, instant: true);

    protected override void OnDisabled()
    {
        _isHovered = _isPressed = false;
        RefreshState();
    }

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        var state =
            !Interactable ? ControlState.Disabled
            : _isPressed ? ControlState.Pressed
            : _isHovered ? ControlState.Hover
            : ControlState.Normal;
        if (state == State)
            return;

        _state.Value = state;
        if (IsRunning)
            OnStateChanged(state, instant: false);
    }
}
