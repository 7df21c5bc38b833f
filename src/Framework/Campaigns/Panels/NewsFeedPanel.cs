/*
 * A build has two parts: CreateNews makes the first NewsFeedAwaitCount entries while the list is
 * transparent, then fades it in and leaves the rest to a task that nobody awaits. Showing the
 * panel starts a build, and so does UpdateProducts on a visible panel, after fading out and
 * removing the old entries. Builds share _items and the content root, so each needs a token from
 * BeginBuild, which cancels the build before it.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Lists a campaign's products as news. It appears once its first entries are built, and builds the rest afterwards.</summary>
public class NewsFeedPanel : CreativePanel
{
    private const float FadeTime = 0.5f;

    private readonly List<Node> _items = [];

    /// <summary>Holds the cancellation of the list that is being built; a newer build replaces it.</summary>
    private readonly SerialDisposable _build = new();
    private CommonConfig _commonConfig = null!;
    private AnalyticsService _analytics = null!;
    private ILocalizer _localizer = null!;
    private FullscreenSpinner _spinner = null!;

    public override event Action<ProductDef>? OnBuyProductClicked;

    public CanvasGroup? ViewPortCanvasGroup { get; init; }

    public required Node ContentRoot { get; init; }

    public string TitleKey { get; init; } = "news.feed.title";

    public required Text Title { get; init; }

    /// <summary>Lets the player choose <see cref="ClosesAfterAction"/>.</summary>
    public Toggle? CloseAfterPurchaseToggle { get; init; }

    public bool ClosesAfterAction { get; set; }

    public override bool CloseAfterPurchase => ClosesAfterAction;

    /// <summary>
    /// On a hidden panel the products are only stored, and no entries are built.
    /// </summary>
    public override void UpdateProducts(IReadOnlyList<ProductDef> products)
    {
        base.UpdateProducts(products);
        if (State.CurrentValue.IsShownOrShowing())
            UpdatePanel(BeginBuild()).Forget();
    }

    protected override void Initialize()
    {
        // BeginBuild is called inside the lambda, so the token is made when the initializer runs
        // and not when it is added.
        AddInitializer(() => CreateNews(BeginBuild()));
        base.Initialize();
        Title.Value = _localizer.Translate(TitleKey);
        CloseAfterPurchaseToggle?.IsOn = ClosesAfterAction;
        CloseAfterPurchaseToggle?.ValueChanged.TakeUntilHide(this).Subscribe(isOn => ClosesAfterAction = isOn);
    }

    protected override void DeInitialize()
    {
        // Setting null cancels the running build but leaves the holder usable for the next
        // showing. It comes before RemoveItems, so the build is told to stop before its entries
        // go.
        _build.Disposable = null;
        Tween.KillAll(this);
        RemoveItems();
        base.DeInitialize();
    }

    /// <summary>
    /// A product without a card counts as needing no download, since it gets no entry.
    /// </summary>
    private static bool MustDownloadImage(ProductDef product) =>
        product.Origin?.Creative is { } card && !RuduziraManager.Storage.ImageIsCached(card.Resource?.Url);

    private void Construct(
        CommonConfig commonConfig,
        AnalyticsService analytics,
        ILocalizer localizer,
        FullscreenSpinner spinner
    ) => (_commonConfig, _analytics, _localizer, _spinner) = (commonConfig, analytics, localizer, spinner);

    private CancellationToken BeginBuild()
    {
        var build = new CancellationDisposable();
        // The assignment disposes the previous build's cancellation, which cancels its token.
        _build.Disposable = build;
        return build.Token;
    }

    private async Task UpdatePanel(CancellationToken superseded)
    {
        await FadeList(0);
        // An update that came during the fade has its own build, which removes the old entries
        // itself.
        if (superseded.IsCancellationRequested)
            return;

        RemoveItems();
        await CreateNews(superseded);
    }

    private async Task CreateNews(CancellationToken superseded)
    {
        ViewPortCanvasGroup?.Alpha = 0;
        // Both parts split this one list, even if UpdateProducts replaces Products in between.
        // With five products and a count of 2, two are awaited and three follow; with a count of
        // 8, all five are awaited and none follow.
        var products = Products;
        var awaited = products.Take(_commonConfig.NewsFeedAwaitCount).ToList();
        // The spinner shows only if an awaited picture is not cached yet; using accepts the null
        // otherwise.
        using (awaited.Exists(MustDownloadImage) ? await _spinner.ShowAsDisposable() : null)
            await CreateNewsList(awaited, superseded);
        if (superseded.IsCancellationRequested)
            return;

        FadeList(1).Forget();
        CreateNewsList(products.Skip(awaited.Count), superseded).Forget();
    }

    private async Task CreateNewsList(IEnumerable<ProductDef> products, CancellationToken superseded)
    {
        // The token is tested before each entry, so a cancelled build starts no further ones.
        foreach (var product in products.TakeWhile(_ => !superseded.IsCancellationRequested))
        {
            var reference =
                product.Source == ProductSource.InfoProduct
                    ? _commonConfig.NewsFeedItemInfo
                    : _commonConfig.NewsFeedItemDefault;
            if (product.Origin?.Creative is not { } card)
                EngineLog.Error($"[NewsFeed]: Creative for {product.Id} is null");
            else if (reference is null || Assets.Find<NodeTemplate>(reference.RuntimeKey) is not { } template)
                EngineLog.Error($"[NewsFeed]: Not found Item for {product.Id}");
            else
                await CreateItem(product, card, template, superseded);
        }
    }

    /// <summary>An entry that can't be built is logged and left out.</summary>
    private async Task CreateItem(
        ProductDef product,
        ProductCreative card,
        NodeTemplate template,
        CancellationToken superseded
    )
    {
        Node? item = null;
        try
        {
            // The node is listed before it is filled, so RemoveItems can also destroy an entry
            // whose picture is still loading.
            _items.Add(item = template.Instantiate(ContentRoot));
            var filling = item.Require<NewsFeedItem>().Init(_localizer, card, () => OnProductClicked(product));

            // A picture may take seconds, which a build that was given up must not spend under the spinner.
            if (filling.IsCompleted || !await Wait.Until(() => filling.IsCompleted, superseded).WasCanceled())
                await filling;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            item?.Destroy();
        }
    }

    private void RemoveItems()
    {
        _items.ForEach(item => item.Destroy());
        _items.Clear();
    }

    private Task FadeList(float alpha)
    {
        // Stops an earlier fade, which would otherwise change the same alpha at the same time.
        // Without a canvas group there is nothing to fade, and the task is already complete.
        Tween.KillAll(this);
        return ViewPortCanvasGroup?.TweenAlpha(alpha, FadeTime).For(this).Task ?? Task.CompletedTask;
    }

    private void OnProductClicked(ProductDef product)
    {
        // Each tap is logged, whether or not a listener acts on it.
        _analytics.LogEvent(new NewsSectionTappedEvent(product.Source, product.Id));
        OnBuyProductClicked?.Invoke(product);
    }
}
