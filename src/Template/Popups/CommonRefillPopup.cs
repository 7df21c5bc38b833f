/*
 * Fills the offer from the first product, so Products must not be empty when Initialize runs. The
 * source of that product decides the subtitle and the look and label of the OK button, whose tap
 * the base class reports with the same product. Subclasses can replace the title and subtitle
 * steps.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Offers more of a booster, for an advert or at its price.</summary>
public class CommonRefillPopup : CommonCreativePanel
{
    /// <summary>
    /// Null if no price source was supplied; the label of an in-app offer then keeps its template
    /// text.
    /// </summary>
    private IProductPrices? _prices;

    public Node AdMarker { get; init; } = null!;

    /// <summary>The face of the OK button, which shows one of the two sprites.</summary>
    public Image ButtonImage { get; init; } = null!;

    public Sprite InAppButtonSprite { get; init; } = null!;
    public Sprite RewardButtonSprite { get; init; } = null!;

    /// <summary>The colour of the amount in the subtitle.</summary>
    public Color LevelDataColor { get; init; }

    public Text TitleText { get; init; } = null!;
    public Text SubtitleText { get; init; } = null!;
    public Text ButtonText { get; init; } = null!;

    public string TitleKey { get; init; } = "popup.title.cells.core.template";
    public string SubtitleKey { get; init; } = "get.booster.subtitle.core.template";
    public string SubtitleKeyFree { get; init; } = "get.free.booster.subtitle.core.template";
    public string BoosterNameKey { get; init; } = "cells.booster.core.template";

    /// <summary>The OK button's label when an advert pays.</summary>
    public string ButtonKey { get; init; } = "get.now";

    protected ILocalizer Localizer { get; set; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        var product = Products[0];
        DoTranslate();
        TranslateSubtitle(product.Source);

        // Any other source, such as Bonus, leaves the marker, sprite and label as the template set
        // them.
        if (product.Source == ProductSource.RewardedVideo)
        {
            (AdMarker.Active, ButtonImage.Sprite) = (true, RewardButtonSprite);
            ButtonText.Value = Localizer.Translate(ButtonKey);
        }
        else if (product.Source == ProductSource.InApp)
        {
            (AdMarker.Active, ButtonImage.Sprite) = (false, InAppButtonSprite);
            // The label follows the price for as long as the popup lives, so a price that arrives
            // late still appears.
            _prices?.GetPrice(product.Id)?.Subscribe(price => ButtonText.Value = price).DisposeWith(this);
        }
    }

    protected virtual void DoTranslate() => TitleText.Value = Localizer.Translate(TitleKey);

    protected virtual void TranslateSubtitle(ProductSource productSource)
    {
        // Null when the product has no payout; the amount then prints as nothing.
        var amount = Products[0].Payout?.FirstOrDefault()?.Quantity;
        // For a payout of 3 this gives a coloured 3, a space and the booster's name translated for
        // 3. The whole piece is then the argument of the subtitle's text.
        var offer =
            $"<color=#{LevelDataColor.ToHtmlRgb()}>{amount}</color> {Localizer.Translate(BoosterNameKey, amount)}";
        SubtitleText.Value = Localizer.Translate(
            productSource == ProductSource.InApp ? SubtitleKey : SubtitleKeyFree,
            offer
        );
    }

    private void Construct(ILocalizer localizer, IProductPrices? prices = null) =>
        (Localizer, _prices) = (localizer, prices);
}
