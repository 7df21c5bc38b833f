/*
 * Fixes the shades that the theme's builders give to surfaces, lettering and particles, so a
 * change here reaches each place that names the field. The fields are set once, at type
 * initialisation, and can't be reassigned. A builder that needs a see-through shade derives it on
 * the spot with WithAlpha, as the scroll thumb does with Ink at 0.3.
 */
namespace Dodirov.Content;

/// <summary>The game's colours, the same as in its art.</summary>
public static class Palette
{
    /// <summary>
    /// Two hex digits each for red, green and blue: 0x252A5C is 37, 42, 92.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x252A5C);
    public static readonly Color Slate = Color.FromRgb(0x6672B8);
    public static readonly Color Mist = Color.FromRgb(0xC3D0F2);
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.FromRgb(0xFFF4DC);
    public static readonly Color Sand = Color.FromRgb(0xEBCB94);
    public static readonly Color Haze = Color.FromRgb(0xC8EFFF);
    public static readonly Color Sky = Color.FromRgb(0x38B2FF);
    public static readonly Color Blue = Color.FromRgb(0x3F82F6);
    public static readonly Color Navy = Color.FromRgb(0x2A4CB8);
    public static readonly Color Green = Color.FromRgb(0x4FD248);
    public static readonly Color Leaf = Color.FromRgb(0x1E9A48);
    public static readonly Color Gold = Color.FromRgb(0xFFD23C);
    public static readonly Color Orange = Color.FromRgb(0xFF8F26);
    public static readonly Color Coral = Color.FromRgb(0xF8506A);
    public static readonly Color Violet = Color.FromRgb(0x9A62F7);

    /// <summary>Laid over the screen behind a popup.</summary>
    public static readonly Color Scrim = Color.FromRgb(0x0C1E74).WithAlpha(0.82f);
}
