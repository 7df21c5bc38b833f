namespace Dodirov.Engine;

/// <summary>Something that happened at the machine. Positions are screen pixels from the bottom left corner.</summary>
public abstract record HostEvent
{
    /// <summary>The pointer id of the mouse; fingers count from 0.</summary>
    public const int Mouse = -1;

    public sealed record FocusChanged(bool HasFocus) : HostEvent;

    /// <summary>The app went out of sight (the window was minimised) or came back.</summary>
    public sealed record PauseChanged(bool IsPaused) : HostEvent;

    public sealed record QuitRequested : HostEvent;

    public sealed record PointerMoved(int PointerId, Vector2 Position) : HostEvent;

    public sealed record PointerPressed(int PointerId, Vector2 Position, PointerButton Button = PointerButton.Left)
        : HostEvent;

    public sealed record PointerReleased(int PointerId, Vector2 Position, PointerButton Button = PointerButton.Left)
        : HostEvent;

    /// <summary>The wheel turned by some notches; away from the user is positive Y.</summary>
    public sealed record WheelTurned(Vector2 Position, Vector2 Notches) : HostEvent;

    public sealed record KeyPressed(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
        : HostEvent;

    public sealed record KeyReleased(Key Key) : HostEvent;

    public sealed record TextTyped(string Text) : HostEvent;

    /// <summary>The accelerometer has a new reading, in g.</summary>
    public sealed record Accelerated(Vector3 Acceleration) : HostEvent;
}
