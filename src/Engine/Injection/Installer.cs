namespace Dodirov.Engine;

/// <summary>An installer that is a plain object.</summary>
public abstract class Installer : IInstaller
{
    protected Container Container { get; private set; } = null!;

    public abstract void InstallBindings();

    private void Construct(Container container) => Container = container;
}
