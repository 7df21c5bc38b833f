/*
 * Registers three templates: the band behind the banner, a sample video and a sample banner. The
 * band lies on a canvas with its own sorting order and gives its image and close button to
 * BannerBackground. The two samples are built through Overlay, which gives each a canvas and
 * scaler, and both are driven by a SampleAdView. AdMediationStandIn supplies the keys of the
 * samples and the screen width from which the banner's size is worked out.
 */
using Dodirov.Core;
using Dodirov.Outside;

namespace Dodirov.Content;

/// <summary>The band behind the banner, and the sample adverts that stand in for real ones.</summary>
public static class AdvertTemplates
{
    public const string BannerBand = "panels/banner-band";

    /// <summary>Above the game's popups, on whose canvas the band lies.</summary>
    private const int BandOrder = 110;

    /// <summary>A banner of 320 by 50 points, in canvas pixels.</summary>
    private static readonly Vector2 BannerSize = new Vector2(320, 50) * (1080 / AdMediationStandIn.ScreenPoints.X);

    /// <summary>
    /// The builders are passed as functions, not as finished nodes. The sample keys are taken from
    /// AdMediationStandIn, so a change of key there needs no change here.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(BannerBand, Band)
            .AddTemplate(AdMediationStandIn.VideoTemplate, SampleVideo)
            .AddTemplate(AdMediationStandIn.BannerTemplate, SampleBanner);

    /// <summary>
    /// The cross is 52 wide but its box is 112 by 128, which leaves a finger more room than the
    /// picture shows. BannerBackground receives the close button in three forms: the icon, the
    /// image on the button's node, and the button itself. Require expects that image to be there
    /// already.
    /// </summary>
    private static Node Band() =>
        Box(
                "BannerBand",
                Box(
                        "Band",
                        Button
                            .Around(
                                "CloseBanner",
                                out var button,
                                Box("Cross", Icon(out var cross, 52, Icons.Close).At(Anchor.Center)).Sized(112, 128)
                            )
                            .Pin(Anchor.TopRight, 6, 6)
                    )
                    .With(new Image().As(out var band))
            )
            .With(
                new Canvas { OverrideSorting = true, SortingOrder = BandOrder },
                new BannerBackground
                {
                    Background = band,
                    Close = cross,
                    BackgroundClose = button.Node.Require<Image>(),
                    CloseButtons = [button],
                    SupportBanner = true,
                }
            );

    /// <summary>
    /// Order 2 places the video above the sample banner, which has order 1. The close mark is a
    /// plain box of pictures and not a Button, so SampleAdView receives a node for it.
    /// </summary>
    private static Node SampleVideo() =>
        Overlay(
                "SampleAdvert",
                order: 2,
                Backdrop(Pictures.SampleAdvert).As(out var creative),
                Row(
                        Space.Medium,
                        ProgressBar(out var progress, out var secondsLeft, width: 780),
                        Box(
                                "CloseAdvert",
                                Picture(Skin.DiscCoral, 112).At(Anchor.Center),
                                Picture(Icons.Close, 68).At(Anchor.Center, y: 8)
                            )
                            .Sized(140, 140)
                            .As(out var close)
                    )
                    .Band(Anchor.Top, 140, y: Space.Medium),
                Label(Lettering.Outlined(46), "sample.advert").Sized(960, 70).At(Anchor.Bottom, y: 140)
            )
            .With(
                new SampleAdView
                {
                    Creative = creative,
                    CloseButton = close,
                    Progress = progress,
                    SecondsLeft = secondsLeft,
                }
            );

    /// <summary>
    /// The size follows the screen: at 360 points across, the factor is 1080 / 360 = 3 and the
    /// banner is 960 by 150. CloseButton, Progress and SecondsLeft are left unset, so SampleAdView
    /// must accept their absence.
    /// </summary>
    private static Node SampleBanner() =>
        Overlay(
                "SampleBanner",
                order: 1,
                Box("Banner", Picture(Pictures.SampleBanner, BannerSize.X - Space.Small).At(Anchor.Center, y: 5))
                    .With(HitArea())
                    .Sized(BannerSize.X, BannerSize.Y)
                    .Pin(Anchor.Bottom)
                    .As(out var creative)
            )
            .With(new SampleAdView { Creative = creative });

    /// <summary>
    /// The order ranks the samples against each other. OverrideSorting stays at its default here,
    /// while Band sets it because it lies on another canvas.
    /// </summary>
    private static RectNode Overlay(string name, int order, params IEnumerable<Node> children) =>
        new RectNode(name).With(new Canvas { SortingOrder = order }, new CanvasScaler()).Add(children);
}
