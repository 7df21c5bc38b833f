/*
 * Pairs a text style with a colour and offers a fixed set of sizes to build labels from. Outlined,
 * Plain and Paragraph make the base styles; the other members derive a variant by copying with a
 * with expression, so the shared static ones stay as they are and calls can be chained, as in
 * Lettering.Item.In(Palette.Navy).
 */
namespace Dodirov.Content;

/// <summary>The type scale. Outlined white letters read on anything; plain dark ones are for cream and white.</summary>
public sealed record Lettering(TextStyle Style, Color Color)
{
    public static readonly Lettering Display = Outlined(96);
    public static readonly Lettering Title = Outlined(80);
    public static readonly Lettering Heading = Outlined(58);
    public static readonly Lettering Small = Outlined(40);

    public static readonly Lettering Number = Plain(58, Palette.Ink);
    public static readonly Lettering Item = Plain(48, Palette.Ink);
    public static readonly Lettering Tag = Plain(36, Palette.White);

    public static readonly Lettering Body = Paragraph(48, Palette.Ink);
    public static readonly Lettering Caption = Paragraph(36, Palette.Slate);

    public Lettering Left => this with { Style = Style with { Anchor = TextAnchor.MiddleLeft } };

    public Lettering Right => this with { Style = Style with { Anchor = TextAnchor.MiddleRight } };

    public Lettering Wrapped => this with { Style = Style with { Wrap = true } };

    /// <summary>Wrapped into even lines, for a short paragraph in a narrow box.</summary>
    public Lettering Balanced => this with { Style = Style with { Wrap = true, Balanced = true } };

    /// <summary>
    /// The outline has a fixed part of 5, so small letters get a relatively heavier one: size 96
    /// gives 13, size 48 gives 9.
    /// </summary>
    public static Lettering Outlined(float size) =>
        new(
            new TextStyle
            {
                Size = size,
                AutoSize = true,
                Outline = new(Palette.Ink, 5 + size / 12),
                Shadow = new(Palette.Ink, size / 14),
            },
            Palette.White
        );

    /// <summary>
    /// Changes the letters alone; an outline or shadow keeps its own colour.
    /// </summary>
    public Lettering In(Color color) => this with { Color = color };

    /// <summary>
    /// Scales outline and shadow in proportion, unlike a fresh Outlined: size 96 brought to 48 has
    /// an outline of 6.5, not 9. The current size is a divisor and must not be zero.
    /// </summary>
    public Lettering Sized(float size) =>
        this with
        {
            Style = Style with
            {
                Size = size,
                Outline = Style.Outline with { Width = Style.Outline.Width * size / Style.Size },
                Shadow = Style.Shadow with { Drop = Style.Shadow.Drop * size / Style.Size },
            },
        };

    private static Lettering Plain(float size, Color color) =>
        new(new TextStyle { Size = size, AutoSize = true }, color);

    /// <summary>
    /// Unlike the other two bases it wraps and does not set AutoSize.
    /// </summary>
    private static Lettering Paragraph(float size, Color color) =>
        new(
            new TextStyle
            {
                Size = size,
                Weight = FontWeight.SemiBold,
                Wrap = true,
                LineHeight = 1.3f,
            },
            color
        );
}
