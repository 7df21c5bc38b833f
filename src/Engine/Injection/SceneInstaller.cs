namespace Dodirov.Engine;

/// <summary>An installer that stands in a scene, and so can hold the scene's objects and hear of its end.</summary>
public abstract class SceneInstaller : Component, IInstaller
{
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();

    private void Construct(Container container) => Container = container;
}
