using Dodirov.Core;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The framework's own screens and popups.</summary>
public static class SystemPanels
{
    public const string AppSplashKey = "panels/app-splash";
    public const string LoadingKey = "panels/loading";
    public const string ConsentKey = "panels/consent";
    public const string NativeConsentKey = "panels/consent-native";
    public const string ConsentBackgroundKey = "panels/consent-background";
    public const string ExitKey = "panels/exit";
    public const string ErrorKey = "panels/error";
    public const string SpinnerKey = "panels/spinner";

    /// <summary>In front of every panel, adverts and the campaigns' own presenter too.</summary>
    private const int FrontmostOrder = short.MaxValue;

    /// <summary>Just under the top bar of the menu and of a level.</summary>
    private const float NoticeY = -250;

    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(AppSplashKey, AppSplash)
            .AddTemplate(LoadingKey, Loading)
            .AddTemplate(ConsentKey, Consent)
            .AddTemplate(NativeConsentKey, NativeConsent)
            .AddTemplate(ConsentBackgroundKey, ConsentBackground)
            .AddTemplate(ExitKey, Exit)
            .AddTemplate(ErrorKey, Error)
            .AddTemplate(SpinnerKey, FullscreenSpinner)
            .AddTemplate(Core.SaveNotice.TemplateKey, SaveNotice("SaveNotice", "save.failed.title"))
            .AddTemplate(Core.SaveNotice.UnreadTemplateKey, SaveNotice("UnreadSaveNotice", "save.unread.title"))
            .AddTemplate(Core.SaveMark.TemplateKey, SaveMark)
            .AddTemplate("hints/own-seat", () => Hint(Pictures.HintOwnSeat, "loading.hint.own.seat"))
            .AddTemplate("hints/seat-back", () => Hint(Pictures.HintSeatBack, "loading.hint.seat.back"));

    /// <summary>The first frame. The app's splash covers it with the same picture, so the swap is not seen.</summary>
    public static RectNode StaticSplash(out Panel panel) =>
        Box("StaticSplash", Backdrop(Pictures.Sky), Logo(out var emblem, out var fitter))
            .With(new Panel().As(out panel), new StaticLogoFitter { Splash = emblem, Fitter = fitter });

    /// <summary>Inactive until a development build switches it on.</summary>
    /// <remarks>At the top edge, above the screens' headers, where no screen keeps a control or a text.</remarks>
    public static RectNode Version(out VersionPanel panel) =>
        Button
            .Around(
                "Version",
                out var openDebug,
                Box(
                        "Tab",
                        Surface(Skin.Capsule, Palette.Ink.WithAlpha(0.55f)),
                        Label(Lettering.Tag.Sized(20), out _).Fill(left: Space.Small, right: Space.Small)
                    )
                    .Sized(220, 28)
            )
            .Pin(Anchor.Top)
            .With(new VersionPanel { OpenDebug = openDebug }.As(out panel))
            .Inactive();

    /// <summary>
    /// Just under the top bar of the menu, above the welcome's characters, clear of the buttons of the popups and of the
    /// share's notice: a failed save, or saved progress that the start could not read; a level gives it a place of its own
    /// (<see cref="Core.SaveFailurePlace"/>). One told while the other is still read goes under it.
    /// </summary>
    private static Func<Node> SaveNotice(string name, string title) =>
        () =>
            NoticeLayer(
                    name,
                    FrontmostOrder,
                    Alert(title, out var reason).As(out var alert).At(Anchor.Top, y: NoticeY),
                    Core.SaveNotice.Seconds
                )
                .With(new Core.SaveNotice { Alert = alert, Reason = reason });

    /// <summary>
    /// In the notices' place, for as long as saves fail, behind them, or where the screen shown puts it: small enough to keep
    /// clear of the board, of every button and of the words of the tutorials and popups, and in front of all else.
    /// </summary>
    private static Node SaveMark() =>
        new RectNode("SaveMark")
            .With(new Canvas { SortingOrder = FrontmostOrder - 1 }, new CanvasScaler())
            .Add(Warning("save.failed.mark", out var open).At(Anchor.Top, y: NoticeY))
            .With(new Core.SaveMark { Open = open });

    private static Node AppSplash() =>
        Page(out var page, Backdrop(Pictures.Sky), Logo(out _, out _), Boarding())
            .Named("AppSplash")
            .With(new Panel { Animators = page.Animators });

