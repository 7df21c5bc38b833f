/*
 * Builds the store's two pages and its tiles, and registers them all. Both pages wrap the same
 * ShopFront, whose empty grid goes to a StorePanel as the parent for tiles. The default page adds
 * a title and a close button; the menu page adds drag handling and leaves room at the bottom. The
 * tiles all come from Tile, which differs only by card and slot sizes and calls Slot for each
 * reward element.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using static Dodirov.Core.Panel;

namespace Dodirov.Content;

/// <summary>The store's two pages, and the tiles that the "Store" configuration lists.</summary>
public static class StoreTemplates
{
    /// <summary>A page over everything, with a close button.</summary>
    public const string DefaultStore = "panels/store";

    /// <summary>Fills the screen, and leaves room for the menu's counters and its tab bar to lie over it.</summary>
    public const string MenuStore = "panels/menu-store";

    /// <summary>
    /// The fascia, the awning, the top of the list, the title and the close button are all placed
    /// from this height, so they move together.
    /// </summary>
    private const float HeaderHeight = 190;
    /// <summary>
    /// Only the menu page passes this as the list's bottom margin; the default page passes 0.
    /// </summary>
    private const float TabBarHeight = 170;
    /// <summary>
    /// The slots of a tile must fit in 476: a trio takes 3 × 124 = 372, plus two small gaps.
    /// </summary>
    private static readonly Vector2 TileSize = new(476, 492);

    /// <summary>
    /// A tile's key fixes how many rewards it has elements for, and of which sort: "store/featured"
    /// has one main slot of 210 and one other of 140, while "store/trio" has three others and no
    /// main. Cards with a main slot are gold.
    /// </summary>
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(DefaultStore, Store)
            .AddTemplate(MenuStore, ShopPage)
            .AddTemplate("store/single", () => Tile(Skin.TileCream, main: [], others: [200]))
            .AddTemplate("store/pair", () => Tile(Skin.TileCream, main: [], others: [170, 170]))
            .AddTemplate("store/trio", () => Tile(Skin.TileCream, main: [], others: [124, 124, 124]))
            .AddTemplate("store/featured", () => Tile(Skin.TileGold, main: [210], others: [140]))
            .AddTemplate("store/featured-pair", () => Tile(Skin.TileGold, main: [186, 186], others: []));

    /// <summary>
    /// Each read makes a new model, so the two pages do not share one. The movement starts fast and
    /// slows down.
    /// </summary>
    private static StoreAnimationModel SlideIn => new(Curve.Of(Ease.OutQuad), ChangeVisibility: true, 0.06f, 0.35f);

    /// <summary>
    /// The opposite of SlideIn: the movement starts slowly and gathers speed.
    /// </summary>
    private static StoreAnimationModel SlideOut => new(Curve.Of(Ease.InCubic), ChangeVisibility: false, 0.03f, 0.25f);

    /// <summary>
    /// Half the header's height is 95, which centres the title on the fascia; the close button goes
    /// 4 lower, to 99. Both come after the shop front among the children, so that the fascia does
    /// not cover them.
    /// </summary>
    private static Node Store() =>
        Page(
                out var page,
                ShopFront(out var tiles, bottom: 0),
                Label(Lettering.Display, "store.title").At(Anchor.Top, y: -HeaderHeight / 2),
                Button.Close(out var close).At(Anchor.TopRight, -96, -HeaderHeight / 2 - 4)
            )
            .Named("Store")
            .With(
                new StorePanel
                {
                    Animators = page.Animators,
                    CloseButtons = [close],
                    HandleBackButtonClick = BackButtonHandle.Hide,
                    TilesParent = tiles,
                    ShowingTiming = SlideIn,
                    HidingTiming = SlideOut,
                }
            );

    /// <summary>
    /// No animators, close buttons or back button handling are set, since this page belongs to the
    /// menu and is not opened over it.
    /// </summary>
    private static Node ShopPage()
    {
        var front = ShopFront(out var tiles, TabBarHeight);

        // A sideways drag over the tiles moves the menu's pages; an upright one scrolls the tiles.
        var list = tiles.Parent!;
        // This relies on how ScrollList nests its nodes: the grid's parent is the moving list, and
        // that node's parent must hold the ScrollView, or Require finds nothing. The hit area lets
        // a drag begin in the gaps between tiles too.
        list.With(HitArea(), new NavigatorInputScrollHelper { ParentScrollRect = list.Parent!.Require<ScrollView>() });
        return front
            .Named("MenuStore")
            .With(
                new StorePanel
                {
                    StaysOpenAfterPurchase = true,
                    TilesParent = tiles,
                    ShowingTiming = SlideIn,
                    HidingTiming = SlideOut,
                }
            );
    }

    /// <summary>
    /// The awning and fascia come after the list so that tiles scroll beneath them. The awning
    /// starts at 190 - 24 = 166, tucked behind the fascia, and ends at 316. The list starts at 190
    /// with a gap of 150, so the first tiles rest at 340, clear of the awning.
    /// </summary>
    private static RectNode ShopFront(out RectNode tiles, float bottom) =>
        Box(
            "ShopFront",
            Backdrop(Pictures.Sky),
            ScrollList(
                    out _,
                    gap: 0,
                    Gap(150),
                    Grid(2, TileSize, Space.Large, []).Named("Tiles").As(out tiles),
                    Gap(Space.Large)
                )
                .Fill(top: HeaderHeight, bottom: bottom),
            Surface(Skin.Awning).Band(Anchor.Top, 150, y: HeaderHeight - 24),
            Box("Fascia", Surface(Skin.TabBar).Turned(180)).Band(Anchor.Top, HeaderHeight).With(HitArea())
        );

    /// <summary>A card with a slot of each given size: the main rewards first, in a burst of light.</summary>
    private static Node Tile(Sprite card, float[] main, float[] others)
    {
        // The lists are needed because the slots are used twice, in the row and in StoreItem. A
        // bare Select would run Slot again on the second use, and StoreItem would hold elements
        // that are not on the card.
        var (mainSlots, baseSlots) = (main.Select(Slot).ToList(), others.Select(Slot).ToList());
        // With no main reward the card gets a fainter gold glow and no sparkles; a null then
        // stands among the children, which Box has to accept.
        var root = Box(
                "Card",
                Surface(card).As(out var background),
                Picture(Skin.Glow, 380, main is [] ? Palette.Gold.WithAlpha(0.55f) : Palette.White)
                    .At(Anchor.Center, y: 50),
                main is [] ? null : Sparkles(Palette.White).Sized(400, 220).At(Anchor.Center, y: 40),
                Label(Lettering.Item.Sized(42), out var title).Band(Anchor.Top, 56, y: 36, margin: Space.Medium),
                Row(Space.Small, [.. mainSlots.Concat(baseSlots).Select(slot => slot.Node)]).At(Anchor.Center, y: 44),
                Button.Small("Buy", out var buy, icon: Icons.Advert).Wide(380).Pin(Anchor.Bottom, y: 48),
                Tag(out var badgeText, pill: Skin.PillCoral).At(Anchor.Top, y: 0).As(out var badge)
            )
            .With(new CanvasGroup());
        // The card is a node of its own inside the tile, so moving or fading it leaves the tile's
        // cell in the grid undisturbed.
        return Box("StoreTile", root)
            .With(
                new StoreItem
                {
                    Root = root,
                    Title = title,
                    Background = background.Require<Image>(),
                    BuyButton = buy,
                    PriceText = buy.Label,
                    AdLabel = buy.Icon.Node,
                    Badge = badge,
                    BadgeText = badgeText,
                    BadgeBackground = badge.Require<Image>(),
                    MainOffers = mainSlots,
                    BaseOffers = baseSlots,
                }
            );
    }

    /// <summary>
    /// All measures follow the size, so one method serves every slot: at 200, the cross is 52 and
    /// the count 72, shifted by -40 and 34.
    /// </summary>
    private static StoreOfferElement Slot(float size)
    {
        // Inactive from the start, so a slot that gets no reward stays out of sight.
        var slot = Box(
                "Reward",
                Icon(out var icon, size).At(Anchor.Center),
                Row(
                        3,
                        Literal(Lettering.Outlined(size * 0.26f), "×"),
                        Label(Lettering.Outlined(size * 0.36f), out var count)
                    )
                    .At(Anchor.BottomRight, -size * 0.2f, size * 0.17f)
            )
            .Sized(size, size)
            .Inactive();
        // The component is returned instead of the node, because StoreItem needs it; Tile reaches
        // the node through its Node property.
        return slot.AddComponent(
            new StoreOfferElement
            {
                Root = slot,
                Icon = icon,
                Count = count,
                EnableNumberGroupSeparator = true,
            }
        );
    }
}
