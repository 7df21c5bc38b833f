namespace Dodirov.Utilities;

/// <summary>Fades graphics, and compares colours at eight bits a channel.</summary>
public static class ColorExtensions
{
    public static bool EqualsRGBA(this Color color1, Color color2) => color1.ToHtmlRgba() == color2.ToHtmlRgba();

    public static bool EqualsRGB(this Color color1, Color color2) => color1.ToHtmlRgb() == color2.ToHtmlRgb();
}
