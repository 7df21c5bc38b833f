/*
 * Keeps one tile per product in _tiles and swaps them when the list of products changes.
 * Initialize builds the first tiles through CreateOffers; later lists go through ReplaceOffers,
 * which loads, slides the old tiles out and then builds the new ones. _pendingProducts names the
 * list that may still do so, and is checked again after each wait there. A press is remembered in
 * _lastPressed and raised as OnBuyProductClicked, and the error panel can raise it again.
 */
namespace Dodirov.Core;

/// <summary>A page with a tile for each product. What a press on a tile leads to is the campaign's business.</summary>
public class StorePanel : CreativePanel
{
    private readonly List<StoreItem> _tiles = [];
    private StoreContentFactory _contentFactory = null!;
    private IPanel<ErrorPanel> _errorPanel = null!;
    private IProductPrices? _prices;
    private CancellationToken _moduleToken;
    private IDisposable? _toggleSubscription;
    private bool _closeAfterPurchase = true;
    /// <summary>
    /// Kept so that a retry from the error panel knows which product to ask for.
    /// </summary>
    private ProductDef? _lastPressed;

    /// <summary>The newest list that is still on its way to the tiles.</summary>
    private List<ProductDef>? _pendingProducts;

    public override event Action<ProductDef>? OnBuyProductClicked;

    public required Node TilesParent { get; init; }

    public required StoreAnimationModel ShowingTiming { get; init; }

    public required StoreAnimationModel HidingTiming { get; init; }

    /// <summary>The id of the templates from which this page's tiles are made.</summary>
    public string Factory { get; init; } = StoreConstants.DefaultStoreFactory;

    /// <summary>Lets the player choose <see cref="CloseAfterPurchase"/>.</summary>
    public Toggle? CloseAfterPurchaseToggle { get; init; }

    public bool StaysOpenAfterPurchase
    {
        init => _closeAfterPurchase = !value;
    }

    public override bool CloseAfterPurchase => _closeAfterPurchase;

    /// <summary>Loads what the new tiles need before the old ones go. Of updates that overlap, the newest wins.</summary>
    public override void UpdateProducts(IReadOnlyList<ProductDef> products)
    {
        // Before initialization there are no tiles to swap, and Initialize builds them from the
        // list stored here. Afterwards the comparison is with the pending list, if there is one:
        // with A shown and B loading, a return to A is not skipped, and B gives way.
        if (!IsInited)
            base.UpdateProducts(products);
        else if (!products.SequenceEqual(_pendingProducts ?? Products))
            ReplaceOffers([.. products]).Forget();
    }

    public override void SetNoInternetState()
    {
        base.SetNoInternetState();
        ShowErrorPanel(ErrorPanel.ErrorType.NoInternet).Forget();
    }

    public override void SetErrorState()
    {
        base.SetErrorState();
        ShowErrorPanel(ErrorPanel.ErrorType.Failed).Forget();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Set before subscribing, so that this assignment does not come back as a choice of the
        // player.
        CloseAfterPurchaseToggle?.IsOn = _closeAfterPurchase;
        _toggleSubscription = CloseAfterPurchaseToggle?.ValueChanged.Subscribe(isOn => _closeAfterPurchase = isOn);
        // The factory must have loaded these products by now, or GetProductItem throws.
        CreateOffers();
    }

    protected override void DeInitialize()
    {
        _toggleSubscription?.Dispose();
        (_lastPressed, _pendingProducts) = (null, null);
        // An immediate clearing has nothing to wait for, so the tiles are gone before the base
        // class shuts down. With the pending list reset above, a replacement that is still loading
        // stops at its next check and builds nothing.
        ClearOffers(immediate: true).Forget();
        base.DeInitialize();
    }

    private void Construct(
        StoreContentFactory contentFactory,
        [Id(BaseApp.ErrorPanelId)] IPanel<ErrorPanel> errorPanel,
        IProductPrices? prices = null,
        CancellationToken moduleToken = default
    ) => (_contentFactory, _errorPanel, _prices, _moduleToken) = (contentFactory, errorPanel, prices, moduleToken);

    private async Task ReplaceOffers(List<ProductDef> products)
    {
        // Lists are compared by reference below, and UpdateProducts makes a new copy for each
        // call, so two updates with equal contents still count as different.
        _pendingProducts = products;
        try
        {
            await _contentFactory.LoadProducts(Factory, products);
            if (_pendingProducts == products)
                await ClearOffers(immediate: false);
            // A newer list may have come while the old tiles slid out; its own call then builds
            // the tiles.
            if (_pendingProducts != products)
                return;

            base.UpdateProducts(products);
            CreateOffers();
        }
        finally
        {
            // Runs after a failed load too, so that the same list can be tried again. The mark of
            // a newer update is left alone.
            if (_pendingProducts == products)
                _pendingProducts = null;
        }
    }

    private void CreateOffers()
    {
        foreach (var (index, product) in Products.Index())
        {
            // With no price the tile keeps its plain label.
            var price = product.Purchasable ? _prices?.GetPrice(product.Id) : null;
            var tile = _contentFactory.GetProductItem(Factory, product, price, TilesParent);
            tile.OnPurchaseButtonClick += PurchaseButtonClick;
            tile.Show(index, ShowingTiming).Forget();
            _tiles.Add(tile);
        }
    }

    /// <summary>The tiles keep their places in the list until the last one has left, so that none jumps.</summary>
    private async Task ClearOffers(bool immediate)
    {
        var leaving = _tiles.ToList();
        // Comes before the slide, so that a press on a leaving tile buys nothing.
        leaving.ForEach(tile => tile.Dispose());
        if (!immediate)
            await Task.WhenAll(leaving.Select((tile, index) => tile.Hide(index, HidingTiming)));

        // Two clearings may overlap and hold the same tiles. Remove succeeds for just one of them,
        // so a tile is not destroyed twice.
        foreach (var tile in leaving.Where(_tiles.Remove))
            tile.DestroyTile();
    }

    private void PurchaseButtonClick(StoreItem tile)
    {
        // Stored before the event, as a handler may report an error at once.
        _lastPressed = tile.ProductDefinition;
        OnBuyProductClicked?.Invoke(tile.ProductDefinition);
    }

    private async Task ShowErrorPanel(ErrorPanel.ErrorType type)
    {
        var popup = await _errorPanel.LoadPanel();
        var wantsRetry = await popup.ShowAndWaitForResult(type) == ErrorPanel.Result.Retry;
        // The panel may have closed, or the module ended, while the popup was open. DeInitialize
        // clears the last product, so a retry then does nothing.
        if (wantsRetry && !_moduleToken.IsCancellationRequested && _lastPressed is { } product)
            OnBuyProductClicked?.Invoke(product);
    }
}
