/*
 * Supplies the colours and styles that `Gui` falls back on when a caller gives none, and that
 * elements use for their own strokes. Styles are immutable records, so one instance serves many
 * elements and `with` makes variants.
 */
namespace Dodirov.Engine;

/// <summary>The GUI's dark skin.</summary>
public static class GuiSkin
{
    public static Color Accent { get; } = Color.FromRgb(0x4C8DFF);

    public static Color Muted { get; } = Color.FromRgb(0x8E97B3);

    public static Color Good { get; } = Color.FromRgb(0x5BD66B);

    public static Color Warning { get; } = Color.FromRgb(0xFFC94A);

    public static Color Error { get; } = Color.FromRgb(0xFF6B7F);

    public static GuiStyle None { get; } = new();

    /// <summary>
    /// Vertical padding counts twice, so a label is 8 units taller than its text.
    /// </summary>
    public static GuiStyle Label { get; } = new() { Padding = new(2, 4) };

    /// <summary>
    /// Static initializers run in textual order, so `Label` must stay above this.
    /// </summary>
    public static GuiStyle Title { get; } =
        Label with
        {
            Weight = FontWeight.Bold,
            TextColor = Color.FromRgb(0x9DBFFF),
        };

    /// <summary>
    /// The fill's alpha is below 1, so presses on bare box ground can reach what lies behind.
    /// </summary>
    public static GuiStyle Box { get; } =
        new()
        {
            Fill = Color.White.WithAlpha(0.035f),
            Border = Color.White.WithAlpha(0.07f),
            Padding = new(5),
            CornerRadius = 6,
        };

    /// <summary>An opaque ground for a tool that fills the screen.</summary>
    public static GuiStyle Window { get; } =
        new()
        {
            Fill = Color.FromRgb(0x14161F),
            Padding = new(4),
            CornerRadius = 0,
        };

    public static GuiStyle Button { get; } =
        new()
        {
            Fill = Color.FromRgb(0x343A52),
            Weight = FontWeight.Medium,
            Anchor = TextAnchor.MiddleCenter,
            Padding = new(4),
        };

    /// <summary>
    /// Turning `KeepsWordsWhole` off stops the layout from shrinking the text to fit a long word.
    /// </summary>
    public static GuiStyle TextArea { get; } =
        new()
        {
            Fill = Color.FromRgb(0x0D0F16),
            Border = Color.FromRgb(0x343A52),
            Anchor = TextAnchor.UpperLeft,
            Padding = new(5, 4),
            KeepsWordsWhole = false,
        };

    internal static Color Selected { get; } = Color.FromRgb(0x2F56A6);
}
