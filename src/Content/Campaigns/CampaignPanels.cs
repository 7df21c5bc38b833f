/*
 * Registers the campaign panels in the asset catalogue, each as a factory under a string key.
 * Every factory follows one pattern: it lays out the widgets, captures the ones that matter
 * through out variables, and then attaches a panel component that receives them. The capturing
 * must come earlier in the call chain than the component that uses it. Page and Popup also supply
 * the animators, except in ImagePresenter, which makes its own motion.
 */
using Dodirov.Core;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The panels in which the framework shows campaigns.</summary>
public static class CampaignPanels
{
    /// <summary>
    /// A panel is found by these strings, so each must be unique and be registered below; a changed
    /// value must be changed wherever it is written out as text.
    /// </summary>
    public const string FullscreenPresenterKey = "panels/presenter-fullscreen";
    public const string ImagePresenterKey = "panels/presenter-image";
    public const string BundlePresenterKey = "panels/presenter-bundle";
    public const string InterLoaderKey = "panels/interstitial-loader";
    public const string InterInformKey = "panels/interstitial-inform";
    public const string EmailKey = "panels/email";
    public const string DailyGiftKey = "panels/gift-plain";
    public const string ProgressChestKey = "panels/chest-plain";

    /// <summary>
    /// The gift and the chest share one factory and differ only in title, picture and ribbon, so
    /// they are wrapped in lambdas that fix those arguments. The others need none and are passed as
    /// they are.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(FullscreenPresenterKey, FullscreenPresenter)
            .AddTemplate(ImagePresenterKey, ImagePresenter)
            .AddTemplate(BundlePresenterKey, BundlePresenter)
            .AddTemplate(InterLoaderKey, InterLoader)
            .AddTemplate(InterInformKey, InterInform)
            .AddTemplate(EmailKey, Email)
            .AddTemplate(DailyGiftKey, () => DoubleBonus("double.bonus.gift.title", Icons.GiftOpen, Skin.RibbonCoral))
            .AddTemplate(
                ProgressChestKey,
                () => DoubleBonus("double.bonus.chest.title", Icons.ChestOpen, Skin.RibbonViolet)
            );

    /// <summary>
    /// The close button is pinned to the corner of the page, so it keeps its place whatever shape
    /// the picture takes. The scrim's image is handed over as the part whose opacity the panel may
    /// change.
    /// </summary>
    private static Node FullscreenPresenter() =>
        Page(
                out var page,
                Scrim().As(out var scrim),
                Creative(out var image, out var ratio, out var item),
                Button.Close(out var close).Pin(Anchor.TopRight, Space.Medium, Space.Medium)
            )
            .Named("FullscreenPresenter")
            .With(
                new TexturePresenterPanel
                {
                    Animators = page.Animators,
                    CloseButtons = [close],
                    Image = image,
                    Ratio = ratio,
                    ItemsButtons = [item],
                    OpacityParts = [scrim.Require<Image>()],
                }
            );

    /// <summary>
    /// Built from plain boxes instead of Page, so it has to make the canvas group and body that the
    /// pop motion needs. The scrim lies inside the group but outside the body. The close button is
    /// a child of the picture here, so it stays at the picture's corner when the fitter changes its
    /// size.
    /// </summary>
    private static Node ImagePresenter() =>
        Box(
                "ImagePresenter",
                Box(
                        "Content",
                        Scrim().As(out var scrim),
                        Box(
                                "Body",
                                Creative(out var image, out var ratio, out var item)
                                    .Add(Button.Close(out var close).At(Anchor.TopRight, -Space.Small, -Space.Small))
                            )
                            .Fill(100, 200, 100, 200)
                            .As(out var body)
                    )
                    .With(new CanvasGroup().As(out var group))
            )
            .With(
                PanelMotion.Pop(group, body).As(out var motion),
                new TexturePresenterPanel
                {
                    Animators = [new(motion)],
                    CloseButtons = [close],
                    Image = image,
                    Ratio = ratio,
                    ItemsButtons = [item],
                    OpacityParts = [scrim.Require<Image>()],
                }
            );

    /// <summary>
    /// Picture, fitter and button share one node, so the whole picture can be pressed and the
    /// pressable area has its exact shape. No texture or ratio is set here: both components go back
    /// to the caller, which passes them to its panel. Without RaycastTarget the button would get no
    /// presses.
    /// </summary>
    private static RectNode Creative(out RawImage image, out AspectFitter ratio, out Button item) =>
        new RectNode("Creative").With(
            new RawImage { RaycastTarget = true }.As(out image),
            new AspectFitter { Mode = AspectMode.FitInParent }.As(out ratio),
            new Button().As(out item)
        );

