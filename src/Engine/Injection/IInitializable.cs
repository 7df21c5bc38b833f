namespace Dodirov.Engine;

/// <summary>An object that its container starts once, when everything bound there has been injected.</summary>
public interface IInitializable
{
    void Initialize();
}
