using KnownColor = System.Drawing.KnownColor;

namespace Dodirov.Core;

/// <summary>A heading, a gap or a separator that the property editor draws above the property's row.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public sealed class GUIToolsDrawerAttribute : Attribute
{
    private const float GapAfterSeparator = 15;

    private readonly Action _draw;

    public GUIToolsDrawerAttribute(
        string label,
        GuiFontStyle style = GuiFontStyle.Bold,
        TextAnchor anchor = TextAnchor.MiddleCenter,
        int size = 12
    )
    {
        var heading = GuiSkin.Label with
        {
            Weight = style.HasFlag(GuiFontStyle.Bold) ? FontWeight.Bold : FontWeight.Regular,
            Italic = style.HasFlag(GuiFontStyle.Italic),
            Anchor = anchor,
            FontSize = size,
        };
        _draw = () => Gui.Label(label, heading);
    }

    public GUIToolsDrawerAttribute(KnownColor knownColor)
    {
        var color = System.Drawing.Color.FromKnownColor(knownColor);
        _draw = () =>
        {
            GUITools.Separation(Color.FromBytes(color.R, color.G, color.B, color.A));
            Gui.Space(GapAfterSeparator);
        };
    }

    public GUIToolsDrawerAttribute(float space) => _draw = () => Gui.Space(space);

    public void Draw() => _draw();
}
