/*
 * Joins a line editor, which holds the draft, the caret and the selection, to the text layout that
 * is drawn. Keys, typed text and pointer calls change only the editor; `Gui.TextArea` carries its
 * draft into the shown text during a pass. Pointer positions and carets pass through `CaretNear`
 * and `CaretAt`, which convert between Y down and the layout's Y up.
 */
namespace Dodirov.Engine;

/// <summary>A wrapping text to type in. Enter leaves it; Shift with Enter breaks the line.</summary>
internal sealed class GuiTextArea : GuiTextElement
{
    private readonly LineEditor _editor = new();

    /// <summary>The text as typed, which differs from the shown one only until the next pass.</summary>
    public string Draft
    {
        get => _editor.Text;
        set => _editor.Replace(value);
    }

    public void Type(string text) => _editor.Insert(text);

    public void Press(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Enter)
            BreakLine();
        else if (key is Key.Up or Key.Down)
        {
            var caret = Layout.CaretAt(_editor.Caret);
            // The layout has Y up, so the line above is reached by adding the caret's height.
            var target = caret.Center + new Vector2(0, key == Key.Up ? caret.Height : -caret.Height);
            _editor.MoveTo(Layout.CaretNear(target), modifiers.HasFlag(KeyModifiers.Shift));
        }
        else
            _editor.Press(key, modifiers);
    }

    public override bool Grab(Vector2 point)
    {
        _editor.MoveTo(CaretNear(point));
        return true;
    }

    public override bool Pull(Vector2 point)
    {
        _editor.MoveTo(CaretNear(point), select: true);
        return true;
    }

    public override void Draw(in GuiPainter painter)
    {
        base.Draw(painter);
        if (painter.Input.Focused == this)
        {
            painter.Frame(this, Rect, GuiSkin.Accent, Style.CornerRadius);
            DrawSelection(painter);
            painter.Fill(this, CaretAt(_editor.Caret) with { Width = 1 }, Color.White, 0);
        }

        painter.Text(this, Layout, TextCorner);
    }

    private void DrawSelection(in GuiPainter painter)
    {
        foreach (var line in Layout.Lines)
        {
            var (start, end) = (Math.Max(line.Start, _editor.SelectionStart), Math.Min(line.End, _editor.SelectionEnd));
            var width = Layout.Shaped.WidthOf(start, end) * Layout.FontSize / Typeface.Em;
            if (width > 0)
                painter.Fill(this, CaretAt(start) with { Width = width }, GuiSkin.Selected, 0);
        }
    }

    private void BreakLine()
    {
        _editor.Insert("");
        // Read before `Draft` is set, which replaces the editor's whole text. With "ab" and the
        // caret at 1, the caret ends at 2, after the break.
        var at = _editor.Caret;
        Draft = Draft.Insert(at, "\n");
        _editor.MoveTo(at + 1);
    }

    private int CaretNear(Vector2 point) => Layout.CaretNear((point - TextCorner) * new Vector2(1, -1));

    private Rect CaretAt(int index)
    {
        var caret = Layout.CaretAt(index);
        // The upper edge is Max.Y in the layout: with the corner at 50 and Max.Y at -15, the
        // caret's top is at 65.
        return caret with { X = TextCorner.X + caret.X, Y = TextCorner.Y - caret.Max.Y };
    }
}
