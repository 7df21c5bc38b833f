namespace Dodirov.Engine;

/// <summary>
/// A named place in a tree that carries components. A new node is detached: nothing on it runs until it joins a scene,
/// as a root or under a node that is in one.
/// </summary>
public partial class Node(string name = "Node") : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;

    /// <summary>One of the 32 <see cref="Layers"/>. A node whose layer was never set is on its parent's.</summary>
    public int Layer
    {
        get => OwnLayer >= 0 ? OwnLayer : Parent?.Layer ?? Layers.Default;
        set => OwnLayer = value;
    }

    /// <summary>The layer set on this node, or -1, so that a walk down the tree can hand the layer on.</summary>
    internal int OwnLayer { get; private set; } = -1;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshTree();
            Parent?.NotifyChildrenChanged();
        }
    } = true;

    /// <summary>Whether the node is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public Scene? Scene { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children as they are held, for the walks that run every frame.</summary>
    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's place among its siblings; later ones are drawn in front. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Moves the node to the end of a parent's children. With none it becomes a root of its scene, or of the active one.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent is null || parent != Parent)
            Move(parent, parent is null ? Scene ?? Scenes.Active : parent.Scene, keepWorldPlacement);
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first running component of this node that is a <typeparamref name="T"/>.</summary>
    public T? GetRunning<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component.IsRunning && component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that must be on this node.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name}.");

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = true)
        where T : class => Tree(includeInactive).SelectMany(node => node._components.OfType<T>());

    /// <summary>The first node of that name, this one or one below it, depth first.</summary>
    public Node? Find(string name) => Tree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Tree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (!includeInactive && !node.Active)
                continue;

            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public override void DestroyNow()
    {
        if (IsDying)
            return;

        var doomed = Tree().ToArray();
        foreach (var node in doomed)
            node.IsDying = true;
        RefreshTree();

        foreach (var node in doomed)
        {
            foreach (var component in node._components.ToArray())
                component.NotifyDestroyed();
            node.MarkDestroyed();
        }

        var parent = Parent;
        Link(null, null);
        parent?.NotifyChildrenChanged();
    }

    public override string ToString() => Path;

    internal void Detach(Component component) => _components.Remove(component);

    internal void Move(Node? parent, Scene? scene, bool keepWorldPlacement)
    {
        if (IsDying)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{this} can't be put under itself.");
        if (parent?.IsDying == true)
            throw new InvalidOperationException($"{this} can't be put under {parent}, which is destroyed.");

        var (oldParent, wasActive) = (Parent, IsActiveInScene);
        var placement = (Position, Rotation, Scale);
        Link(parent, scene);
        OnReparented();
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = placement;

        RefreshTree();
        if (wasActive)
            NotifyAncestryChanged();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Changes the node's place in the trees and tells nobody.</summary>
    internal void Link(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        if (scene != Scene)
            Enter(scene);
        Siblings?.Add(this);
    }

    /// <summary>Settles the whole tree's activity first, so that no callback sees it half changed.</summary>
    internal void RefreshTree()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        List<Component> affected = [];
        UpdateActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private protected void NotifyRunning(Action<Component> callback)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
                EngineLog.Guard(_components[i], callback);
        }
    }

    private bool ShouldBeActive => Active && !IsDying && (Parent?.IsActiveInScene ?? Scene is not null);

    private void UpdateActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.UpdateActivity(affected);
    }

    private void Enter(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.Enter(scene);
    }

    private void NotifyChildrenChanged() => NotifyRunning(static component => component.NotifyChildrenChanged());

    private void NotifyAncestryChanged()
    {
        NotifyRunning(static component => component.NotifyAncestryChanged());
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyAncestryChanged();
    }
}
