/*
 * Folds host events into a polled picture of the input, which the public members only read. Record
 * applies each event to the shared state, where Switches turns downs and ups into three sets: what
 * is held, what went down and what came up. BeginFrame empties the last two and must run before a
 * frame's events are recorded, or their presses and releases are lost. What is held, the fingers,
 * the pointer position and the acceleration carry over from frame to frame.
 */
namespace Dodirov.Engine;

/// <summary>The keys, the mouse and the fingers as they stand in this frame, whether or not an event system runs.</summary>
public static class Input
{
    private static readonly RunLocal<State> Current = new();

    /// <summary>Where the mouse or a finger was seen last.</summary>
    public static Vector2 PointerPosition => Current.Value.PointerPosition;

    public static int TouchCount => Current.Value.Fingers.Count;

    /// <summary>The accelerometer's reading in g; zero on a machine that has none.</summary>
    public static Vector3 Acceleration => Current.Value.Acceleration;

    public static bool WasPressed(Key key) => Current.Value.Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Current.Value.Keys.Released.Contains(key);

    public static bool IsHeld(Key key) => Current.Value.Keys.Held.Contains(key);

    public static bool WasPressed(PointerButton button) => Current.Value.Buttons.Pressed.Contains(button);

    public static bool WasReleased(PointerButton button) => Current.Value.Buttons.Released.Contains(button);

    public static bool IsHeld(PointerButton button) => Current.Value.Buttons.Held.Contains(button);

    /// <summary>Whether the developer's GUI, which lies in front of the scenes, took this frame's press of the button.</summary>
    public static bool WasPressedInGui(PointerButton button) => Current.Value.PressedInGui.Contains(button);

    internal static void BeginFrame()
    {
        Current.Value.Keys.BeginFrame();
        Current.Value.Buttons.BeginFrame();
        Current.Value.PressedInGui.Clear();
    }

    internal static void RecordTakenByGui(HostEvent hostEvent)
    {
        // Only presses are noted, and this alone leaves the button out of the pressed and held
        // sets, which Record fills.
        if (hostEvent is HostEvent.PointerPressed pressed)
            Current.Value.PressedInGui.Add(pressed.Button);
    }

    internal static void Record(HostEvent hostEvent)
    {
        var state = Current.Value;
        switch (hostEvent)
        {
            case HostEvent.KeyPressed pressed:
                state.Keys.Press(pressed.Key);
                break;
            case HostEvent.KeyReleased released:
                state.Keys.Release(released.Key);
                break;
            case HostEvent.PointerMoved moved:
                state.PointerPosition = moved.Position;
                break;
            case HostEvent.PointerPressed pressed:
                state.PointerPosition = pressed.Position;
                state.Buttons.Press(pressed.Button);
                // The mouse never enters the set, so TouchCount counts fingers alone, and removing
                // its id on release does nothing.
                if (pressed.PointerId != HostEvent.Mouse)
                    state.Fingers.Add(pressed.PointerId);
                break;
            case HostEvent.PointerReleased released:
                state.PointerPosition = released.Position;
                state.Fingers.Remove(released.PointerId);
                // Fingers that press the same button share one hold. With two down, lifting the
                // first leaves a count of 1 and the button held; lifting the second brings it to 0
                // and releases it.
                if (state.Fingers.Count == 0)
                    state.Buttons.Release(released.Button);
                break;
            case HostEvent.Accelerated accelerated:
                state.Acceleration = accelerated.Acceleration;
                break;
            // Clearing the held sets directly reports no release, so WasReleased stays false for
            // these keys and buttons. A release that arrives later finds nothing held and is
            // ignored.
            case HostEvent.FocusChanged { HasFocus: false }:
                state.Keys.Held.Clear();
                state.Buttons.Held.Clear();
                state.Fingers.Clear();
                break;
        }
    }

    private sealed class State
    {
        public Switches<Key> Keys { get; } = new();
        public Switches<PointerButton> Buttons { get; } = new();
        public HashSet<int> Fingers { get; } = [];
        public HashSet<PointerButton> PressedInGui { get; } = [];
        public Vector2 PointerPosition { get; set; }
        public Vector3 Acceleration { get; set; }
    }

    private sealed class Switches<T>
    {
        public HashSet<T> Held { get; } = [];
        public HashSet<T> Pressed { get; } = [];
        public HashSet<T> Released { get; } = [];

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }

        public void Press(T which)
        {
            // Add returns false for what is already down, so a repeated key-down is no new press.
            // A press and release within one frame leave the key in both Pressed and Released but
            // not in Held.
            if (Held.Add(which))
                Pressed.Add(which);
        }

        public void Release(T which)
        {
            if (Held.Remove(which))
                Released.Add(which);
        }
    }
}
