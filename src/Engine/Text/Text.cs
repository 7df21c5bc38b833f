namespace Dodirov.Engine;

/// <summary>A label on a canvas, set in its node's rectangle. Points and rectangles are in the node's own space.</summary>
public sealed class Text : Graphic, ILayoutSource
{
    private readonly TextLayout _layout = new();

    public Text() => RaycastTarget = false;

    /// <summary>The text, with its tags.</summary>
    public string Value
    {
        get => _layout.Value;
        set
        {
            InvalidateUnless(value == Value);
            _layout.Value = value;
        }
    }

    public TextStyle Style
    {
        get => _layout.Style;
        set
        {
            InvalidateUnless(value == Style);
            _layout.Style = value;
        }
    }

    /// <inheritdoc cref="TextStyle.AutoSize"/>
    public bool AutoSize
    {
        get => Style.AutoSize;
        set => Style = Style with { AutoSize = value };
    }

    /// <summary>Holds the font size below the style's, so that several labels can agree on one.</summary>
    public float MaxFontSize
    {
        get => _layout.MaxFontSize;
        set
        {
            InvalidateUnless(value == MaxFontSize);
            _layout.MaxFontSize = value;
        }
    }

    /// <summary>How many of the first characters are drawn. The hidden ones keep their room.</summary>
    public int VisibleCharacters
    {
        get => _layout.VisibleCharacters;
        set => _layout.VisibleCharacters = value;
    }

    /// <summary>The size in use: the style's, or the one that auto-sizing has chosen for the present rectangle.</summary>
    public float FontSize => Boxed.FontSize;

    /// <summary>The text as it reads, without its tags.</summary>
    public string PlainText => _layout.Shaped.ToString();

    public int CharacterCount => _layout.Shaped.Length;

    /// <summary>The rectangle that the lines take up, which may reach out of the node's.</summary>
    public Rect TextBounds => Boxed.Bounds;

    private TextLayout Boxed
    {
        get
        {
            _layout.Box = RectNode.Rect;
            return _layout;
        }
    }

    /// <summary>The id of the link at that point, or none.</summary>
    public string? LinkAt(Vector2 point) =>
        Boxed.CharacterAt(point) is { } index ? _layout.Shaped[index].Format.Link : null;

    /// <inheritdoc cref="TextLayout.CaretAt"/>
    public Rect CaretAt(int index) => Boxed.CaretAt(index);

    /// <inheritdoc cref="TextLayout.CaretNear"/>
    public int CaretNear(Vector2 point) => Boxed.CaretNear(point);

    public LayoutSize Measure(Axis axis)
    {
        var preferred = axis == Axis.Horizontal ? _layout.Measure().X : _layout.Measure(RectNode.Size.X).Y;
        var canYield = Style.AutoSize || (Style.Wrap && axis == Axis.Horizontal);
        return new LayoutSize(canYield ? 0 : preferred, preferred);
    }

    protected internal override void Draw(Painter painter) => Boxed.Draw(painter.Canvas, Color * painter.Tint);

    protected override void OnEnabled() => Layout.Invalidate(Node);

    protected override void OnDisabled() => Layout.Invalidate(Node);

    protected override void OnRectChanged() => InvalidateUnless(!Style.Wrap);

    protected override void OnDestroyed() => _layout.Dispose();

    private void InvalidateUnless(bool isSame)
    {
        if (!isSame && IsRunning)
            Layout.Invalidate(Node);
    }
}
