/*
 * Turns a bundle's data into a live tree. Build makes a node, builds its children below it, then
 * attaches a component for each part of the data that is present, made by the nested records.
 * Unusable numbers and colours do not stop the build: they give way to fallbacks, and font and
 * texture sizes have upper limits. Controls are attached last, as they refer to other nodes by
 * name.
 */
namespace Dodirov.Ruduzira;

/// <summary>A node of a bundle as its file has it. Pairs are [x, y], colours are HTML texts, and sprites are catalogue keys.</summary>
internal sealed record BundleNode
{
    private const int LargestTexture = 1024;
    private const float LargestFont = 400;

    public string Name { get; init; } = "Part";
    public float[] Position { get; init; } = [];
    public float[] Size { get; init; } = [];
    public float Rotation { get; init; }

    /// <summary>Fills the parent, in place of a position and a size.</summary>
    public bool Stretch { get; init; }

    public PictureData? Image { get; init; }
    public TextData? Text { get; init; }
    public bool Button { get; init; }

    /// <summary>Marks a main object that is placed on a canvas.</summary>
    public bool Root { get; init; }

    /// <summary>Marks a main object that a camera below it films.</summary>
    public bool Creative { get; init; }
    public CameraData? Camera { get; init; }

    /// <summary>A sprite for the camera, sized in world units.</summary>
    public PictureData? Sprite { get; init; }
    public ControlsData? Controls { get; init; }
    public BundleLocalizationData? Localization { get; init; }
    public BundleNode?[] Children { get; init; } = [];

    /// <summary>
    /// Counts this node and its descendants; a null child adds nothing, so a node with two leaves
    /// and a null gives 3.
    /// </summary>
    public int CountNodes() => 1 + Children.Sum(child => child?.CountNodes() ?? 0);

    public Node Build()
    {
        // Without usable data the node sits at (0, 0) and measures 100 by 100.
        var node = new RectNode(Name)
        {
            AnchoredPosition = Pair(Position, 0),
            Size = Pair(Size, 100),
            LocalRotation = float.IsFinite(Rotation) ? Rotation : 0,
        };
        if (Stretch)
            node.Stretch();

        node.Add(Children.Select(child => child?.Build()));
        // Absent parts come back from Components as null, and OfType drops them.
        node.With([.. Components(node).OfType<Component>()]);
        // The names are looked up below this node, so the children and their components must
        // already exist.
        return Controls is null ? node : node.With(Controls.ToControls(node));
    }

    /// <summary>
    /// Anything but exactly two numbers gives the fallback on both axes: [10] with fallback 100
    /// becomes (100, 100). One test of the sum is enough, since a NaN or an infinity in either
    /// number makes the sum non-finite too.
    /// </summary>
    private static Vector2 Pair(float[] values, float fallback) =>
        values is [var x, var y] && float.IsFinite(x + y) ? new Vector2(x, y) : new Vector2(fallback);

    private static Color ColorOf(string html) => Color.TryParseHtml(html, out var color) ? color : Color.White;

    /// <summary>
    /// Called after Stretch, so the sprite renderer gets the size the node has by then.
    /// </summary>
    private IEnumerable<Component?> Components(RectNode node) =>
        [
            Image?.ToImage(),
            Text?.ToText(),
            Button ? new Button() : null,
            Root ? new CreativeBundleRoot() : null,
            Creative ? new BundledCreative() : null,
            Camera?.ToCamera(),
            Sprite?.ToRenderer(node.Size),
            Localization?.ToComponent(),
        ];

    internal sealed record PictureData
    {
        public string Sprite { get; init; } = "";
        public string Color { get; init; } = "white";
        /// <summary>
        /// Used by ToRenderer alone; ToImage does not read it.
        /// </summary>
        public int Order { get; init; }

        public Image ToImage() =>
            new()
            {
                Sprite = Assets.Find<Sprite>(Sprite),
                Color = ColorOf(Color),
                RaycastTarget = true,
            };

        public SpriteRenderer ToRenderer(Vector2 size) =>
            new()
            {
                Sprite = Assets.Find<Sprite>(Sprite),
                Color = ColorOf(Color),
                Size = size,
                SortingOrder = Order,
            };
    }

    internal sealed record TextData
    {
        public string Value { get; init; } = "";
        public float Size { get; init; } = 40;
        public string Color { get; init; } = "white";
        public string? Outline { get; init; }

        public Text ToText()
        {
            // Clamp would let NaN through, so non-finite sizes are caught first and become 1,
            // infinity included. Finite ones are held to 1 to 400: 1000 becomes 400.
            var size = float.IsFinite(Size) ? Math.Clamp(Size, 1, LargestFont) : 1;
            var style = new TextStyle
            {
                Size = size,
                Wrap = true,
                AutoSize = true,
            };
            // Outline and shadow share one colour and scale with the limited size: at 40 the
            // outline is 5 and the shadow about 2.9. A null Outline leaves out both.
            return new Text
            {
                Value = Value,
                Color = ColorOf(Color),
                Style = Outline is null
                    ? style
                    : style with
                    {
                        Outline = new(ColorOf(Outline), size / 8),
                        Shadow = new(ColorOf(Outline), size / 14),
                    },
            };
        }
    }

    internal sealed record CameraData
    {
        /// <summary>Half the height of the view.</summary>
        public float Size { get; init; } = 1;
        public int Width { get; init; } = 256;
        public int Height { get; init; } = 256;

        /// <summary>
        /// Each side is capped on its own, so 2048 x 512 becomes 1024 x 512 and the proportions
        /// change. BundledCreative disposes the texture of the camera it holds.
        /// </summary>
        public Camera ToCamera() =>
            new()
            {
                OrthographicSize = float.IsFinite(Size) ? Size : 1,
                Background = Engine.Color.Clear,
                TargetTexture = new RenderTexture(Math.Min(Width, LargestTexture), Math.Min(Height, LargestTexture)),
            };
    }

    /// <summary>Names nodes below this one. A name that finds nothing suitable is left out.</summary>
    internal sealed record ControlsData
    {
        public string Close { get; init; } = "";
        public string[] Items { get; init; } = [];
        public string[] Colored { get; init; } = [];
        public string[] Opacity { get; init; } = [];

        public CreativeControls ToControls(Node root)
        {
            return new CreativeControls
            {
                CloseButton = Named<Button>([Close]).FirstOrDefault(),
                ItemsButtons = Named<Button>(Items),
                ColoredParts = Named<Graphic>(Colored),
                OpacityParts = Named<Graphic>(Opacity),
            };

            // Drops a name that finds no node, or a node without a T, and keeps the rest in order.
            // If the second of three names fails, the third moves up to index 1.
            List<T> Named<T>(string[] names)
                where T : Component => [.. names.Select(name => root.Find(name)?.Get<T>()).OfType<T>()];
        }
    }

    internal sealed record BundleLocalizationData
    {
        public bool Any { get; init; }
        public string?[] Include { get; init; } = [];
        public string?[] Exclude { get; init; } = [];

        public BundleLocalization ToComponent() =>
            new()
            {
                CompatibleWithAnyLocales = Any,
                IncludeLocales = Include,
                ExcludeLocales = Exclude,
            };
    }
}
