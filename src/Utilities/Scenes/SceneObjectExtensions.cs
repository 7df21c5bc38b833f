namespace Dodirov.Utilities;

/// <summary>Layers and components of nodes.</summary>
public static class SceneObjectExtensions
{
    public static void SetLayer(this Node parent, int layer, bool includeChildren = true)
    {
        // A child without a layer of its own would follow its parent, so those that are to stay are given theirs.
        foreach (var child in includeChildren ? parent.Tree() : parent.Children)
            child.Layer = includeChildren ? layer : child.Layer;
        parent.Layer = layer;
    }

    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.AddComponent(new T());

    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new() => component.Node.GetOrAddComponent<T>();
}
