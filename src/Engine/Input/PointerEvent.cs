namespace Dodirov.Engine;

/// <summary>What the mouse or a finger did, in screen pixels from the bottom left corner.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    public PointerButton Button { get; init; }

    /// <summary>The movement since the gesture's previous event.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; } = Position;

    /// <summary>The front-most node under the press.</summary>
    public Node? Hit { get; init; }

    /// <summary>Where the pointer is in the own space of a node that is on the screen.</summary>
    public Vector2 PositionIn(Node node) => node.ToLocal(Raycaster.ScreenToWorld(node, Position));
}
