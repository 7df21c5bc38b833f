namespace Dodirov.Core;

/// <summary>Wraps a text in a label's tags. Any thread may call it.</summary>
public static class RichTextBuilder
{
    private static readonly (RichTextProps Flag, string Tag)[] Styles =
    [
        (RichTextProps.Bold, "b"),
        (RichTextProps.Italic, "i"),
        (RichTextProps.Underline, "u"),
        (RichTextProps.Strikethrough, "strikethrough"),
    ];

    /// <summary>The tags nest in the order of the arguments, with the case innermost.</summary>
    public static string Build(
        string original,
        RichTextProps props = RichTextProps.None,
        RichTextCase neededCase = RichTextCase.Normal,
        Color? color = null,
        string? link = null,
        TextMaterial? material = null
    )
    {
        var text = neededCase switch
        {
            RichTextCase.LowerCase => Wrap(original, "lowercase"),
            RichTextCase.UpperCase => Wrap(original, "uppercase"),
            RichTextCase.SmallCaps => Wrap(original, "smallcaps"),
            _ => original,
        };
        foreach (var style in Styles.Where(style => props.HasFlagFast(style.Flag)))
            text = Wrap(text, style.Tag);
        if (color is { } ink)
            text = Wrap(text, "color", $"=#{ink.ToHtmlRgba()}");
        if (!string.IsNullOrEmpty(link))
            text = Wrap(text, "link", $"=\"{link}\"");
        return material is null ? text : Wrap(text, "material", $"=\"{material.Name}\"");
    }

    /// <summary>Whether the two have any flag in common.</summary>
    public static bool HasFlagFast(this RichTextProps value, RichTextProps flag) => (value & flag) != 0;

    private static string Wrap(string text, string tag, string value = "") => $"<{tag}{value}>{text}</{tag}>";
}
