namespace Dodirov.Engine;

/// <summary>What a GUI call leaves behind until the next pass: something to lay out, draw and aim input at.</summary>
internal abstract class GuiElement : IDisposable
{
    /// <summary>The height of a one-line control.</summary>
    protected const float RowHeight = 22;

    /// <summary>No squeezing takes an element below this.</summary>
    protected const float LeastWidth = 25;

    public GuiGroup? Parent { get; set; }

    public string Caption { get; set; } = "";

    public GuiStyle Style { get; set; } = GuiSkin.None;

    public float? Width { get; set; }

    public float? Height { get; set; }

    public bool Enabled { get; set; } = true;

    public Color Tint { get; set; } = Color.White;

    public bool IsGone { get; private set; }

    public Rect Rect { get; private set; }

    public virtual LayoutSize MeasureWidth() =>
        Width is { } width ? new LayoutSize(MathF.Min(width, LeastWidth), width) : MeasureContent();

    /// <summary>Takes that width, and the height that goes with it.</summary>
    public void Arrange(float width)
    {
        var contentHeight = ArrangeContent(width);
        Rect = Rect with { Width = width, Height = Height ?? contentHeight };
    }

    public virtual void Place(Vector2 corner) => Rect = new Rect(corner, Rect.Size);

    public virtual void Draw(in GuiPainter painter)
    {
        painter.Fill(this, Rect, Style.Fill, Style.CornerRadius);
        painter.Frame(this, Rect, Style.Border, Style.CornerRadius);
    }

    /// <summary>A press has landed on the element; a control takes hold of it.</summary>
    public virtual bool Grab(Vector2 point) => false;

    /// <summary>The pointer that the element holds stands at that point; false leaves its movement to others.</summary>
    public virtual bool Pull(Vector2 point) => false;

    public T? Enclosing<T>()
        where T : GuiElement => this as T ?? Parent?.Enclosing<T>();

    public virtual void Dispose() => IsGone = true;

    protected virtual LayoutSize MeasureContent() => new(1.5f * LeastWidth, 2 * LeastWidth, 1);

    /// <returns>The height that the content needs.</returns>
    protected virtual float ArrangeContent(float width) => RowHeight;
}
