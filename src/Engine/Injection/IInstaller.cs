namespace Dodirov.Engine;

/// <summary>A group of bindings. It is injected just before it runs, from what earlier installers have bound.</summary>
public interface IInstaller
{
    void InstallBindings();
}
