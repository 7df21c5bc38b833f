/*
 * Fills the controls of a template from one product and slides the tile in and out. Initialize
 * comes first: it stores the product and price, subscribes to the button and the price, and runs
 * the Setup methods. Show and Hide both go through MoveItem, which keeps its tween in _tween so
 * that a later move or DestroyTile can stop it. An owner that removes the tile calls Dispose to
 * silence it, Hide if it is to slide away, and DestroyTile last.
 */
namespace Dodirov.Core;

/// <summary>The tile of one product: its rewards, its title and badge, and the button that gets it.</summary>
public class StoreItem : Component
{
    public const string BuyLabel = "button.buy";
    public const string GetLabel = "button.get";

    private readonly CompositeDisposable _disposables = [];
    private ILocalizer _localizer = null!;
    private Tween? _tween;

    public event Action<StoreItem>? OnPurchaseButtonClick;

    /// <summary>The part that slides. It carries a <see cref="CanvasGroup"/>.</summary>
    public required RectNode Root { get; init; }

    public required Button BuyButton { get; init; }
    public required Text PriceText { get; init; }

    /// <summary>Shown for a product that costs an advert.</summary>
    public required Node AdLabel { get; init; }

    public Text? Title { get; init; }
    public Image? Background { get; init; }
    public Node? Badge { get; init; }
    public Text? BadgeText { get; init; }
    public Image? BadgeBackground { get; init; }
    public IReadOnlyList<StoreOfferElement> MainOffers { get; init; } = [];
    public IReadOnlyList<StoreOfferElement> BaseOffers { get; init; } = [];

    public ReadOnlyReactiveProperty<string>? Price { get; private set; }

    public ProductDef ProductDefinition { get; private set; }

    /// <summary>
    /// The width is divided by the canvas scale because LocalPosition is in canvas units: 1920
    /// pixels at a scale of 2 are 960 units. Without a canvas the scale counts as 1.
    /// </summary>
    private Vector3 OneScreenRight => new(Screen.Width / (Node.GetInParents<Canvas>()?.ScaleFactor ?? 1), 0, 0);

    public virtual void Initialize(
        ProductDef product,
        ReadOnlyReactiveProperty<string>? price,
        IReadOnlyList<StoreBonusData> lines
    )
    {
        (ProductDefinition, Price) = (product, price);
        _disposables.Add(BuyButton.Clicked.Subscribe(_ => OnPurchaseButtonClick?.Invoke(this)));

        SetupPrice();
        SetupTitle(Read(StoreConstants.ProductTitleParam));
        SetupProductColor(Read(StoreConstants.ProductColorParam));
        SetupBadge(Read(StoreConstants.ProductBadgeTextParam), Read(StoreConstants.ProductBadgeParam));
        SetupBonuses(lines);

        // A product without a context reads as empty texts, which hide the title and the badge.
        string Read(string key) => product.Context?.GetString(key) ?? "";
    }

    /// <summary>
    /// Takes the present position as the place of rest, so the tile must stand there when this is
    /// called.
    /// </summary>
    public virtual Task Show(int index, StoreAnimationModel timing) =>
        MoveItem(index, Root.LocalPosition + OneScreenRight, Root.LocalPosition, timing);

    /// <summary>
    /// Starts from wherever the tile is now, so one that is still sliding in turns back without a
    /// jump.
    /// </summary>
    public virtual Task Hide(int index, StoreAnimationModel timing) =>
        MoveItem(index, Root.LocalPosition, Root.LocalPosition + OneScreenRight, timing);

    /// <summary>Ends the tile's subscriptions; it can still slide away.</summary>
    public virtual void Dispose() => _disposables.Clear();

    /// <summary>Takes the whole tile out of its list at once.</summary>
    public void DestroyTile()
    {
        // The tween writes to the tile's nodes at each step, so it has to stop before they are
        // destroyed.
        _tween?.Kill();
        Node.Active = false;
        Node.Destroy();
    }

    protected virtual void SetupTitle(string title)
    {
        Title?.Node.Active = title != "";
        Title?.Value = Translated(title);
    }

    protected virtual void SetupProductColor(string color) => Paint(Background, color);

    protected virtual void SetupBadge(string badge, string badgeColor)
    {
        Badge?.Active = badge != "";
        BadgeText?.Value = Translated(badge);
        Paint(BadgeBackground, badgeColor);
    }

    /// <summary>Rewards for which there is no slot are left out. Spare main slots stay as the template has them.</summary>
    protected virtual void SetupBonuses(IReadOnlyList<StoreBonusData> lines)
    {
        foreach (var (slot, line) in MainOffers.Zip(lines.Where(line => line.IsMain)))
            slot.SetupOffer(line);
        // Base slots take the rewards that are not main, in order. With three slots and two such
        // rewards, the third gets null and hides itself.
        foreach (var (index, slot) in BaseOffers.Index())
            slot.SetupOffer(lines.Where(line => !line.IsMain).ElementAtOrDefault(index));
    }

    private static void Paint(Image? image, string html)
    {
        // A text that is no colour leaves the image as the template has it.
        if (Color.TryParseHtml(html, out var color))
            image?.Color = color;
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;

    /// <summary>
    /// A text without a translation is shown as it stands, so a product may carry either a key or
    /// the finished wording.
    /// </summary>
    private string Translated(string key) => _localizer.HasTranslate(key) ? _localizer.Translate(key) : key;

    private void SetupPrice()
    {
        // Sources other than these four throw, since there is no label for them.
        var source = ProductDefinition.Source;
        var label = _localizer.Translate(
            source switch
            {
                ProductSource.InApp or ProductSource.Subscription => BuyLabel,
                ProductSource.RewardedVideo or ProductSource.Bonus => GetLabel,
                _ => throw new ArgumentOutOfRangeException(null, $"{source} not supported with Store"),
            }
        );

        AdLabel.Active = source == ProductSource.RewardedVideo;
        // Set before the subscription below, which passes on the current price at once and would
        // otherwise be overwritten. The label stays while there is no price, and returns if the
        // price becomes empty.
        PriceText.Value = label;
        if (Price is not null)
            _disposables.Add(Price.Subscribe(price => PriceText.Value = string.IsNullOrEmpty(price) ? label : price));
    }

    private Task MoveItem(int index, Vector3 from, Vector3 to, StoreAnimationModel timing)
    {
        var group = Root.Require<CanvasGroup>();
        var previous = _tween;
        // Puts the tile at its start at once, so that it is not seen elsewhere before the tween's
        // first step.
        Place(0, isResting: false);
        // With a time of 0.3 and a delay of 0.1, the tile at index 2 takes 0.5 seconds. Completion
        // places it at the exact end, whatever value the curve ends on, and lets it take input
        // again.
        _tween = Tween
            .To(
                0,
                1,
                timing.ShowingTime + timing.ShowingDelay * index,
                value => Place(timing.ShowingCurve.Evaluate(value), isResting: false)
            )
            .For(this)
            .OnComplete(() => Place(1, isResting: true));
        // Without this, a move that was cut short would go on writing the same position and alpha
        // as the new one.
        previous?.Kill();
        return _tween.Task;

        void Place(float factor, bool isResting)
        {
            Root.LocalPosition = Vector3.Lerp(from, to, factor);
            // A curve may overshoot, so a value of 1.1 still gives an alpha of 1.
            group.Alpha = timing.ChangeVisibility ? Math.Clamp(factor, 0, 1) : 1;
            group.Interactable = isResting;
        }
    }
}
