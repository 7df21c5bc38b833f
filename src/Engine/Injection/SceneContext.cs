namespace Dodirov.Engine;

/// <summary>A scene's container: runs the installers, injects the scene, ticks, and is disposed before the scene's nodes go.</summary>
public sealed class SceneContext : Component
{
    private Container? _container;

    /// <summary>They run in this order.</summary>
    public List<IInstaller> Installers { get; init; } = [];

    /// <summary>The name of the loaded scene whose context is this one's parent.</summary>
    public string? ParentScene { get; init; }

    /// <summary>Off, the context waits for a call of <see cref="Run"/>.</summary>
    public bool RunsByItself { get; init; }

    public bool HasRun => _container is not null;

    public Container Container => _container ?? throw new InvalidOperationException($"{this} has not run yet.");

    public void Run()
    {
        if (HasRun)
            throw new InvalidOperationException($"{this} has already run.");

        var scene = Node.Scene ?? throw new InvalidOperationException($"{this} is in no scene.");
        var container = _container = new Container(FindParent()) { Scene = scene };
        scene.Unloading += container.Dispose;

        // Queued first, so that a scene object which an installer binds is injected before it is handed to anybody.
        foreach (var component in scene.GetAll<Component>())
            container.QueueInjection(component);

        foreach (var installer in Installers)
        {
            container.Inject(installer);
            installer.InstallBindings();
        }

        container.Start();
    }

    protected override void OnCreated()
    {
        if (RunsByItself)
            Run();
    }

    protected override void Update() => _container?.Tick();

    protected override void OnDestroyed() => _container?.Dispose();

    private Container? FindParent()
    {
        if (ParentScene is null)
            return null;

        var context = Scenes.Find(ParentScene)?.GetAll<SceneContext>().FirstOrDefault();
        return context?.Container
            ?? throw new InvalidOperationException($"{this} needs the context of the scene \"{ParentScene}\".");
    }
}
