namespace Dodirov.Vedudarer.Game;

/// <summary>Puts pooled objects where they are needed.</summary>
internal static class NodePlacement
{
    /// <summary>Stands the node upright at a world position under a parent.</summary>
    public static void PutAt(this Node node, Vector3 position, Node? parent)
    {
        node.SetParent(parent);
        (node.Position, node.Rotation) = (position, 0);
    }
}
