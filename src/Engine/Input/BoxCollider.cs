namespace Dodirov.Engine;

/// <summary>A rectangle in the world that takes pointer events through every camera that sees its layer.</summary>
public sealed class BoxCollider : Component
{
    private static readonly RunLocal<List<BoxCollider>> RunningColliders = new();

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>How far behind its node it lies.</summary>
    public float Depth { get; init; }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => Box.Transform(Node.WorldMatrix);

    internal static List<BoxCollider> Running => RunningColliders.Value;

    internal float Z => Node.Position.Z + Depth;

    private Rect Box => Rect.FromCenter(Offset, Size);

    /// <summary>The colliders that a ray along Z through a point of the world meets, nearest first.</summary>
    public static IEnumerable<BoxCollider> At(Vector2 point) =>
        Running.Where(collider => collider.Contains(point)).OrderBy(collider => collider.Z);

    public bool Contains(Vector2 worldPoint) => Node.Covers(Box, worldPoint);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
