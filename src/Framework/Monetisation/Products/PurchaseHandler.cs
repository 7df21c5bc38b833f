namespace Dodirov.Core;

/// <summary>The one road of every reward: hands a grant to the handlers of the app and of the loaded modules.</summary>
public sealed class PurchaseHandler(Container root, IModuleHistory modules, SaveFailureNotifier saveFailure)
    : IInitializable,
        IDisposable
{
    private readonly OrderedDictionary<Container, List<IPurchaseHandler>> _handlers = [];

    public void Initialize()
    {
        modules.OnModuleLoaded += FindHandlersInContainer;
        modules.OnModuleUnloaded += RemoveContainerHandlers;
        FindHandlersInContainer(root);
    }

    /// <summary>
    /// Each handler is called once, though a module's container also reaches those of the root. While saves fail the player
    /// is told that the grant is not saved.
    /// </summary>
    public void ApplyPurchase(PurchaseInfo info)
    {
        foreach (var handler in _handlers.Values.SelectMany(handlers => handlers).Distinct().ToList())
            handler.ApplyPurchase(info);
        saveFailure.TellUnsaved();
    }

    public void Dispose()
    {
        modules.OnModuleLoaded -= FindHandlersInContainer;
        modules.OnModuleUnloaded -= RemoveContainerHandlers;
        _handlers.Clear();
    }

    private void FindHandlersInContainer(Container container) =>
        _handlers[container] = [.. container.ResolveAll<IPurchaseHandler>()];

    private void RemoveContainerHandlers(Container container) => _handlers.Remove(container);
}
