/*
 * Builds the canvas on which campaigns are presented and the two badge views, and registers a
 * builder for each under the path that the SDK's own constants give. Presenter creates the root
 * with its canvas parts and also makes three presenters, for full-screen pictures, popovers and
 * bundles, which it passes on as references. These share Backdrop for their outer node, and
 * picture presenters and badges alike get their image from Picture. Helpers return parts through
 * out parameters, so each tree is built before the component that ties it together.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Content;

/// <summary>The campaigns SDK's own canvas, presenters and badge views.</summary>
public static class SdkTemplates
{
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(RuduziraPresenter.PresenterPath, Presenter)
            .AddTemplate(RuduziraManager.Lto.TextureViewPath, TextureBadge)
            .AddTemplate(RuduziraManager.Lto.BundleViewPath, BundleBadge);

    /// <summary>
    /// The three default presenters are not added as children of this node; RuduziraPresenter just
    /// holds references to them. The spare event system sits on an inactive child and does nothing
    /// until that node is activated.
    /// </summary>
    private static Node Presenter() =>
        new RectNode("Presenter")
            .Add(new Node("SpareEventSystem") { Active = false }.With(new EventSystem().As(out var spare)))
            .With(
                new Canvas().As(out var canvas),
                new CanvasScaler().As(out var scaler),
                new CanvasSafeArea().As(out var safeArea),
                new RuduziraPresenter
                {
                    SpareEventSystem = spare,
                    DefaultFullScreenPresenter = PicturePresenter("FullScreen", margin: 0),
                    DefaultPopoverPresenter = PicturePresenter("Popover", margin: 110),
                    BundlePresenter = BundlePresenter(),
                    Canvas = canvas,
                    Scaler = scaler,
                    SafeArea = safeArea,
                }
            );

    /// <summary>
    /// The margin is the room left on each side of the frame: 0 fills the safe area, while 110
    /// turns a 1080 wide area into an 860 wide frame. AddComponent ends the chain because, unlike
    /// With, it yields the component and not the node.
    /// </summary>
    private static TexturePresenter PicturePresenter(string name, float margin) =>
        Backdrop(name, out var backdrop, out var group)
            .Add(
                new RectNode("SafeArea")
                    .Stretch()
                    .Add(
                        new RectNode("Frame")
                            .Stretch(margin)
                            .Add(
                                Picture(out var picture)
                                    .With(new Button().As(out var item))
                                    .Add(CloseButton(out var close))
                            )
                    )
            )
            .AddComponent(
                new TexturePresenter
                {
                    Group = group,
                    Image = picture.RawImage,
                    Ratio = picture.AspectRatioFitter,
                    Parts = new CreativeControls
                    {
                        CloseButton = close,
                        ItemsButtons = [item],
                        OpacityParts = [backdrop],
                    },
                }
            );

    private static BundlePresenter BundlePresenter() =>
        Backdrop("Bundle", out _, out var group)
            .Add(new RectNode("SafeArea").Stretch().As(out var parent))
            .AddComponent(new BundlePresenter { Group = group, Parent = parent });

    /// <summary>
    /// The image is invisible but still a raycast target, so it catches taps over its whole area
    /// before they reach what lies beneath.
    /// </summary>
    private static RectNode Backdrop(string name, out Image backdrop, out CanvasGroup group) =>
        new RectNode(name)
            .Stretch()
            .With(
                new Image { Color = Color.Clear, RaycastTarget = true }.As(out backdrop),
                new CanvasGroup().As(out group)
            );

    /// <summary>
    /// Placed from the top right corner of the picture, not of the frame, so it follows the picture
    /// when the fitter resizes it. With a centred pivot the 112 disc covers 24 to 136 units in from
    /// each edge, and the inset of 26 leaves a cross of 60.
    /// </summary>
    private static RectNode CloseButton(out Button button) =>
        new RectNode("Close")
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            AnchoredPosition = new(-80),
            Size = new(112),
        }
            .With(
                new Image { Sprite = Assets.Get<Sprite>("art/ui/disc-coral"), RaycastTarget = true },
                new Button().As(out button)
            )
            .Add(new RectNode("Cross").Stretch(26).With(new Image { Sprite = Assets.Get<Sprite>("art/icons/close") }));

    private static RectNode Picture(out FittedPicture picture)
    {
        // The node below must carry these same two instances, since holders of the FittedPicture
        // change the shown image through them.
        picture = new FittedPicture(
            new RawImage { RaycastTarget = true },
            new AspectFitter { Mode = AspectMode.FitInParent }
        );
        return new RectNode("Picture").With(picture.RawImage, picture.AspectRatioFitter);
    }

    private static Node TextureBadge() =>
        new RectNode("LtoTextureView")
            .Stretch()
            .Add(Picture(out var picture))
            .With(new LtoTextureView { Picture = picture });

    /// <summary>
    /// Both variants start inactive, so the badge is blank until one of them is activated. In the
    /// second, As comes before With because the LtoObjectView takes its own node as the parent.
    /// </summary>
    private static Node BundleBadge() =>
        new RectNode("LtoBundleView")
            .Stretch()
            .Add(
                new RectNode("Filmed") { Active = false }
                    .Stretch()
                    .Add(Picture(out var picture))
                    .With(new LtoRenderTextureView { Picture = picture }.As(out var filmed)),
                new RectNode("Placed") { Active = false }
                    .Stretch()
                    .As(out var parent)
                    .With(new LtoObjectView { Parent = parent }.As(out var placed))
            )
            .With(new LtoBundleView { LtoRenderTextureView = filmed, LtoObjectView = placed });
}
