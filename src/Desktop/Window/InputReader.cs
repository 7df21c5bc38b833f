/*
 * Takes SDL's queued events one at a time and turns them into HostEvents. Next drives it: each
 * event it takes goes through Translate, which picks a case by type and leaves buttons, keys,
 * modifiers and positions to the small helpers. Positions are converted by the window, so the
 * reader itself knows nothing of its size or scale. The one state kept between calls is the table
 * of fingers, which a touch enters through IdOf and leaves through Lift.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Dodirov.Desktop;

/// <summary>Turns SDL's events into the engine's.</summary>
internal sealed unsafe class InputReader(GameWindow window)
{
    /// <summary>A finger's place here is its pointer id; a lifted one leaves a gap for the next.</summary>
    private readonly List<SDL_FingerID?> _fingers = [];

    /// <summary>The next of the collected events that means something to the game, or none.</summary>
    public HostEvent? Next()
    {
        // Peeping doesn't gather new input, so SDL's events must have been pumped before. An empty
        // queue gives 0 and a failure a negative number; both end the loop.
        SDL_Event raw;
        while (
            SDL3.SDL_PeepEvents(&raw, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST) > 0
        )
        {
            // The event has already left the queue here, so one that translates to null is
            // dropped, and a single call may use up several.
            if (Translate(raw) is { } translated)
                return translated;
        }

        return null;
    }

    /// <summary>
    /// Null makes the guards in Translate fail, so presses and releases of other buttons are both
    /// dropped.
    /// </summary>
    private static PointerButton? ButtonOf(SDL_MouseButtonEvent click) =>
        click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Goes by keycodes, which follow the keyboard layout, not by the key's place on the board.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent press) =>
        press.key switch
        {
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A => Key.A,
            SDLK_C => Key.C,
            SDLK_V => Key.V,
            SDLK_X => Key.X,
            SDLK_1 => Key.Digit1,
            SDLK_2 => Key.Digit2,
            SDLK_F8 => Key.F8,
            _ => null,
        };

    private static KeyModifiers ModifiersOf(SDL_KeyboardEvent press)
    {
        // On macOS the Command key is reported as Control, so shortcuts need no case of their own
        // elsewhere.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Each mask covers the left and the right key, hence the tests against 0: left Shift with
        // right Ctrl gives Shift | Control off macOS.
        return ((press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((press.mod & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    private HostEvent? Translate(SDL_Event raw) =>
        raw.Type switch
        {
            SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED => new HostEvent.QuitRequested(),
            SDL_EVENT_WINDOW_FOCUS_GAINED => new HostEvent.FocusChanged(true),
            SDL_EVENT_WINDOW_FOCUS_LOST => new HostEvent.FocusChanged(false),
            SDL_EVENT_WINDOW_MINIMIZED => new HostEvent.PauseChanged(true),
            SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new HostEvent.PauseChanged(false),
            SDL_EVENT_MOUSE_MOTION => new HostEvent.PointerMoved(
                HostEvent.Mouse,
                window.PointToScreen(raw.motion.x, raw.motion.y)
            ),
            SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(raw.button) is { } button => new HostEvent.PointerPressed(
                HostEvent.Mouse,
                PositionOf(raw.button),
                button
            ),
            SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(raw.button) is { } button => new HostEvent.PointerReleased(
                HostEvent.Mouse,
                PositionOf(raw.button),
                button
            ),
            SDL_EVENT_MOUSE_WHEEL => new HostEvent.WheelTurned(
                window.PointToScreen(raw.wheel.mouse_x, raw.wheel.mouse_y),
                new Vector2(raw.wheel.x, raw.wheel.y)
            ),
            SDL_EVENT_FINGER_DOWN => new HostEvent.PointerPressed(IdOf(raw.tfinger), PositionOf(raw.tfinger)),
            SDL_EVENT_FINGER_MOTION => new HostEvent.PointerMoved(IdOf(raw.tfinger), PositionOf(raw.tfinger)),
            SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Lift(raw.tfinger),
            SDL_EVENT_KEY_DOWN when KeyOf(raw.key) is { } key => new HostEvent.KeyPressed(
                key,
                ModifiersOf(raw.key),
                raw.key.repeat
            ),
            SDL_EVENT_KEY_UP when KeyOf(raw.key) is { } key => new HostEvent.KeyReleased(key),
            SDL_EVENT_TEXT_INPUT when raw.text.GetText() is { } text => new HostEvent.TextTyped(text),
            _ => null,
        };

    private Vector2 PositionOf(SDL_MouseButtonEvent click) => window.PointToScreen(click.x, click.y);

    /// <summary>
    /// SDL gives touches as shares of the window, from 0 to 1, unlike the mouse's window
    /// coordinates.
    /// </summary>
    private Vector2 PositionOf(SDL_TouchFingerEvent touch) => window.ShareToScreen(touch.x, touch.y);

    /// <summary>
    /// With fingers A and B at 0 and 1, lifting A leaves [null, B]; a new finger C then gets 0
    /// while B keeps 1.
    /// </summary>
    private int IdOf(SDL_TouchFingerEvent touch)
    {
        if (!_fingers.Contains(touch.fingerID))
        {
            // Grows only when there is no gap, so ids stay small.
            if (!_fingers.Contains(null))
                _fingers.Add(null);
            _fingers[_fingers.IndexOf(null)] = touch.fingerID;
        }

        return _fingers.IndexOf(touch.fingerID);
    }

    private HostEvent.PointerReleased Lift(SDL_TouchFingerEvent touch)
    {
        var id = IdOf(touch);
        // Emptied, not removed: removal would shift the ids of the fingers after it while they are
        // still down.
        _fingers[id] = null;
        return new HostEvent.PointerReleased(id, PositionOf(touch));
    }
}
