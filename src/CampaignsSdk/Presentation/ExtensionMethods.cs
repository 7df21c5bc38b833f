namespace Dodirov.Ruduzira;

/// <summary>Small helpers for creatives and their colours.</summary>
public static class ExtensionMethods
{
    /// <summary>The colour of an HTML text, or grey.</summary>
    public static Color ToColor(this string? htmlColor) =>
        TryParseHtmlString(htmlColor, out var color) ? color : Color.Gray;

    /// <summary>Reads six or eight hexadecimal digits, with any number of "#". Bad digits are logged; a wrong length is not.</summary>
    public static bool TryParseHtmlString(string? hex, out Color color)
    {
        color = Color.Magenta;
        var digits = hex?.Replace("#", "");
        if (digits is { Length: not (6 or 8) })
            return false;

        try
        {
            var bytes = Convert.FromHexString(digits!);
            color = Color.FromBytes(
                bytes[0],
                bytes[1],
                bytes[2],
                bytes is [_, _, _, var alpha] ? alpha : byte.MaxValue
            );
            return true;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentNullException)
        {
            EngineLog.Error($"[Ruduzira]: Can't parse color from html: {hex}. Error: {exception.Message}");
            return false;
        }
    }

    /// <summary>The template of the bundle's tree of nodes.</summary>
    public static NodeTemplate GetMainObject(this CreativeBundle bundle) => new(bundle.Build);

    public static void SetAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>Fades the button's picture, with whatever is drawn on it.</summary>
    public static void SetAlpha(this Button button, float alpha) =>
        (button.Node.Get<CanvasGroup>() ?? button.Node.AddComponent(new CanvasGroup())).Alpha = alpha;

    /// <summary>Gives the fitter a picture's proportions.</summary>
    public static void Fit(this AspectFitter fitter, Texture texture) =>
        fitter.Ratio = (float)texture.Width / texture.Height;
}
