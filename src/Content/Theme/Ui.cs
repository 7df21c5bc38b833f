namespace Dodirov.Content;

/// <summary>The builders that every screen is written in. Each makes a fresh node, and hands out what a component will need of it.</summary>
public static partial class Ui
{
    /// <summary>An empty rectangle that fills its parent until it is sized or placed.</summary>
    public static RectNode Box(string name, params IEnumerable<Node?> children) =>
        new RectNode(name).Stretch().Add(children);

    /// <summary>Fills its parent until it is placed, and then hugs its children.</summary>
    public static RectNode Column(float gap, params IEnumerable<Node?> children) =>
        Box("Column", children).With(new VerticalLayout { Spacing = gap });

    /// <inheritdoc cref="Column"/>
    public static RectNode Row(float gap, params IEnumerable<Node?> children) =>
        Box("Row", children).With(new HorizontalLayout { Spacing = gap });

    /// <inheritdoc cref="Column"/>
    public static RectNode Grid(int columns, Vector2 cell, float gap, params IEnumerable<Node?> children) =>
        Box("Grid", children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cell,
                    Spacing = new(gap),
                }
            );

    /// <summary>Extra room in a row or column.</summary>
    public static RectNode Gap(float length) => new("Gap") { Size = new(length) };

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static RectNode Spacer() => Gap(0).Widening().Growing();

    /// <summary>A label that shows an entry of the string table.</summary>
    public static RectNode Label(Lettering lettering, string key) => Label(lettering, out _, key);

    /// <summary>A label for a component to fill; with a key it fills itself.</summary>
    public static RectNode Label(Lettering lettering, out Text text, string? key = null)
    {
        text = new Text { Style = lettering.Style, Color = lettering.Color };
        var label = new RectNode("Label") { Size = new(720, lettering.Style.Size * 1.3f) }.With(text);
        return key is null ? label : label.With(new LocalizedText(key));
    }

    /// <summary>A label with signs or digits that no language changes.</summary>
    public static RectNode Literal(Lettering lettering, string value)
    {
        var label = Label(lettering, out var text);
        text.Value = value;
        return label;
    }

    /// <summary>A sprite in its own proportions, and at its own size unless a width is given.</summary>
    public static RectNode Picture(Sprite sprite, float? width = null, Color? tint = null) =>
        Drawn(
                new Image
                {
                    Sprite = sprite,
                    PreserveAspect = true,
                    Color = tint ?? Color.White,
                }
            )
            .Sized(width ?? sprite.Size.X, (width ?? sprite.Size.X) * sprite.Size.Y / sprite.Size.X);

    /// <summary>A square that shows whatever sprite a component puts in it.</summary>
    public static RectNode Icon(out Image image, float size, Sprite? sprite = null) =>
        Drawn(new Image { Sprite = sprite ?? Icons.Picture, PreserveAspect = true }.As(out image)).Sized(size, size);

    /// <summary>A nine-sliced or stretched sprite that fills its parent until it is sized or placed.</summary>
    public static RectNode Surface(Sprite sprite, Color? tint = null) =>
        Drawn(new Image { Sprite = sprite, Color = tint ?? Color.White }).Stretch();

    /// <summary>Covers its parent with a colour, and takes the clicks that would reach what lies behind.</summary>
    public static RectNode Scrim(Color? color = null) =>
        new RectNode("Scrim").Fill().With(new Image { Color = color ?? Palette.Scrim });

    /// <summary>Covers its parent with a picture, cropped to fit, and takes the clicks that would reach what lies behind.</summary>
    public static RectNode Backdrop(Sprite picture) =>
        Box(
                "Backdrop",
                new RectNode("Picture").With(
                    new Image { Sprite = picture },
                    new AspectFitter { Mode = AspectMode.CoverParent, Ratio = picture.Size.X / picture.Size.Y }
                )
            )
            .Fill()
            .With(new ClipMask());

    private static RectNode Drawn(Image image)
    {
        image.RaycastTarget = false;
        return new RectNode("Picture").With(image);
    }

    internal static Image HitArea() => new() { Color = Color.Clear };
}
