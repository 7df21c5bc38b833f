namespace Dodirov.Core;

/// <summary>An object that is started whenever a module has loaded and is in view.</summary>
public interface IBeginable
{
    void Begin();
}
