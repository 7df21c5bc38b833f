namespace Dodirov.Engine;

/// <summary>Says which one object serves a set of contracts. Unless told otherwise, it is made on first use.</summary>
public sealed class Binding
{
    private readonly Container _owner;
    private Func<Container, object>? _make;
    private string? _nodeName;
    private object? _instance;
    private bool _isGiven;
    private bool _isBeingMade;

    internal Binding(Container owner, Type[] contracts)
    {
        _owner = owner;
        Contracts = contracts;
        ConcreteType = contracts[0];
    }

    internal Type[] Contracts { get; }

    internal Type ConcreteType { get; private set; }

    internal object? Id { get; private set; }

    internal bool IsEager { get; private set; }

    /// <summary>The class to make; without it, the first contract is made.</summary>
    public Binding To<T>() => To(typeof(T));

    /// <inheritdoc cref="To{T}"/>
    public Binding To(Type type)
    {
        ConcreteType = type;
        return this;
    }

    /// <summary>Serves an object that exists. It is injected only if it is also queued, or stands in the context's scene.</summary>
    public Binding ToInstance(object? instance)
    {
        (_instance, _isGiven) = (instance, true);
        return this;
    }

    public Binding ToMethod(Func<Container, object> make)
    {
        _make = make;
        return this;
    }

    /// <summary>Makes the class, a component, on a new node of the context's scene.</summary>
    public Binding OnNewNode(string name)
    {
        _nodeName = name;
        return this;
    }

    public Binding WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Makes the object when the container starts, whether or not anybody asks for it.</summary>
    public Binding NonLazy()
    {
        IsEager = true;
        return this;
    }

    internal bool Serves(Type contract, object? id) => Equals(Id, id) && Contracts.Contains(contract);

    internal object? GetInstance()
    {
        if (_isGiven)
            _owner.InjectIfQueued(_instance);
        else if (_instance is null)
            Make();
        return _instance;
    }

    private void Make()
    {
        if (_isBeingMade)
            throw new Injector.CycleException(ConcreteType);

        using var step = Injector.Enter(ConcreteType);
        _isBeingMade = true;
        try
        {
            _instance = _make is null ? Injector.New(ConcreteType, _owner) : _make(_owner);
        }
        finally
        {
            _isBeingMade = false;
        }

        // The instance is known from here on, which lets two objects receive each other in their Construct methods.
        if (_nodeName is not null)
            _owner.Instantiate(new NodeTemplate(() => new Node(_nodeName).With((Component)_instance)));
        else if (_make is null)
            _owner.Inject(_instance);
    }
}
