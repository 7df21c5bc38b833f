/*
 * Instantiates through the base template, then hands back the root's component.
 */
namespace Dodirov.Engine;

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class NodeTemplate<T>(Func<Node> build) : NodeTemplate(build)
    where T : Component
{
    public new T Instantiate(Node? parent = null) => ComponentOf(base.Instantiate(parent));

    /// <summary>
    /// Get searches the root alone, so a T on a child still throws.
    /// </summary>
    internal static T ComponentOf(Node root) =>
        root.Get<T>() ?? throw new InvalidOperationException($"The template {root.Name} has no {typeof(T).Name}.");
}
