namespace Dodirov.Utilities;

/// <summary>Fades graphics, and compares colours at eight bits a channel.</summary>
public static class ColorExtensions
{
    public static void SetA(this Graphic target, float a) => target.Color = target.Color.WithAlpha(a);

    /// <summary>Fades the graphic on the component's node.</summary>
    public static void SetA(this Component button, float a) => button.Node.Get<Graphic>()?.SetA(a);

    public static void SetA(this IEnumerable<Graphic> target, float a) => target.ForEach(graphic => graphic.SetA(a));

    public static bool EqualsRGBA(this Color color1, Color color2) => color1.ToHtmlRgba() == color2.ToHtmlRgba();

    public static bool EqualsRGB(this Color color1, Color color2) => color1.ToHtmlRgb() == color2.ToHtmlRgb();
}
