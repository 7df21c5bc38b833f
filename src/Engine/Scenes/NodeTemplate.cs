namespace Dodirov.Engine;

/// <summary>A recipe for a tree of nodes. Every use builds a fresh one.</summary>
public class NodeTemplate(Func<Node> build)
{
    /// <summary>A detached tree, on which nothing runs yet.</summary>
    public Node Build() => build();

    /// <summary>A tree under the parent, or at the top of the active scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }
}
