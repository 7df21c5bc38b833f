namespace Dodirov.Content;

// What shows a number, a word or a group of things.
public static partial class Ui
{
    /// <summary>A balance: an icon that overlaps the left end of a pill.</summary>
    public static RectNode Counter(out Text count, out Image icon, Sprite? sprite = null) =>
        Box(
                "Counter",
                Surface(Skin.PillCream)
                    .Band(Anchor.Center, 104, y: -2)
                    .Add(Label(Lettering.Number, out count).Fill(132, 4, 26, 14)),
                Icon(out icon, 152, sprite).At(Anchor.Left, x: 58, y: -2)
            )
            // Wide enough for five digits at the full size.
            .Sized(350, 140);

    /// <summary>A small count for the corner of something; it widens with its digits.</summary>
    public static RectNode Badge(out Text count) =>
        Pill(Skin.Badge, Label(Lettering.Tag.Sized(40), out count), padding: 18, height: 70).Named("Badge");

    /// <summary>A word or a time on a pill that fits it.</summary>
    public static RectNode Tag(out Text text, string? key = null, Sprite? pill = null) =>
        Pill(
                pill ?? Skin.PillNavy,
                Label(pill is null ? Lettering.Tag : Lettering.Outlined(34), out text, key),
                padding: 26,
                height: 60
            )
            .Named("Tag");

    /// <summary>A line that says what has just been done, after a tick, on a navy pill.</summary>
    public static RectNode Notice(string key) =>
        Pill(
                Skin.PillNavy,
                Row(Space.Small, Picture(Icons.Tick, 52), Label(Lettering.Small, key).Hugging()).Hugging(),
                padding: Space.Large,
                height: 100
            )
            .Named("Notice");

    /// <summary>A line that says what can't be done, after a warning sign, on a navy pill; the reason, for a component to fill, under it.</summary>
    public static RectNode Alert(string key, out Text reason) =>
        Pill(
                Skin.PillNavy,
                Row(
                        Space.Small,
                        Picture(Icons.Warning, 72),
                        Column(0, Label(Lettering.Small, key).Hugging(), Label(Lettering.Tag, out reason).Hugging())
                            .Hugging()
                    )
                    .Hugging(),
                padding: Space.Large,
                height: 150
            )
            .Named("Alert");

    /// <summary>A word after a warning sign, on a navy pill that fits it and is clicked.</summary>
    public static RectNode Warning(string key, out Engine.Button button) =>
        Pill(
                Skin.PillNavy,
                Row(Space.Small, Picture(Icons.Warning, 52), Label(Lettering.Small, key).Hugging()).Hugging(),
                padding: Space.Medium,
                height: 96,
                isClicked: true
            )
            .Named("Warning")
            .With(new Engine.Button().As(out button), new Core.ButtonAudioInvoker());

    /// <summary>A canvas of its own for a notice: it fades in at the order given, stays to be read and goes, and takes no clicks.</summary>
    public static RectNode NoticeLayer(string name, int order, RectNode notice, float seconds = 2) =>
        new RectNode(name)
            .With(
                new Canvas { SortingOrder = order },
                new CanvasScaler(),
                new CanvasGroup().As(out var group),
                new FadingNotice { Group = group, Seconds = seconds }
            )
            .Add(notice);

    /// <summary>A bar that follows the fill's amount, with a label over it.</summary>
    public static RectNode ProgressBar(out Image fill, out Text label, float width = 560) =>
        Surface(Skin.Bar)
            .Named("ProgressBar")
            .Sized(width, 104)
            .Add(
                Drawn(new BarFill { Sprite = Skin.BarFillGold, FillAmount = 0 }.As<Image>(out fill))
                    .Fill(14, 14, 14, 24),
                Label(Lettering.Small, out label).Fill(Space.Large, 12, Space.Large, 26)
            );

    /// <summary>A column on a raised card, such as <see cref="Skin.TileCream"/>.</summary>
    public static RectNode Tile(Sprite card, params IEnumerable<Node?> children) =>
        Column(Space.Small, children).Named("Tile").Padded(new(Space.Medium, Space.Medium, Space.Medium, 52)).On(card);

    /// <summary>A row in a hollow of a popup's cream, as wide as its column.</summary>
    public static RectNode Well(params IEnumerable<Node?> children) =>
        Row(Space.Medium, children)
            .Named("Well")
            .Padded(new(Space.Medium, 24, Space.Medium, 18))
            .On(Skin.Well)
            .Widening();

    /// <summary>A speech bubble that fits its children, with its tail at the bottom.</summary>
    public static RectNode Bubble(out RectNode tail, params IEnumerable<Node?> children) =>
        Column(Space.Small, [.. children, Picture(Skin.BubbleTail).Named("Tail").At(Anchor.Bottom, y: -4).As(out tail)])
            .Named("Bubble")
            .Padded(new(Space.Large, Space.Medium, Space.Large, 42))
            .On(Skin.Bubble)
            .Hugging();

    /// <summary>A prize in a burst of light, with its amount on a badge.</summary>
    public static RectNode Prize(out Image icon, out Text amount, Sprite? sprite = null) =>
        Box(
                "Prize",
                Rays(520, Palette.Gold),
                Sparkles(Palette.Orange).Sized(560, 300),
                Icon(out icon, 280, sprite),
                Pill(Skin.Badge, Label(Lettering.Heading, out amount), padding: 24, height: 112)
                    .At(Anchor.Center, 120, 92)
                    .Turned(-8)
            )
            .Sized(360, 340);

    private static RectNode Pill(Sprite sprite, RectNode label, float padding, float height, bool isClicked = false)
    {
        var face = new Image
        {
            Sprite = sprite,
            BorderScale = height / sprite.Size.Y,
            RaycastTarget = isClicked,
        };
        return new RectNode()
            .With(
                face,
                new HorizontalLayout { Padding = new(padding, 0) },
                new LayoutElement { MinWidth = height, MinHeight = height }
            )
            .Add(label)
            .Hugging();
    }

    private static RectNode On(this RectNode group, Sprite sprite) =>
        group.With(new Image { Sprite = sprite, RaycastTarget = false });
}
