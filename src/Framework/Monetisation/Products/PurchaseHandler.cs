namespace Dodirov.Core;

/// <summary>The one road of every reward: hands a grant to the handlers of the app and of the loaded modules.</summary>
public sealed class PurchaseHandler(
    Container root,
    IModuleHistory modules,
    ProfileService profiles,
    SaveFailureNotifier saveFailure
) : IInitializable, IDisposable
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
    /// is told that the grant is not saved, and it is kept in the record of what a close would lose.
    /// </summary>
    public void ApplyPurchase(PurchaseInfo info)
    {
        var before = profiles.Unsaved.Take();
        foreach (var handler in _handlers.Values.SelectMany(handlers => handlers).Distinct().ToList())
            handler.ApplyPurchase(info);
        profiles.Unsaved.Made(KindOf(info), before);
        saveFailure.TellUnsaved();
    }

    /// <summary>What the grant is to the player, as the string table names it among what a close loses.</summary>
    public static string KindOf(PurchaseInfo info) =>
        (info.Placement, info.Source) switch
        {
            (RuduziraConfig.DailyGiftEvent, ProductSource.RewardedVideo) => "gift.doubled",
            (RuduziraConfig.DailyGiftEvent, _) => "gift",
            (RuduziraConfig.ProgressChestEvent, ProductSource.RewardedVideo) => "chest.doubled",
            (RuduziraConfig.ProgressChestEvent, _) => "chest",
            (_, ProductSource.InApp or ProductSource.Subscription) => "purchase",
            (_, ProductSource.RewardedVideo) => "advert",
            _ => "bonus",
        };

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
