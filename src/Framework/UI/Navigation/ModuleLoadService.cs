/*
 * Puts a callback that does nothing on the back-key stack when a module unloads, and takes it off
 * when one loads. As the newest subscriber it keeps the key from older ones, such as ExitService.
 */
namespace Dodirov.Core;

/// <summary>Swallows the back key between the end of one module and the load of the next.</summary>
public sealed class ModuleLoadService : Service
{
    private readonly IPlatformNavigationStack _navigationStack;
    private readonly IModuleHistory _moduleHistory;
    private readonly SerialDisposable _backKey = new();

    public ModuleLoadService(IPlatformNavigationStack navigationStack, IModuleHistory moduleHistory)
    {
        (_navigationStack, _moduleHistory) = (navigationStack, moduleHistory);
        moduleHistory.OnModuleLoaded += OnModuleLoaded;
        moduleHistory.OnModuleUnloaded += OnModuleUnloaded;
    }

    protected override void Terminate()
    {
        _moduleHistory.OnModuleLoaded -= OnModuleLoaded;
        _moduleHistory.OnModuleUnloaded -= OnModuleUnloaded;
        base.Terminate();
    }

    /// <summary>
    /// Assigning disposes the subscription held before, so repeated unloads leave only one in
    /// place.
    /// </summary>
    private void OnModuleUnloaded(Container container) => _backKey.Disposable = _navigationStack.Subscribe(_ => { });

    private void OnModuleLoaded(Container container) => _backKey.Disposable = null;
}
