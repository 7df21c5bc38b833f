namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Opens and closes the store in the menu's shop page. While it is open, no gift and no chest can be.</summary>
internal sealed class MenuShop(IPanel<StorePanel> store, RuduziraService campaigns, CancellationToken menuLife)
{
    private const string Spot = "shop_inapp";

    private readonly Subject<Unit> _closed = new();
    private bool _hasPage;

    /// <summary>Set from the request until the store has gone; for good, if the campaign shows nothing.</summary>
    private bool _isRequested;

    /// <summary>The store has gone, by <see cref="Hide"/> or by itself, and can be asked for again.</summary>
    public Observable<Unit> Closed => _closed;

    public void PlaceIn(Node page)
    {
        _hasPage = true;
        store.SetDefaultParent(page);
        store
            .State.Pairwise()
            .Where(change => change.Previous == PanelLoaderState.Showing)
            .Subscribe(_ => OnStoreGone())
            .DisposeWith(page);
    }

    public void Show()
    {
        if (!_hasPage || _isRequested)
            return;

        _isRequested = true;
        Request().Forget();
    }

    public void Hide()
    {
        if (store.Panel is { } panel && panel.State.CurrentValue.IsShownOrShowing())
            panel.Decline();
    }

    private async Task Request()
    {
        await Wait.NextFrame(menuLife);
        await campaigns.RequestCampaign(Spot);
    }

    private void OnStoreGone()
    {
        _isRequested = false;
        _closed.OnNext(Unit.Default);
    }
}
