namespace Dodirov.Engine;

/// <summary>Trees of nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>Raised before any of the scene's nodes is destroyed.</summary>
    public event Action? Unloading;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes the node a root of this scene.</summary>
    public TNode Add<TNode>(TNode node)
        where TNode : Node
    {
        node.Move(null, this, keepWorldPlacement: true);
        return node;
    }

    /// <summary>The scene's components, root by root and depth first.</summary>
    public IEnumerable<T> GetAll<T>(bool includeInactive = true)
        where T : class => RootList.SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    /// <summary>Every root is in place before the first callback runs, so that any of them can look for the others.</summary>
    internal void Populate(IReadOnlyList<Node> roots)
    {
        foreach (var root in roots)
            root.Link(null, this);
        foreach (var root in roots)
            root.RefreshTree();
    }

    internal void Unload()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Unloading))
            EngineLog.Guard(listener);
        Unloading = null;

        while (RootList.Find(root => !root.IsDying) is { } root)
            root.DestroyNow();
        IsLoaded = false;
    }
}
