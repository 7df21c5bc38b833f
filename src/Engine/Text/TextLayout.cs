using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Dodirov.Engine;

/// <summary>
/// A text set in a box, for labels on a canvas, in the world and in the GUI alike. Shaping, line breaking and the glyph runs
/// are each redone only when they are next needed after a change that touches them.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    private const float SmallestShare = 0.25f;
    private const int FittingSteps = 10;

    /// <summary>Room around the ink of a text drawn as a sprite for its smoothed edges, a pixel or two at the usual sizes.</summary>
    private const float SmoothingMargin = 0.1f * Typeface.Em;

    private readonly List<TextLine> _lines = [];
    private readonly List<TextLine> _trialLines = [];
    private ShapedText? _shaped;
    private TextPicture? _picture;
    private Sprite? _sprite;
    private Color _spriteColor;
    private float _fontSize;
    private Vector2 _extent;

    public string Value
    {
        get;
        set
        {
            if (Change(ref field, value))
                _shaped = null;
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (Change(ref field, value))
                _shaped = null;
        }
    } = TextStyle.Default;

    public Rect Box
    {
        get;
        set
        {
            if (field.Size != value.Size)
                DropLines();
            field = value;
        }
    }

    public float MaxFontSize
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    public int VisibleCharacters
    {
        get;
        set
        {
            if (field != value)
                DropPicture();
            field = value;
        }
    } = int.MaxValue;

    public ShapedText Shaped => _shaped ??= new ShapedText(Value, Style);

    public float FontSize
    {
        get
        {
            Arrange();
            return _fontSize;
        }
    }

    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            Arrange();
            return _lines;
        }
    }

    /// <summary>The rectangle that the lines take up, which may reach out of the box.</summary>
    public Rect Bounds
    {
        get
        {
            Arrange();
            return new Rect(Box.PointAt(AnchorShare) - _extent * AnchorShare, _extent);
        }
    }

    private float LargestSize => MathF.Min(Style.Size, MaxFontSize);

    private float Scale => FontSize / Typeface.Em;

    private float LineHeight => FontSize * Style.LineHeight;

    private Vector2 AnchorShare => new((int)Style.Anchor % 3 / 2f, 1 - (int)Style.Anchor / 3 / 2f);

    /// <summary>The room that the whole text wants at its largest size in a box of that width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity) => Break(LargestSize, width, _trialLines);

    /// <summary>The line, of no width, on which a caret stands before that character.</summary>
    public Rect CaretAt(int index)
    {
        index = Math.Clamp(index, 0, Shaped.Length);
        var row = 0;
        while (Lines[row].Next <= index)
            row++;

        var corner = LineCorner(row);
        return new Rect(corner.X + Shaped.WidthOf(Lines[row].Start, index) * Scale, corner.Y, 0, LineHeight);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int CaretNear(Vector2 point)
    {
        var row = Math.Clamp(RowAt(point), 0, Lines.Count - 1);
        return Walk(row, point.X, share: 0.5f);
    }

    public int? CharacterAt(Vector2 point)
    {
        var row = RowAt(point);
        if (row < 0 || row >= Lines.Count || point.X < LineCorner(row).X)
            return null;

        var index = Walk(row, point.X, share: 1);
        return index < Math.Min(Lines[row].End, VisibleCharacters) ? index : null;
    }

    /// <summary>Draws on a canvas whose Y grows upwards. The colour's alpha fades the outline and the shadow too.</summary>
    public void Draw(SKCanvas canvas, Color color)
    {
        if (Shaped.Length == 0 || color.A <= 0 || FontSize <= 0)
            return;

        _picture ??= new TextPicture(Shaped, _lines, Style, AnchorShare.X, VisibleCharacters);
        var bounds = Bounds;
        canvas.Save();
        canvas.Translate(bounds.Center.X, bounds.Max.Y);
        canvas.Scale(Scale, -Scale);
        _picture.Draw(canvas, color);
        canvas.Restore();
    }

    /// <summary>
    /// The text drawn in an opaque colour as a sprite stretched over the area of the node's space that it takes, smoothing
    /// included; false where nothing would be drawn. A change of the text or of the colour makes a new sprite, and lets go of
    /// the old.
    /// </summary>
    public bool TryGetSprite(Color color, [NotNullWhen(true)] out Sprite? sprite, out Rect area)
    {
        (sprite, area) = (null, default);
        if (Shaped.Length == 0 || FontSize <= 0)
            return false;

        _picture ??= new TextPicture(Shaped, _lines, Style, AnchorShare.X, VisibleCharacters);
        var ink = _picture.Ink;
        if (ink.IsEmpty)
            return false;

        ink.Inflate(SmoothingMargin, SmoothingMargin);
        color = color.WithAlpha(1);
        if (_sprite is null || _spriteColor != color)
        {
            _sprite?.LetGo();
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(ink.Width, ink.Height));
            canvas.Translate(-ink.Left, -ink.Top);
            _picture.Draw(canvas, color);
            (_sprite, _spriteColor) = (
                Sprite.FromPicture(recorder.EndRecording(), new Vector2(ink.Width, ink.Height), Value),
                color
            );
        }

        var bounds = Bounds;
        (sprite, area) = (
            _sprite,
            new Rect(
                bounds.Center.X + ink.Left * Scale,
                bounds.Max.Y - ink.Bottom * Scale,
                ink.Width * Scale,
                ink.Height * Scale
            )
        );
        return true;
    }

    public void Dispose() => DropPicture();

    private int RowAt(Vector2 point) => (int)MathF.Floor((Bounds.Max.Y - point.Y) / LineHeight);

    /// <summary>The first character of a line of which that share lies to the right of <paramref name="x"/>.</summary>
    private int Walk(int row, float x, float share)
    {
        var index = Lines[row].Start;
        var left = (x - LineCorner(row).X) / Scale;
        while (index < Lines[row].End && (Shaped[index].Glyph is null || Shaped[index].Advance * share <= left))
            left -= Shaped[index++].Advance;
        return index;
    }

    private Vector2 LineCorner(int row)
    {
        var bounds = Bounds;
        var indent = (bounds.Width - Lines[row].Width * Scale) * AnchorShare.X;
        return new Vector2(bounds.X + indent, bounds.Max.Y - (row + 1) * LineHeight);
    }

    private void Arrange()
    {
        if (_lines.Count > 0)
            return;

        _fontSize = Style.AutoSize && !Fits(LargestSize) ? LargestFittingSize() : LargestSize;
        _extent = Break(_fontSize, Box.Width, _lines);
    }

    private float LargestFittingSize()
    {
        var (fitting, tooLarge) = (MathF.Min(Style.Size * SmallestShare, LargestSize), LargestSize);
        for (var step = 0; step < FittingSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        return fitting;
    }

    private bool Fits(float fontSize)
    {
        var excess = Break(fontSize, Box.Width, _trialLines) - Box.Size;
        return MathF.Max(excess.X, excess.Y) <= fontSize / 1000 && !_trialLines.Exists(line => line.SplitsWord);
    }

    private Vector2 Break(float fontSize, float width, List<TextLine> lines)
    {
        var scale = fontSize / Typeface.Em;
        Shaped.BreakLines(Style.Wrap ? width / scale : float.PositiveInfinity, lines, Style.Balanced);

        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, line.Width);
        return new Vector2(widest * scale, lines.Count * fontSize * Style.LineHeight);
    }

    private bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        DropLines();
        return true;
    }

    private void DropLines()
    {
        _lines.Clear();
        DropPicture();
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _sprite?.LetGo();
        (_picture, _sprite) = (null, null);
    }
}
