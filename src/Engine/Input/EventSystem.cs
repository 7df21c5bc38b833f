namespace Dodirov.Engine;

/// <summary>Lets the pointer and the keyboard reach the nodes. While none runs, they get no input.</summary>
public sealed class EventSystem : Component
{
    private static readonly RunLocal<List<EventSystem>> Running = new();

    /// <summary>Of those that run, the one that has run longest.</summary>
    public static EventSystem? Current => Running.Value is [var first, ..] ? first : null;

    /// <summary>The node whose <see cref="IKeyboardHandler"/> has the keyboard.</summary>
    public Node? Selected
    {
        get => field.IsAlive() ? field : null;
        set
        {
            if (field == value)
                return;

            var previous = field;
            field = value;
            Dispatch.To<IKeyboardHandler>(previous, handler => handler.OnDeselected());
            Dispatch.To<IKeyboardHandler>(Selected, handler => handler.OnSelected());
        }
    }

    /// <summary>The front-most hit at a point of the screen: the only one that pointer events go to.</summary>
    public RaycastHit? Raycast(Vector2 point) => Raycaster.Cast(point) is [var front, ..] ? front : null;

    /// <summary>Everything at a point of the screen, front first.</summary>
    public List<RaycastHit> RaycastAll(Vector2 point) => [.. Raycaster.Cast(point)];

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled()
    {
        Running.Value.Remove(this);
        Selected = null;
    }
}
