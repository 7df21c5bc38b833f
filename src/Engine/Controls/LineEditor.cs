/*
 * Keeps the text as a string with two indices into it, the caret and a fixed anchor, whose span is
 * the selection. Key presses, typing and pasting all come down to MoveTo, which sets the indices,
 * and Insert, which swaps the selected span for new text. Both indices must stay within the text,
 * so code that assigns Text moves the caret afterwards.
 */
using System.Globalization;

namespace Dodirov.Engine;

/// <summary>One line of text under edit: its caret, its selection, and what each key does to them.</summary>
internal sealed class LineEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _anchor);

    public int SelectionEnd => Math.Max(Caret, _anchor);

    private bool HasSelection => Caret != _anchor;

    /// <summary>
    /// Steps by whole text elements, so a letter and its combining accent are never split. At the
    /// end of the text the length is 0 and the caret stays.
    /// </summary>
    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            _anchor = Caret;
    }

    /// <summary>Typing goes on at the end of a text that has been corrected.</summary>
    public void Replace(string text)
    {
        // Setting the same text again keeps the caret and selection where they are.
        if (text == Text)
            return;

        Text = text;
        MoveTo(text.Length);
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection. Line breaks and other control characters are left out.</summary>
    public void Insert(string text)
    {
        var head = Text[..SelectionStart] + string.Concat(text.Where(character => !char.IsControl(character)));
        // Still reads the old text and indices. With "bc" selected in "abcd", inserting "X" gives
        // head "aX", text "aXd" and caret 2.
        Text = head + Text[SelectionEnd..];
        MoveTo(head.Length);
    }

    public void Press(Key key, KeyModifiers modifiers)
    {
        var select = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.Left:
                MoveTo(HasSelection && !select ? SelectionStart : Previous, select);
                break;
            case Key.Right:
                MoveTo(HasSelection && !select ? SelectionEnd : Next, select);
                break;
            case Key.Home or Key.End:
                MoveTo(key == Key.Home ? 0 : Text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                // Without a selection, the neighbouring text element is selected first, so that
                // the empty insert removes it.
                if (!HasSelection)
                    MoveTo(key == Key.Backspace ? Previous : Next, select: true);
                Insert("");
                break;
            // Comes after the editing keys, so those act the same with Control held.
            case var _ when modifiers.HasFlag(KeyModifiers.Control):
                PressShortcut(key);
                break;
        }
    }

    private void PressShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                SelectAll();
                break;
            case Key.C or Key.X when HasSelection:
                Application.Clipboard = Text[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V:
                Insert(Application.Clipboard);
                break;
        }
    }
}