    // The screen is captured while this panel is active, so nothing may be drawn outside the three looks.
    private static Node Loading() =>
        Page(
                out var page,
                Scrim(Color.Clear),
                Box(
                        "Default",
                        Backdrop(Pictures.Sky),
                        Picture(Pictures.Airplane, 960).Bobbing().At(Anchor.Center, y: 120),
                        Boarding()
                    )
                    .As(out var image),
                Box("HintRoot").As(out var hintRoot),
                Box("Blur").With(new RawImage().As(out var blur)).Inactive()
            )
            .Named("Loading")
            .With(
                new LoadingPanel
                {
                    Animators = page.Animators,
                    HandleBackButtonClick = BackButtonHandle.Block,
                    Default = image,
                    HintRoot = hintRoot,
                    BlurImage = blur,
                }
            );

    private static Node Hint(Sprite picture, string key) =>
        Box(
            "Hint",
            Backdrop(Pictures.Sky),
            Column(
                    Space.Large,
                    Surface(Skin.Popup).Fill(),
                    Picture(picture, 776),
                    Label(Lettering.Body, key).Widening(),
                    Ribbon(out _, "loading.hint.title", Skin.RibbonBlue, 1040).At(Anchor.Top, y: -36)
                )
                .Padded(new(Space.Huge, 168, Space.Huge, 124))
                .Wide(920)
                .At(Anchor.Center, y: 100),
            Boarding()
        );

    private static Node ConsentBackground() =>
        Page(out var page, Backdrop(Pictures.Sky))
            .Named("ConsentBackground")
            .With(new Panel { Animators = page.Animators });

    private static Node Consent() =>
        Popup(
                out var popup,
                new()
                {
                    Crest = Pictures.PassengersCheering,
                    HasCloseButton = false,
                    Scrim = Color.Clear,
                },
                Label(Lettering.Body, out var description).Named("Description").Widening(),
                Gap(Space.Tiny),
                Button.Primary("Accept", out var accept)
            )
            .Named("Consent")
            .With(
                new GdprPanel
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = BackButtonHandle.Block,
                    Title = popup.Title,
                    Description = description,
                    Play = accept.Label,
                    PlayButton = accept,
                    LinksStyle = RichTextProps.Bold | RichTextProps.Underline,
                    LinksColor = Palette.Blue,
                }
            );

    private static Node NativeConsent() =>
        Box("NativeConsent").With(new NativeGdprPanel { HandleBackButtonClick = BackButtonHandle.Block });

    private static Node Exit() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.PassengersWorried },
                Label(Lettering.Body, out var subtitle).Widening(),
                Gap(Space.Tiny),
                Button.Secondary("Cancel", out var cancel, tone: Tone.Green),
                Button.Danger("Quit", out var quit)
            )
            .Named("ExitPopup")
            .With(
                new ExitPopup
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    Title = popup.Title,
                    Subtitle = subtitle,
                    CancelButton = cancel,
                    CancelLabel = cancel.Label,
                    QuitButton = quit,
                    QuitLabel = quit.Label,
                }
            );

    private static Node Error() =>
        Popup(
                out var popup,
                new() { Title = "popup.error.title" },
                Picture(Icons.Warning, 240),
                Label(Lettering.Body, out var description).Widening(),
                Gap(Space.Tiny),
                Button.Primary("Retry", out var retry)
            )
            .Named("ErrorPanel")
            .With(
                new ErrorPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    DescriptionLabel = description,
                    RetryButton = retry,
                    RetryButtonLabel = retry.Label,
                    Shaker = popup.Window.AddComponent(new TransformShaker { ShakeAmount = 18 }),
                }
            );

    private static Node FullscreenSpinner() =>
        Page(
                out var page,
                Scrim(Palette.Scrim.WithAlpha(0.6f)),
                Picture(Skin.Circle, 280, Palette.Ink.WithAlpha(0.85f)).Add(Spinner(180))
            )
            .Named("Spinner")
            .With(new Panel { Animators = page.Animators, SupportBanner = true });

    private static RectNode Logo(out RectNode emblem, out AspectFitter fitter)
    {
        var size = Pictures.Splash.Size;
        fitter = new AspectFitter
        {
            Enabled = false,
            Mode = AspectMode.FitInParent,
            Ratio = size.X / size.Y,
        };
        return Box(
                "Logo",
                Picture(Pictures.Splash).With(fitter).As(out emblem),
                Label(Lettering.Outlined(156), "app.title").Sized(1000, 200).At(Anchor.Bottom, y: -70),
                Label(Lettering.Heading.In(Palette.Gold), "app.tagline").At(Anchor.Bottom, y: -210)
            )
            .Sized(size.X, size.Y)
            .At(Anchor.Center, y: 260);
    }

    private static RectNode Boarding() =>
        Row(
                Space.Medium,
                Surface(Skin.PillNavy).Fill(),
                Spinner(64),
                Label(Lettering.Item.In(Palette.White), "loading.title")
            )
            .Padded(new(Space.Large, Space.Medium))
            .At(Anchor.Bottom, y: 240);
}
