/*
 * Supplies two refill popups, one for shifts and one for swaps, from a single builder that varies
 * only the picture and the text keys. Register hands the catalogue factories, not finished nodes.
 * Build lays out the popup first and then gives its parts to the controller.
 */
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The offer of more shifts or swaps, for an advert or at a price.</summary>
public static class RefillPopup
{
    public const string ShiftKey = "panels/shift-refill";
    public const string SwapKey = "panels/swap-refill";

    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(ShiftKey, () => Build("shift", Pictures.SampleOfferShift))
            .AddTemplate(SwapKey, () => Build("swap", Pictures.SampleOfferSwap));

    /// <summary>
    /// The booster word becomes part of two text keys: "shift" yields "booster.shift.refill" and
    /// "booster.shift.name", so another booster needs texts under both. The button must keep its
    /// icon, because AdMarker takes the icon's node from it.
    /// </summary>
    private static Node Build(string booster, Sprite picture) =>
        Popup(
                out var popup,
                new() { Ribbon = Skin.RibbonBlue },
                Picture(picture, 420),
                Label(Lettering.Body, out var subtitle),
                Button.Primary("Get", out var get, icon: Icons.Advert)
            )
            .Named("RefillPopup")
            .With(
                new VedudarerCommonRefillPopup
                {
                    Animators = popup.Animators,
                    SupportBanner = true,
                    OkButton = get,
                    CloseButton = popup.Close,
                    AdMarker = get.Icon.Node,
                    ButtonImage = get.Face,
                    InAppButtonSprite = Skin.ButtonGreen,
                    RewardButtonSprite = Skin.ButtonGreen,
                    LevelDataColor = Palette.Blue,
                    TitleText = popup.Title,
                    SubtitleText = subtitle,
                    ButtonText = get.Label,
                    TitleKey = $"booster.{booster}.refill",
                    BoosterNameKey = $"booster.{booster}.name",
                }
            );
}