    /// <summary>
    /// The box is left empty and given to the panel as the parent for its content; the scrim is
    /// clear, so nothing darkens behind it.
    /// </summary>
    private static Node BundlePresenter() =>
        Page(out var page, Scrim(Color.Clear), Box("Bundle").As(out var parent))
            .Named("BundlePresenter")
            .With(new BundlePresenterPanel { Animators = page.Animators, Parent = parent });

    /// <summary>
    /// It has no close button and blocks the back button, so the player cannot dismiss it: whoever
    /// shows it must also hide it.
    /// </summary>
    private static Node InterLoader() =>
        Page(
                out var page,
                Backdrop(Pictures.Sky),
                Picture(Pictures.Airplane, 900).Bobbing().At(Anchor.Center, y: 220),
                Column(Space.Large, Label(Lettering.Title, "interstitial.title"), Spinner(120, Palette.Navy))
                    .At(Anchor.Center, y: -320)
            )
            .Named("InterstitialLoader")
            .With(new Panel { Animators = page.Animators, HandleBackButtonClick = BackButtonHandle.Block });

    /// <summary>
    /// The close button is turned off and the back button blocked together; allowing only one of
    /// them would leave a way out.
    /// </summary>
    private static Node InterInform() =>
        Popup(
                out var popup,
                new()
                {
                    Title = "interstitial.title",
                    Ribbon = Skin.RibbonBlue,
                    Crest = Pictures.Pilot,
                    HasCloseButton = false,
                },
                Picture(Icons.Advert, 220).Pulsing(),
                Label(Lettering.Body, "interstitial.inform").Widening()
            )
            .Named("InterstitialInform")
            .With(new Panel { Animators = popup.Animators, HandleBackButtonClick = BackButtonHandle.Block });

    /// <summary>
    /// Title, description, hint and the button's caption get no text here; they are handed to
    /// EmailPopup along with the input. Only the warning icon is tied to the invalid state, and the
    /// hint beside it is not. The row is fixed at the icon's height, 56, so the popup does not
    /// shift when the icon comes and goes. The placeholder is taken as present, so InputField must
    /// go on creating one.
    /// </summary>
    private static Node Email() =>
        Popup(
                out var popup,
                new() { Ribbon = Skin.RibbonBlue },
                Picture(Icons.Mail, 240).Bobbing(10),
                Label(Lettering.Body, out var description).Widening(),
                InputField("Address", out var input),
                Row(
                        Space.Small,
                        Picture(Icons.Warning, 56).As(out var warning),
                        Label(Lettering.Tag.In(Palette.Slate), out var hint)
                    )
                    .Tall(56),
                Button.Primary("Send", out var send)
            )
            .Named("EmailPopup")
            .With(
                new EmailPopup
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    Title = popup.Title,
                    Description = description,
                    Input = input,
                    InputPlaceholder = input.Placeholder!.Require<Text>(),
                    InputDescription = hint,
                    SendButton = send,
                    Send = send.Label,
                    VisibleInInvalidEmailState = [warning],
                }
            );

    /// <summary>
    /// The rays (560) and sparkles (600 wide) are larger than the box on purpose: the layout
    /// reckons with 400 by 400, and the glow spills over without pushing the buttons down. They
    /// come before the prize so that it is drawn on top. Claiming and doubling have separate
    /// buttons, while the close and back buttons offer a third way out that goes through neither.
    /// </summary>
    private static Node DoubleBonus(string titleKey, Sprite prize, Sprite ribbon) =>
        Popup(
                out var popup,
                new()
                {
                    Title = titleKey,
                    Ribbon = ribbon,
                    IsFestive = true,
                },
                Box(
                        "Prize",
                        Rays(560, Palette.Gold),
                        Sparkles(Palette.Orange).Sized(600, 320),
                        Picture(prize, 340).Bobbing(10)
                    )
                    .Sized(400, 400),
                Button.Primary("Double", out var doubling, "double.bonus.double", Icons.Advert),
                Button.Secondary("Claim", out var claim, "double.bonus.claim")
            )
            .Named("DoubleBonus")
            .With(
                new DoubleBonusPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    ClaimButton = claim,
                    DoubleButton = doubling,
                }
            );
}
