using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Engine;

/// <summary>A behaviour or a look attached to a node. An exception in one of its callbacks is logged, and the frame goes on.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private bool _isCreated;
    private bool _isStarted;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is on no node yet.");

    /// <summary>The node of a component that belongs on a canvas.</summary>
    public RectNode RectNode =>
        Node as RectNode ?? throw new InvalidOperationException($"{this} needs a {nameof(RectNode)}.");

    /// <summary>The component's own switch. It runs only while its node is active too.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False while an object initialiser is still filling the component in.</summary>
    [MemberNotNullWhen(true, nameof(_node))]
    public bool IsAttached => _node is not null;

    /// <summary>The component's place in the <see cref="ComponentLoop"/> while it is running.</summary>
    internal int LoopSlot { get; set; }

    public override void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Refresh();
        NotifyDestroyed();
        _node?.Detach(this);
    }

    public override string ToString() => IsAttached ? $"{_node.Path} ({GetType().Name})" : GetType().Name;

    /// <summary>Runs once, as soon as the node is active in a scene, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuitting() { }

    /// <summary>The size or the pivot of the node's rectangle changed while the component was running.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>A child of the node came, went, moved among its siblings or was switched while the component was running.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The node or one of its ancestors got another parent while the component was running.</summary>
    protected virtual void OnAncestryChanged() { }

    internal void AttachTo(Node node)
    {
        if (IsAttached)
            throw new InvalidOperationException($"{this} is already on a node.");
        _node = node;
    }

    /// <summary>Brings the callbacks up to date with the switches. Each callback may flip them again.</summary>
    internal void Refresh()
    {
        if (!IsAttached)
            return;

        if (!_isCreated && !IsDying && _node.IsActiveInScene)
        {
            _isCreated = true;
            EngineLog.Guard(this, static component => component.OnCreated());
        }

        var shouldRun = _isCreated && Enabled && !IsDying && _node.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            ComponentLoop.Current.Add(this);
            EngineLog.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            ComponentLoop.Current.Remove(this);
            EngineLog.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void NotifyStart()
    {
        if (_isStarted || !IsRunning)
            return;

        _isStarted = true;
        EngineLog.Guard(this, static component => component.OnStarted());
    }

    internal void NotifyUpdate()
    {
        if (_isStarted)
            Update();
    }

    internal void NotifyLateUpdate()
    {
        if (_isStarted)
            LateUpdate();
    }

    internal void NotifyDestroyed()
    {
        if (IsDestroyed)
            return;

        IsDying = true;
        if (_isCreated)
        {
            _isCreated = false;
            EngineLog.Guard(this, static component => component.OnDestroyed());
        }

        MarkDestroyed();
    }

    internal void NotifyFocus(bool hasFocus) => OnFocusChanged(hasFocus);

    internal void NotifyPause(bool isPaused) => OnPauseChanged(isPaused);

    internal void NotifyQuit() => OnQuitting();

    internal void NotifyRectChanged() => OnRectChanged();

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void NotifyAncestryChanged() => OnAncestryChanged();
}
