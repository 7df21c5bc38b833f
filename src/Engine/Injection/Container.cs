using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

/// <summary>
/// Holds bindings, makes their objects and injects them: through the constructor, and through every method named Construct.
/// A parameter with a default value is optional, and a list or array takes all that is bound for its element.
/// A child container shadows its parent.
/// </summary>
public sealed class Container : IDisposable
{
    private readonly List<Binding> _bindings = [];
    private readonly List<object> _queued = [];
    private readonly ConditionalWeakTable<object, object?> _injected = [];

    /// <summary>The bindings that <see cref="Start"/> has not seen yet.</summary>
    private readonly List<Binding> _fresh = [];
    private readonly List<ITickable> _tickables = [];
    private readonly List<IDisposable> _disposables = [];
    private readonly HashSet<(object Target, Type Hook)> _hooked = [];
    private bool _isDisposed;

    public Container(Container? parent = null)
    {
        Parent = parent;
        BindInstance(this);
    }

    public Container? Parent { get; }

    /// <summary>The scene that the container's new root nodes join; with none, the active scene.</summary>
    public Scene? Scene { get; init; }

    public Binding Bind<TContract>() => Bind(typeof(TContract));

    /// <summary>Binds several contracts to one object.</summary>
    public Binding Bind(params IEnumerable<Type> contracts)
    {
        var binding = new Binding(this, [.. contracts]);
        _bindings.Add(binding);
        _fresh.Add(binding);
        return binding;
    }

    public Binding BindInstance<TContract>(TContract instance) => Bind<TContract>().ToInstance(instance);

    public Binding BindSelfAndInterfaces<T>() => Bind([typeof(T), .. typeof(T).GetInterfaces()]);

    /// <summary>Forgets this container's bindings. What it has started is still ticked and disposed.</summary>
    public void UnbindAll()
    {
        _bindings.Clear();
        _fresh.Clear();
    }

    public bool Has(Type contract, object? id = null) =>
        _bindings.Exists(binding => binding.Serves(contract, id)) || Parent?.Has(contract, id) == true;

    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id)!;

    public T? TryResolve<T>(object? id = null)
        where T : class => Has(typeof(T), id) ? Resolve<T>(id) : null;

    public object? Resolve(Type contract, object? id = null)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            switch (container.OwnBindings(contract, id))
            {
                case [var only]:
                    return InstanceOf(only);
                case [_, _, ..] several:
                    return several.Select(InstanceOf).Distinct().ToArray() is [var same]
                        ? same
                        : throw Injector.Failure($"Found several bindings of {Describe(contract, id)}");
            }
        }

        throw Injector.Failure($"Can't resolve {Describe(contract, id)}");
    }

    /// <summary>Every object bound for the contract, once each, in binding order: this container's, then its parent's.</summary>
    public List<T> ResolveAll<T>(object? id = null) => [.. ResolveAll(typeof(T), id).Cast<T>()];

    /// <summary>Like <see cref="ResolveAll{T}"/>, without the parent's.</summary>
    public List<T> ResolveOwn<T>() => [.. InstancesOf(OwnBindings(typeof(T), null)).Cast<T>()];

    /// <summary>Makes and injects an object that is not bound.</summary>
    public T Create<T>()
        where T : class => (T)InstanceOf(new Binding(this, [typeof(T)]))!;

    /// <summary>Injects the object when the container starts, or sooner if something needs it.</summary>
    public void QueueInjection(object target) => _queued.Add(target);

    /// <summary>Calls the object's Construct methods, unless this container has done so before.</summary>
    public void Inject(object target)
    {
        _queued.RemoveAll(queued => ReferenceEquals(queued, target));
        if (!_injected.TryAdd(target, null))
            return;

        Injector.Inject(target, this);
        Injector.FinishPutOff();
    }

    /// <summary>Injects every component of a tree, the inactive ones too.</summary>
    public void InjectTree(Node root)
    {
        var components = root.GetAllInChildren<Component>().ToArray();
        foreach (var component in components)
            Inject(component);
    }

    /// <summary>Builds a template and injects it before it joins a scene, so that its first callback has its dependencies.</summary>
    public Node Instantiate(NodeTemplate template, Node? parent = null)
    {
        var node = template.Build();
        InjectTree(node);
        if (parent is null && Scene is { IsLoaded: true })
            return Scene.Add(node);

        node.SetParent(parent);
        return node;
    }

    /// <inheritdoc cref="Instantiate(NodeTemplate, Node)"/>
    public T Instantiate<T>(NodeTemplate<T> template, Node? parent = null)
        where T : Component => NodeTemplate<T>.ComponentOf(Instantiate((NodeTemplate)template, parent));

    /// <summary>
    /// Takes up what was bound or queued since the last call: injects, makes the non-lazy objects, and initialises.
    /// Hooks are those bound without an id as <see cref="IInitializable"/>, <see cref="ITickable"/> and <see cref="IDisposable"/>.
    /// </summary>
    public void Start()
    {
        while (_fresh.Count > 0 || _queued.Count > 0)
        {
            Binding[] fresh = [.. _fresh];
            _fresh.Clear();

            while (_queued.Count > 0)
                Inject(_queued[0]);
            foreach (var binding in fresh.Where(binding => binding.IsEager))
                InstanceOf(binding);

            _disposables.AddRange(NewHooks<IDisposable>(fresh));
            _tickables.AddRange(NewHooks<ITickable>(fresh));
            foreach (var initializable in NewHooks<IInitializable>(fresh))
                initializable.Initialize();
        }
    }

    /// <summary>Starts whatever was bound into the running container, and ticks.</summary>
    public void Tick()
    {
        if (_isDisposed)
            return;

        Start();
        for (var i = 0; i < _tickables.Count; i++)
            EngineLog.Guard(_tickables[i], static tickable => tickable.Tick());
    }

    /// <summary>Disposes its own objects in binding order. One that fails is logged, and the rest still go.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        _tickables.Clear();
        foreach (var disposable in _disposables)
            EngineLog.Guard(disposable.Dispose);
    }

    internal List<object> ResolveAll(Type contract, object? id)
    {
        List<Binding> bindings = [];
        for (var container = this; container is not null; container = container.Parent)
            bindings.AddRange(container.OwnBindings(contract, id));
        return InstancesOf(bindings);
    }

    internal void InjectIfQueued(object? target)
    {
        if (_queued.Exists(queued => ReferenceEquals(queued, target)))
            Inject(target!);
    }

    private static object? InstanceOf(Binding binding)
    {
        var instance = binding.GetInstance();
        Injector.FinishPutOff();
        return instance;
    }

    private static List<object> InstancesOf(IEnumerable<Binding> bindings) =>
        [.. bindings.Select(InstanceOf).OfType<object>().Distinct(ReferenceEqualityComparer.Instance).Cast<object>()];

    private static string Describe(Type contract, object? id) =>
        id is null ? Injector.Name(contract) : $"{Injector.Name(contract)} with id \"{id}\"";

    private List<Binding> OwnBindings(Type contract, object? id) =>
        _bindings.FindAll(binding => binding.Serves(contract, id));

    private List<THook> NewHooks<THook>(Binding[] bindings) =>
        [
            .. InstancesOf(bindings.Where(binding => binding.Serves(typeof(THook), null)))
                .Where(target => _hooked.Add((target, typeof(THook))))
                .Cast<THook>(),
        ];
}
