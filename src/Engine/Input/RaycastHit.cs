namespace Dodirov.Engine;

/// <summary>A node that lies under a point of the screen, and the graphic or collider by which it was hit.</summary>
public readonly record struct RaycastHit(Component Target)
{
    public Node Node => Target.Node;
}
