/*
 * Turns each host event into calls on nodes found through the current event system. Handle updates
 * the mouse position and the open gestures, one for each pointer and button held down; wheel
 * events go by the node under the pointer, keys and text by the selected node. Refresh works out
 * the hovered node again from the remembered mouse position and sends exit and enter when it
 * changes.
 */
namespace Dodirov.Engine;

/// <summary>Turns the host's events into calls of the nodes' handlers, while an event system runs.</summary>
internal sealed class InputRouter
{
    private static readonly RunLocal<InputRouter> Instance = new();

    private readonly List<Gesture> _gestures = [];
    /// <summary>
    /// Null until the first mouse event and again after focus is lost; Refresh then finds no
    /// hovered node, so the old one gets its exit.
    /// </summary>
    private Vector2? _mouse;
    private Node? _hovered;

    public static InputRouter Current => Instance.Value;

    public void Handle(HostEvent hostEvent)
    {
        switch (hostEvent)
        {
            case HostEvent.PointerMoved moved:
                Move(moved.PointerId, moved.Position);
                break;
            case HostEvent.PointerPressed pressed:
                // Moves first, so that gestures this pointer already holds follow it before the
                // new press joins them.
                Move(pressed.PointerId, pressed.Position);
                Press(pressed);
                break;
            case HostEvent.PointerReleased released:
                Move(released.PointerId, released.Position);
                // The gesture has already been moved to the release point. A release whose press
                // was abandoned, say by a loss of focus, finds no gesture and ends nothing.
                Take(released.PointerId, released.Button)?.End(NodeAt(released.Position));
                break;
            case HostEvent.WheelTurned wheel:
                Turn(wheel);
                break;
            case HostEvent.KeyPressed key:
                Type(key);
                break;
            case HostEvent.TextTyped typed:
                Type(typed);
                break;
            case HostEvent.FocusChanged { HasFocus: false }:
                _mouse = null;
                AbandonGestures();
                break;
        }
    }

    /// <summary>Runs every frame, since things come and go under a mouse that stands still.</summary>
    public void Refresh()
    {
        if (EventSystem.Current is null)
            AbandonGestures();

        var hovered = _mouse is { } mouse ? Dispatch.Nearest<IHoverHandler>(NodeAt(mouse)) : null;
        if (hovered != _hovered)
            Hover(hovered);
    }

    private static Node? NodeAt(Vector2 point) => EventSystem.Current?.Raycast(point)?.Node;

    private static void Turn(HostEvent.WheelTurned wheel) =>
        Dispatch.To<IWheelHandler>(
            Dispatch.Nearest<IWheelHandler>(NodeAt(wheel.Position)),
            handler => handler.OnWheel(wheel.Notches)
        );

    private static void Type(HostEvent.KeyPressed key) =>
        Dispatch.To<IKeyboardHandler>(
            EventSystem.Current?.Selected,
            handler => handler.OnKeyPressed(key.Key, key.Modifiers)
        );

    private static void Type(HostEvent.TextTyped typed) =>
        Dispatch.To<IKeyboardHandler>(EventSystem.Current?.Selected, handler => handler.OnTextTyped(typed.Text));

    private void Move(int pointerId, Vector2 position)
    {
        if (pointerId == HostEvent.Mouse)
            _mouse = position;
        if (EventSystem.Current is null)
            AbandonGestures();

        foreach (var gesture in _gestures)
        {
            // One pointer can hold several gestures, such as left and right mouse buttons down
            // together; all of them move.
            if (gesture.PointerId == pointerId)
                gesture.MoveTo(position);
        }
    }

    private void Press(HostEvent.PointerPressed pressed)
    {
        // A repeated press without a release ends the earlier gesture with no node, which keeps
        // one gesture for each pointer and button.
        Take(pressed.PointerId, pressed.Button)?.End(null);
        if (EventSystem.Current is not { } system)
            return;

        var hit = NodeAt(pressed.Position);
        // Set before the gesture begins, so handlers called by Begin already see the new
        // selection.
        system.Selected = Dispatch.Nearest<IKeyboardHandler>(hit);

        var gesture = new Gesture(
            pressed.PointerId,
            new PointerEvent(pressed.Position) { Button = pressed.Button, Hit = hit }
        );
        _gestures.Add(gesture);
        gesture.Begin();
    }

    private Gesture? Take(int pointerId, PointerButton button)
    {
        var gesture = _gestures.Find(gesture => gesture.PointerId == pointerId && gesture.Button == button);
        // Leaves the list before the caller ends it, so a later abandon cannot end it twice.
        if (gesture is not null)
            _gestures.Remove(gesture);
        return gesture;
    }

    /// <summary>Ends every press without a click, so that nothing stays held down or half dragged.</summary>
    private void AbandonGestures()
    {
        foreach (var gesture in _gestures)
            gesture.End(null);
        _gestures.Clear();
    }

    private void Hover(Node? node)
    {
        var pointer = new PointerEvent(Input.PointerPosition);
        Dispatch.To<IHoverHandler>(_hovered, handler => handler.OnPointerExit(pointer));
        // Changes between the two calls: exit goes to the old node, enter to the new one.
        _hovered = node;
        Dispatch.To<IHoverHandler>(_hovered, handler => handler.OnPointerEnter(pointer));
    }
}
