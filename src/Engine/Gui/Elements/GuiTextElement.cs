namespace Dodirov.Engine;

/// <summary>An element that shows a text, and grows taller when that has to wrap.</summary>
internal abstract class GuiTextElement : GuiElement
{
    /// <summary>The text's box is never the limit of its height.</summary>
    private const float Depth = 100_000;

    private GuiStyle? _appliedStyle;

    public string Text
    {
        get => Layout.Value;
        set => Layout.Value = value;
    }

    /// <summary>Hangs from its origin, Y up.</summary>
    protected TextLayout Layout { get; } = new();

    /// <summary>The room kept free before the text.</summary>
    protected virtual float Indent => 0;

    protected Vector2 TextCorner
    {
        get
        {
            var spare = Rect.Height - 2 * Style.Padding.Y - Layout.Bounds.Height;
            return Rect.Min + Style.Padding + new Vector2(Indent, spare * ((int)Style.Anchor / 3) / 2);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Layout.Dispose();
    }

    protected LayoutSize MeasureText()
    {
        ApplyStyle();
        var width = Layout.Measure().X + Indent + 2 * Style.Padding.X;
        return new LayoutSize(MathF.Min(width, 2 * LeastWidth), width, 1);
    }

    protected override float ArrangeContent(float width)
    {
        ApplyStyle();
        Layout.Box = new Rect(0, -Depth, MathF.Max(0, width - Indent - 2 * Style.Padding.X), Depth);
        var height = MathF.Max(Layout.Bounds.Height, Style.FontSize * Layout.Style.LineHeight);
        return MathF.Round(height) + 2 * Style.Padding.Y;
    }

    private void ApplyStyle()
    {
        if (Style == _appliedStyle)
            return;

        _appliedStyle = Style;
        Layout.Style = new TextStyle
        {
            Size = Style.FontSize,
            Weight = Style.Weight,
            Italic = Style.Italic,
            Anchor = (TextAnchor)((int)Style.Anchor % 3),
            AutoSize = Style.KeepsWordsWhole,
            Wrap = true,
            Rich = false,
        };
    }
}
