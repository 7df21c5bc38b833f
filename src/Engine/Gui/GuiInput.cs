/*
 * Turns host events into state that a pass can read. `Handle` finds the target, changes the
 * control or the press, and then runs a pass in which `WasOperated` or `Drag` reports the action;
 * both are cleared when that pass ends. A press lives from `Begin` to `End`, and holds a control
 * until that control declines a pull beyond the drag threshold. `GuiStack` offers events from
 * front to back, so the returned value decides what surfaces behind may do.
 */
namespace Dodirov.Engine;

/// <summary>Aims the host's events at the controls of one surface, and runs a pass for each that has an effect.</summary>
internal sealed class GuiInput(GuiSurface surface)
{
    /// <summary>A press that has moved this far is a drag, and no longer a click.</summary>
    private const float DragThreshold = 6;

    private GuiElement? _operated;
    private Press? _press;
    private Vector2? _mouse;

    public GuiTextArea? Focused
    {
        // An area that is gone or disabled reads as null, so keys and text pass it by.
        get => field is { IsGone: false, Enabled: true } ? field : null;
        private set;
    }

    public GuiElement? Held => _press?.Control;

    public GuiDrag? Drag { get; set; }

    /// <summary>True in the one pass in which the user's action on the element is to be reported.</summary>
    public bool WasOperated(GuiElement element) => element == _operated && element.Enabled;

    /// <summary>
    /// `GuiSurface.Add` calls this when a reused element gets another caption, so a click on "Save"
    /// isn't reported by a "Delete" that took its place.
    /// </summary>
    public void Forget(GuiElement element)
    {
        if (_operated == element)
            _operated = null;
        if (Focused == element)
            Focused = null;
    }

    /// <summary>
    /// Asks the root directly, since `ElementAt` could run a pass in the middle of drawing.
    /// </summary>
    public GuiElement? FindHovered() => _press is null && _mouse is { } mouse ? surface.Root.ChildAt(mouse) : null;

    /// <param name="isCovered">A surface in front has taken the event.</param>
    /// <returns>True when this surface takes it.</returns>
    public bool Handle(HostEvent hostEvent, bool isCovered)
    {
        switch (hostEvent)
        {
            case HostEvent.PointerPressed when isCovered:
                // A press on a surface in front must take the focus from here, or typing would
                // still reach this area.
                Focused = null;
                return false;
            case HostEvent.PointerPressed pressed:
                return Begin(pressed, surface.FromScreen(pressed.Position));
            // Moves ignore `isCovered`, so a held control keeps following the pointer across
            // surfaces in front.
            case HostEvent.PointerMoved moved:
                Move(moved.PointerId, surface.FromScreen(moved.Position));
                return false;
            case HostEvent.PointerReleased released when _press?.Is(released.PointerId, released.Button) == true:
                // The last movement comes first, since it may turn the press into a drag and so
                // cancel the click.
                Move(released.PointerId, surface.FromScreen(released.Position));
                End();
                return false;
            case HostEvent.WheelTurned wheel when !isCovered:
                return Scroll(surface.ElementAt(surface.FromScreen(wheel.Position)), wheel.Notches.Y);
            // Must precede the general key case. With Shift held, Enter falls through to the area
            // and breaks the line.
            case HostEvent.KeyPressed { Key: Key.Enter or Key.Tab or Key.Escape, Modifiers: KeyModifiers.None }:
                Focused = null;
                return false;
            case HostEvent.KeyPressed key when Focused is { } area:
                area.Press(key.Key, key.Modifiers);
                return Operate(area);
            case HostEvent.TextTyped typed when Focused is { } area:
                area.Type(typed.Text);
                return Operate(area);
            case HostEvent.FocusChanged { HasFocus: false }:
                (_press, _mouse) = (null, null);
                return false;
            default:
                return false;
        }
    }

    private static bool IsSolid(GuiElement? element) =>
        element is not null && (element.Style.Fill.A >= 1 || IsSolid(element.Parent));

    private bool Begin(HostEvent.PointerPressed pressed, Vector2 point)
    {
        var hit = surface.ElementAt(point);
        var control = hit is { Enabled: true } && pressed.Button == PointerButton.Left && hit.Grab(point) ? hit : null;
        // Stored before any pass runs, and even without a control, so that a press on bare ground
        // can become a drag.
        _press = hit is null ? null : new Press(pressed.PointerId, pressed.Button, point) { Control = control };
        Focused = control as GuiTextArea;
        if (control?.Pull(point) == true)
            Operate(control);
        // A control or an opaque ancestor keeps the press; a translucent box alone lets it
        // through.
        return control is not null || IsSolid(hit);
    }

    private void Move(int pointerId, Vector2 point)
    {
        if (pointerId == HostEvent.Mouse)
            _mouse = point;
        if (_press is not { } press || press.PointerId != pointerId || press.Position == point)
            return;

        if (press.Control?.Pull(point) == true)
        {
            // Set before the pass, so the next move is compared with the point already handled.
            press.Position = point;
            Operate(press.Control);
        }
        else if (press.IsDrag || Vector2.Distance(press.Position, point) > DragThreshold)
        {
            // Small moves leave `Position` alone and add up: from 0, a move to 4 reports nothing,
            // then one to 7 reports a delta of 7. Dropping the control means release no longer
            // clicks it.
            Drag = new GuiDrag(point, point - press.Position, press.Button);
            (press.Position, press.Control, press.IsDrag) = (point, null, true);
            surface.RunPass();
            Drag = null;
        }
    }

    private void End()
    {
        // Read before `_press` is cleared, since `Held` comes from it. Buttons report on release,
        // not on press.
        var held = Held;
        _press = null;
        if (held is GuiButton)
            Operate(held);
    }

    private bool Scroll(GuiElement? hit, float notches)
    {
        if (hit?.Enclosing<GuiScrollView>() is not { } view)
            return IsSolid(hit);

        view.Turn(notches);
        return Operate(view);
    }

    private bool Operate(GuiElement element)
    {
        _operated = element;
        surface.RunPass();
        // Cleared so that the frame's regular pass doesn't report the same action again.
        _operated = null;
        return true;
    }

    private sealed class Press(int pointerId, PointerButton button, Vector2 position)
    {
        public int PointerId => pointerId;
        public PointerButton Button => button;
        public Vector2 Position { get; set; } = position;
        public GuiElement? Control { get; set; }
        public bool IsDrag { get; set; }

        public bool Is(int id, PointerButton which) => id == PointerId && which == Button;
    }
}
