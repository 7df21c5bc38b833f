/*
 * Supplies the small set of widgets from which the level editor's window is put together: layout
 * boxes, texts, buttons, an input field, a slider and a dropdown. Texts all go through Words, with
 * styles derived from Body. Buttons, fields, dropdowns and their options are built on Surface,
 * which adds the plate and subscribes to the control's state, so that hovering, pressing and
 * disabling look alike everywhere. Methods return the node to place in the tree and hand out the
 * control or text through an out parameter for the caller to wire up.
 */
namespace Dodirov.Content;

// The flat, compact controls of a desktop tool, in units of a 1440 x 900 window.
public static partial class LevelEditorScene
{
    private const float ControlHeight = 34;
    private const float Radius = 7;

    /// <summary>
    /// The other text styles are copies made by with, so a change here reaches each property that
    /// they don't override; Label, for one, takes its size from here.
    /// </summary>
    private static readonly TextStyle Body = new()
    {
        Size = 15,
        Weight = FontWeight.Medium,
        Anchor = TextAnchor.MiddleLeft,
    };

    private static RectNode Column(string name, float gap, params IEnumerable<Node> children) =>
        new RectNode(name)
            .With(
                new VerticalLayout
                {
                    Spacing = gap,
                    StretchChildren = true,
                    Alignment = new(0, 1),
                }
            )
            .Add(children);

    private static RectNode Row(string name, params IEnumerable<Node> children) =>
        new RectNode(name).With(new HorizontalLayout { Spacing = 8, Alignment = new(0, 0.5f) }).Add(children);

    private static RectNode Card(string name, params IEnumerable<Node> children) =>
        Column(name, 10, children).Padded(new(16, 14)).With(Plate(EditorColors.Card, 10));

