namespace Dodirov.Core;

/// <summary>Lets the back key hide the panel on its node, from its injection until it begins to hide.</summary>
public sealed class SystemClosePopup : Component
{
    private void Construct(IPlatformNavigationStack navigationStack)
    {
        var panel = Node.Require<Panel>();
        var subscriptions = new CompositeDisposable(navigationStack.Subscribe(_ => panel.Hide())).DisposeWith(this);
        subscriptions.Add(
            panel.State.Skip(1).Where(state => state.IsHiddenOrHiding()).Subscribe(_ => subscriptions.Dispose())
        );
    }
}
