/*
 * Registers nine popups: seven refills, the remove-ads offer and the update notice. Each builder
 * composes a Popup and then attaches the component that runs it, with the back button set to hide
 * it. The refills share one builder, which receives a kind and an icon and gives CommonRefillPopup
 * both button sprites, the advert marker and the text keys, so that one layout serves an advert
 * and a price alike.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The popups that campaigns open by their ids: the booster refills, the remove-ads offer and the update notice.</summary>
public static class OfferPopups
{
    public static void Register(AssetCatalogue catalogue)
    {
        // Each pass of the loop has its own kind and icon, so every lambda keeps the right pair.
        // The icon function is called inside the lambda, which puts off fetching the sprite until
        // the popup is built.
        foreach (var (kind, icon) in Refills)
            catalogue.AddTemplate($"panels/refill-{kind}", () => Refill(kind, icon()));
        catalogue.AddTemplate("panels/remove-ads", RemoveAds).AddTemplate("panels/update", Update);
    }

    /// <summary>
    /// The kind becomes part of three keys: "cells" gives panels/refill-cells,
    /// popup.title.cells.core.template and cells.booster.core.template. A new kind therefore needs
    /// both texts as well as a row here. The sprites are wrapped in functions so that listing the
    /// kinds does not fetch them.
    /// </summary>
    private static IEnumerable<(string Kind, Func<Sprite> Icon)> Refills =>
        [
            ("cells", () => Icons.Seat),
            ("coins", () => Icons.Coin),
            ("hints", () => Icons.Question),
            ("lives", () => Icons.Heart),
            ("stars", () => Icons.Star),
            ("moves", () => Icons.MovesToken),
            ("swaps", () => Icons.SwapToken),
        ];

    /// <summary>More of one kind, for an advert or for a price: the button's face and label tell which.</summary>
    private static Node Refill(string kind, Sprite icon) =>
        Popup(
                out var popup,
                new() { Ribbon = Skin.RibbonBlue },
                Box("Offer", Rays(520, Palette.Gold), Sparkles(Palette.Orange).Sized(560, 300), Picture(icon, 280))
                    .Sized(360, 340),
                Label(Lettering.Body, out var subtitle),
                Button.Primary("Take", out var take, icon: Icons.Advert)
            )
            .Named($"Refill {kind}")
            .With(
                new CommonRefillPopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    CloseButtons = [],
                    OkButton = take,
                    CloseButton = popup.Close,
                    AdMarker = take.Icon.Node,
                    ButtonImage = take.Face,
                    InAppButtonSprite = Skin.ButtonBlue,
                    RewardButtonSprite = Skin.ButtonGreen,
                    LevelDataColor = Palette.Coral,
                    TitleText = popup.Title,
                    SubtitleText = subtitle,
                    ButtonText = take.Label,
                    TitleKey = $"popup.title.{kind}.core.template",
                    BoosterNameKey = $"{kind}.booster.core.template",
                }
            );

    /// <summary>
    /// The title, text and button label are fixed by keys in the layout, so CommonCreativePanel
    /// receives no texts, only the animators and the two buttons.
    /// </summary>
    private static Node RemoveAds() =>
        Popup(
                out var popup,
                new() { Title = "remove.ad.offer.core.template", Ribbon = Skin.RibbonCoral },
                Picture(Icons.NoAdverts, 300),
                Label(Lettering.Body, "remove.ads.text"),
                Button.Primary("Buy", out var buy, "remove.ads.button")
            )
            .Named("RemoveAds")
            .With(
                new CommonCreativePanel
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    OkButton = buy,
                    CloseButton = popup.Close,
                }
            );

    /// <summary>
    /// Unlike the remove-ads offer, this layout sets no texts. CommonInfoPopup receives the title,
    /// message and button label together with a key for each, so a new wording is a matter of
    /// changing the keys at the end.
    /// </summary>
    private static Node Update() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.Pilot, Ribbon = Skin.RibbonBlue },
                Label(Lettering.Body, out var message),
                Button.Primary("Update", out var update)
            )
            .Named("Update")
            .With(
                new CommonInfoPopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    OkButton = update,
                    CloseButton = popup.Close,
                    Title = popup.Title,
                    Message = message,
                    ButtonLabel = update.Label,
                    TitleKey = "update.title",
                    MessageKey = "update.text",
                    ButtonKey = "update.button",
                }
            );
}