    /// <summary>
    /// Changes the node in place and returns it for chaining. Where the anchors are apart,
    /// sizeDelta is added to the span between them, so (-20, 0) on a full stretch leaves 10 free at
    /// the left and right. Where they coincide, it is the whole size, and the default of zero
    /// leaves none.
    /// </summary>
    private static RectNode Anchored(
        this RectNode node,
        Vector2 min,
        Vector2 max,
        Vector2 sizeDelta = default,
        Vector2 offset = default
    )
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta, node.AnchoredPosition) = (min, max, sizeDelta, offset);
        return node;
    }

    /// <summary>
    /// Makes a new image on each call, as a component belongs to one node.
    /// </summary>
    private static Image Plate(Color color, float radius = Radius) => new() { Color = color, CornerRadius = radius };

    private static RectNode Title(string text) =>
        Words(text, Body with { Size = 24, Weight = FontWeight.Bold }, EditorColors.Ink, out _);

    /// <summary>
    /// The invariant form keeps the capitals the same on every system; under Turkish rules the i of
    /// "Files" would become a dotted capital.
    /// </summary>
    private static RectNode Heading(string text) =>
        Words(text.ToUpperInvariant(), Body with { Size = 12, Weight = FontWeight.Bold }, EditorColors.Muted, out _);

    private static RectNode Label(string text) => Label(text, out _);

    private static RectNode Label(string text, out Text label, TextAnchor anchor = TextAnchor.MiddleLeft) =>
        Words(text, Body with { Anchor = anchor }, EditorColors.Ink, out label);

    private static RectNode Note(string text) => Note(text, out _);

    private static RectNode Note(string text, out Text label) =>
        Words(
            text,
            Body with
            {
                Size = 13,
                Weight = FontWeight.Regular,
                LineHeight = 1.45f,
            },
            EditorColors.Muted,
            out label
        );

    private static Sprite Glyph(string name) => Assets.Get<Sprite>($"art/editor/{name}");

    private static RectNode Picture(Sprite? sprite, float size, out Image image) =>
        new RectNode("Icon") { Size = new(size) }.With(
            new Image
            {
                Sprite = sprite,
                PreserveAspect = true,
                RaycastTarget = false,
            }.As(out image)
        );

    private static RectNode TextButton(string caption, float width, out Button button, Color? color = null) =>
        Surface(caption, width, color ?? EditorColors.Raised, new Button().As(out button))
            .Add(Label(caption, out _, TextAnchor.MiddleCenter).Stretch());

    /// <summary>
    /// The plate is clear, so at rest the glyph alone shows, and the button's area appears under
    /// the mouse through the sheen.
    /// </summary>
    private static RectNode GlyphButton(string name, out Button button) =>
        Surface(name, 30, Color.Clear, new Button().As(out button)).Add(Picture(Glyph(name), 18, out _));

    private static RectNode Field(string name, float width, out InputField field, string placeholder = "")
    {
        // Selection and caret are children of the text, so they move along with it when it shifts
        // inside the clipped viewport.
        var line = Label("", out var label)
            .Stretch()
            .Add(
                new RectNode("Selection").With(Plate(EditorColors.Accent.WithAlpha(0.45f), 2)).As(out var selection),
                new RectNode("Caret") { Size = new(1.5f) }
                    .With(Plate(EditorColors.Ink, 0))
                    .As(out var caret)
            );
        // Goes into the viewport before the line, so that typed text is drawn over it.
        var hint = Note(placeholder).Stretch();
        field = new InputField
        {
            Label = label,
            Caret = caret,
            Selection = selection,
            Placeholder = hint,
        };
        return Surface(name, width, EditorColors.Well, field)
            .Add(
                new RectNode("Viewport")
                    .Anchored(Vector2.Zero, Vector2.One, new(-20, 0))
                    .With(new ClipMask())
                    .Add(hint, line)
            );
    }

    /// <summary>
    /// Counts begin at 1, so max must not be lower. The track is 18 narrower than the slider, the
    /// width of the handle: at 100 wide it measures 82, and a handle centred on either end still
    /// stays within the control.
    /// </summary>
    private static RectNode CountSlider(string name, int max, out Slider slider)
    {
        var fill = new RectNode("Fill").Stretch().With(Plate(EditorColors.Accent, 3));
        var handle = new RectNode("Handle") { Size = new(18) }.With(Plate(EditorColors.Ink, 9));
        slider = new Slider
        {
            Min = 1,
            Max = max,
            WholeNumbers = true,
            Fill = fill,
            Handle = handle,
        };
        return new RectNode(name) { Size = new(100, 26) }
            .With(Plate(Color.Clear), slider)
            .Add(
                new RectNode("Track")
                    .Anchored(new(0, 0.5f), new(1, 0.5f), new(-18, 6))
                    .With(Plate(EditorColors.Well, 3))
                    .Add(fill, handle)
            );
    }

    private static RectNode Choice(string name, float width, out Dropdown dropdown)
    {
        // Anchored to the control's bottom edge with its pivot at the top, so the list starts 4
        // units below the control and grows downwards as the fitter sets its height.
        var list = Column("Options", 2).Padded(new(4)).Anchored(Vector2.Zero, Vector2.UnitX, offset: new(0, -4));
        list.Pivot = new(0.5f, 1);
        // Its own canvas with overridden sorting draws the open list above controls that come
        // later in the tree.
        list.With(
            new Canvas { OverrideSorting = true, SortingOrder = 1 },
            Plate(EditorColors.Well),
            new SizeFitter { FitHeight = true }
        );

        var choice = Inset(Label("", out var label));
        dropdown = new Dropdown
        {
            Label = label,
            List = list,
            Item = new(Option),
        };
        // The size of 18 is repeated because Anchored overwrites SizeDelta, and its default would
        // shrink the arrow to nothing.
        var arrow = Picture(Glyph("down"), 18, out _).Anchored(new(1, 0.5f), new(1, 0.5f), new(18), new(-18, 0));
        return Surface(name, width, EditorColors.Raised, dropdown).Add(choice, arrow, list);
    }

    /// <summary>A coloured plate that is the control's look: it lights up under the mouse, and fades when disabled.</summary>
    private static RectNode Surface(string name, float width, Color color, Control control)
    {
        // The sheen is an image apart from the plate, so hover and press never overwrite the
        // plate's own colour, which LevelButton changes to show the selection. The group fades the
        // whole control with its contents.
        var (group, sheen) = (new CanvasGroup(), Plate(Color.Clear));
        control.StateChanged.Subscribe(state =>
        {
            group.Alpha = state == ControlState.Disabled ? 0.4f : 1;
            sheen.Color = state switch
            {
                ControlState.Hover => Color.White.WithAlpha(0.1f),
                ControlState.Pressed => Color.Black.WithAlpha(0.2f),
                _ => Color.Clear,
            };
        });
        // Keep the plate ahead of the sheen: the node carries two images, and Entry later asks it
        // for one with Get.
        return new RectNode(name) { Size = new(width, ControlHeight) }.With(Plate(color), sheen, group, control);
    }

    private static RectNode Option()
    {
        // Added before the label, so the accent fills the row behind the text of the chosen
        // option. The width of 0 relies on the list's layout to stretch the row.
        var mark = new RectNode("Chosen").Stretch().With(Plate(EditorColors.Accent));
        return Surface("Option", 0, Color.Clear, new Toggle { Checkmark = mark }).Add(mark, Inset(Label("")));
    }

    private static RectNode Inset(RectNode label) => label.Anchored(Vector2.Zero, Vector2.One, new(-20, 0));

    private static RectNode Words(string text, TextStyle style, Color color, out Text label) =>
        new RectNode("Text").With(
            new Text
            {
                Value = text,
                Style = style,
                Color = color,
            }.As(out label)
        );
}
