/*
 * Builds the node trees for the news feed popup and its two kinds of entry, and registers a
 * builder for each in the catalogue. Feed makes the popup around an empty scrolling list, while
 * Entry and InfoEntry each wrap a picture and texts in the shared Card. In every chain the child
 * calls run first and hand out references, which the closing With passes to a NewsFeedPanel or
 * NewsFeedItem, so a part must exist before the component that names it.
 */
using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The news feed and its entries.</summary>
public static class NewsFeedTemplates
{
    public const string PanelKey = "panels/news-feed";

    /// <summary>
    /// Both entry layouts are balanced against this width. In Entry the 220 picture and 408 column
    /// leave 96 for one gap and the padding at both sides; in InfoEntry the 660 column leaves 64
    /// for the padding alone.
    /// </summary>
    private const float EntryWidth = 724;

    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(PanelKey, Feed)
            .AddTemplate("news/entry", Entry)
            .AddTemplate("news/entry-info", InfoEntry);

    /// <summary>
    /// The CanvasGroup sits on the scroll list, so fading it through ViewPortCanvasGroup leaves the
    /// title and close button as they are.
    /// </summary>
    private static Node Feed() =>
        Popup(
                out var popup,
                new() { Ribbon = Skin.RibbonBlue },
                ScrollList(out var entries, Space.Medium)
                    .Sized(EntryWidth + 2 * Space.Small, 1240)
                    .With(new CanvasGroup().As(out var list))
            )
            .Named("NewsFeed")
            .With(
                new NewsFeedPanel
                {
                    Animators = popup.Animators,
                    CloseButtons = [popup.Close],
                    HandleBackButtonClick = Panel.BackButtonHandle.Hide,
                    Title = popup.Title,
                    ViewPortCanvasGroup = list,
                    ContentRoot = entries,
                }
            );

    private static Node Entry() =>
        Card(
                Space.Medium,
                Picture(220, 220, out var image, out var ratio),
                Column(
                        Space.Small,
                        Label(Lettering.Item.Left, out var title).Widening(),
                        Label(Lettering.Caption.Left, out var description).Widening(),
                        Button.Small("Action", out var action).Sized(260, 108)
                    )
                    .Aligned(Anchor.Left)
                    .Wide(408)
            )
            .With(
                new NewsFeedItem
                {
                    RawImage = image,
                    Ratio = ratio,
                    TitleLabel = title,
                    DescriptionLabel = description,
                    ActionButtonLabel = action.Label,
                    ActionButtons = [action],
                }
            );

    /// <summary>It has nothing to offer, so its picture gets the room, and all of it takes the tap.</summary>
    private static Node InfoEntry() =>
        Card(
                0,
                Column(
                        Space.Small,
                        Picture(660, 468, out var image, out var ratio),
                        Label(Lettering.Item, out var title).Widening(),
                        Label(Lettering.Caption, out var description).Widening()
                    )
                    .Wide(660)
            )
            .With(
                HitArea(),
                new Button().As(out var whole),
                new NewsFeedItem
                {
                    RawImage = image,
                    Ratio = ratio,
                    TitleLabel = title,
                    DescriptionLabel = description,
                    ActionButtons = [whole],
                }
            );

    /// <summary>
    /// The well surface goes in ahead of the children so that it is drawn behind them.
    /// </summary>
    private static RectNode Card(float gap, params IEnumerable<Node?> children) =>
        Row(gap, [Surface(Skin.Well).Fill(), .. children]).Named("NewsEntry").Padded(new(Space.Medium)).Widening();

    /// <summary>
    /// The image starts disabled and without a texture, so both must be supplied through the
    /// NewsFeedItem. It ignores raycasts, which leaves the tap to InfoEntry's card-wide button.
    /// </summary>
    private static RectNode Picture(float width, float height, out RawImage image, out AspectFitter ratio) =>
        Box(
                "Frame",
                new RectNode("Picture").With(
                    new RawImage { Enabled = false, RaycastTarget = false }.As(out image),
                    new AspectFitter { Mode = AspectMode.FitInParent }.As(out ratio)
                )
            )
            .Sized(width, height);
}
