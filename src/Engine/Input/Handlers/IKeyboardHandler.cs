namespace Dodirov.Engine;

/// <summary>Has the keyboard from a press on its node until a press elsewhere.</summary>
public interface IKeyboardHandler
{
    void OnKeyPressed(Key key, KeyModifiers modifiers);

    void OnTextTyped(string text) { }

    void OnSelected() { }

    void OnDeselected();
}
