namespace Dodirov.Core;

/// <summary>Restarts the app in its process.</summary>
public interface IAppReloader
{
    void ReloadApp();
}
