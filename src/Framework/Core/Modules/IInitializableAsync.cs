namespace Dodirov.Core;

/// <summary>An object that gets ready behind the loading screen whenever a module loads.</summary>
public interface IInitializableAsync
{
    Task InitializeAsync();
}
