using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Engine;

/// <summary>Lets a tree of nodes be written as one expression in its own shape, and ties things to a node's life.</summary>
public static class NodeExtensions
{
    /// <summary>Adds components, in order.</summary>
    public static TNode With<TNode>(this TNode node, params ReadOnlySpan<Component> components)
        where TNode : Node
    {
        foreach (var component in components)
            node.AddComponent(component);
        return node;
    }

    /// <summary>Adds children, in order; an absent one is skipped.</summary>
    public static TNode Add<TNode>(this TNode node, params IEnumerable<Node?> children)
        where TNode : Node
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    /// <summary>Names a node or a component in the middle of an expression, for use further on in it.</summary>
    public static T As<T>(this T target, out T named)
        where T : SceneObject => named = target;

    /// <summary>Makes the node fill its parent, less a margin on every side.</summary>
    public static RectNode Stretch(this RectNode node, float margin = 0)
    {
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SetOffsets(new Vector2(margin), new Vector2(-margin));
        return node;
    }

    /// <summary>False for an absent or destroyed object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>Disposes something when its owner is destroyed.</summary>
    public static T DisposeWith<T>(this T disposable, SceneObject owner)
        where T : IDisposable
    {
        owner.DestroyToken.Register(disposable.Dispose);
        return disposable;
    }
}
