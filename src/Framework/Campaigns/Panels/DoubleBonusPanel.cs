/*
 * Initialize looks for bonus and rewarded-video products, then binds and shows only the buttons
 * that have one. A click raises OnBuyProductClicked with the first product of the button's source.
 * The subscriptions collect in Disposables and end in DeInitialize, so a later showing does not
 * answer one click twice.
 */
namespace Dodirov.Core;

/// <summary>Offers a reward to claim as it is, or to double by an advert. The flow grants it and closes the panel.</summary>
public class DoubleBonusPanel : CreativePanel
{
    public override event Action<ProductDef>? OnBuyProductClicked;

    public required Button ClaimButton { get; init; }

    public required Button DoubleButton { get; init; }

    /// <summary>The subscriptions of this showing.</summary>
    protected CompositeDisposable Disposables { get; } = [];

    protected override void Initialize()
    {
        base.Initialize();
        var (hasBonus, hasRewarded) = (Offers(ProductSource.Bonus), Offers(ProductSource.RewardedVideo));
        SetupButtonsBindings(hasBonus, hasRewarded);
        SetupButtonsAppearance(hasBonus, hasRewarded);
    }

    protected override void DeInitialize()
    {
        // Clear, unlike Dispose, leaves the collection usable; after Dispose, subscriptions added
        // by the next showing would end at once.
        Disposables.Clear();
        base.DeInitialize();
    }

    protected virtual void SetupButtonsBindings(bool hasBonus, bool hasRewarded)
    {
        if (hasBonus)
            Disposables.Add(ClaimButton.Clicked.Subscribe(_ => OnClick(ProductSource.Bonus)));
        if (hasRewarded)
            Disposables.Add(DoubleButton.Clicked.Subscribe(_ => OnClick(ProductSource.RewardedVideo)));
    }

    protected virtual void SetupButtonsAppearance(bool hasBonus, bool hasRewarded) =>
        (ClaimButton.Node.Active, DoubleButton.Node.Active) = (hasBonus, hasRewarded);

    /// <summary>
    /// First throws when no product has the source, so call this only for a source that Products
    /// holds at the time of the click.
    /// </summary>
    protected void OnClick(ProductSource source) =>
        OnBuyProductClicked?.Invoke(Products.First(product => product.Source == source));

    private bool Offers(ProductSource source) => Products.Any(product => product.Source == source);
}
