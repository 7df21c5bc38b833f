/*
 * Builds the node trees of four popups and a share notice, and files each builder in the asset
 * catalogue under a key. Each popup starts from the shared Popup layout, which hands out its parts
 * (window title, close button, animators) through out parameters; a panel component is then
 * attached with those parts in its properties. The labels are left without keys, so their words
 * come from the component. The two alerts go through AddressAlert, which lays out the picture,
 * text and single button that they have in common.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Outside;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The popups of the rating request, the way to support and a page not opened; the share notice.</summary>
public static class SocialPanels
{
    /// <summary>Above every panel, the debug menu's too, from which a share also copies.</summary>
    private const int NoticeOrder = 450;

    /// <summary>
    /// The key is the link between a builder and whoever asks for its panel, so each string must
    /// stay distinct from the other keys in the catalogue.
    /// </summary>
    public const string RateKey = "panels/rate";
    public const string SupportKey = "panels/support";
    public const string ContactAlertKey = "panels/contact-alert";
    public const string LinkAlertKey = "panels/link-alert";

    /// <summary>
    /// Passes the methods themselves and not their results, so no node is built here. The notice is
    /// filed under a key owned by ShareSheetStandIn, which keeps the two sides in agreement.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(RateKey, Rate)
            .AddTemplate(SupportKey, Support)
            .AddTemplate(ContactAlertKey, ContactAlert)
            .AddTemplate(LinkAlertKey, LinkAlert)
            .AddTemplate(ShareSheetStandIn.NoticeTemplate, ShareNotice);

    /// <summary>
    /// The out variables are set while Popup's arguments are evaluated, before With builds the
    /// component that reads them, so With has to come after Popup in the chain. The stars rise to
    /// the middle and fall again, and the widest, 156, stays within the row's height of 160.
    /// </summary>
    private static Node Rate() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.PassengersCheering },
                Row(Space.Tiny, Star(116), Star(132), Star(156), Star(132), Star(116)).Tall(160),
                Label(Lettering.Body, out var title).Widening(),
                Gap(Space.Tiny),
                Button.Primary("Rate", out var rate)
            )
            .Named("RatePopup")
            .With(
                new RatePopupWithHeader
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    HeaderText = popup.Title,
                    Title = title,
                    RateButton = rate,
                    RateLabel = rate.Label,
                }
            );

    /// <summary>
    /// Only the popup's own close button is listed in CloseButtons. The Cancel link goes to the
    /// component as CancelButton, so what it does is decided there. The write button asks for green
    /// because Secondary is blue by default.
    /// </summary>
    private static Node Support() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.PassengersWorried, Ribbon = Skin.RibbonViolet },
                Label(Lettering.Body, out var title).Widening(),
                Gap(Space.Tiny),
                Button.Secondary("Write", out var write, icon: Icons.Mail, tone: Tone.Green),
                Button.Link("Cancel", out var cancel)
            )
            .Named("SupportPopup")
            .With(
                new SupportPopupWithHeader
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    HeaderText = popup.Title,
                    Title = title,
                    SupportButton = write,
                    SupportLabel = write.Label,
                    CancelButton = cancel,
                    CancelLabel = cancel.Label,
                }
            );

    /// <summary>
    /// AddressAlert turns the popup's own close button off, so ok takes its place in CloseButtons;
    /// without it only the back button would be set to hide this alert.
    /// </summary>
    private static Node ContactAlert() =>
        AddressAlert(Icons.Mail, out var popup, out var description, out var ok)
            .Named("ContactAlert")
            .With(
                new ContactUsAlertPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [ok],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    Title = popup.Title,
                    Description = description,
                    CloseLabel = ok.Label,
                }
            );

    /// <summary>
    /// Has the same layout as ContactAlert and differs in picture, name and component, so a change
    /// to AddressAlert shows in both.
    /// </summary>
    private static Node LinkAlert() =>
        AddressAlert(Icons.Document, out var popup, out var description, out var ok)
            .Named("LinkAlert")
            .With(
                new LinkAlertPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [ok],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    Title = popup.Title,
                    Description = description,
                    CloseLabel = ok.Label,
                }
            );

    /// <summary>
    /// An address for the player to read under a picture, and a button that closes it. The notices of failed saves stand
    /// above the ribbon, in their own place, since a page's place for them may be where the address is read.
    /// </summary>
    private static RectNode AddressAlert(
        Sprite picture,
        out PopupParts popup,
        out Text description,
        out ThemedButton ok
    ) =>
        Popup(
                out popup,
                new() { Ribbon = Skin.RibbonBlue, HasCloseButton = false },
                Picture(picture, 240),
                Label(Lettering.Body, out description).Widening(),
                Gap(Space.Tiny),
                Button.Secondary("Ok", out ok, tone: Tone.Green)
            )
            .Add(
                new RectNode("SaveFailurePlace")
                    .Sized(1000, 150)
                    .At(Anchor.Top, y: -120)
                    .With(new SaveFailurePlace { HoldsMark = false })
            );

    private static RectNode Star(float width) => Picture(Icons.Star, width);

    /// <summary>Low on the screen, just above the menu's tab bar, its raised tab, and the banner.</summary>
    private static Node ShareNotice() =>
        NoticeLayer("ShareNotice", NoticeOrder, Notice("share.copied").At(Anchor.Bottom, y: 252));
}
