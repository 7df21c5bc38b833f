namespace Dodirov.Harness;

// The immediate-mode GUI, driven by real events. A control is known by its own text, or else by the label before it;
// "after" skips all that comes before an element known by that text.
public partial class TestEngine
{
    /// <summary>The texts of all labels, buttons and fields, scrolled out of sight or not, in drawing order.</summary>
    public IReadOnlyList<string> GuiTexts =>
        [.. GuiElements().OfType<GuiTextElement>().Select(element => element.Text).Where(text => text != "")];

    /// <summary>Runs the code in every GUI pass, and runs the first frame of it.</summary>
    public void AddGui(Action onGui)
    {
        Add(new Node("Gui").With(new DelegateGui(onGui)));
        Step();
    }

    /// <summary>Scrolls to a button or toggle and clicks it.</summary>
    public void ClickGui(string text, string? after = null) =>
        ClickAt(Reveal(FindGui<GuiButton>(text, after), button => button.Rect.Center));

    /// <summary>Clicks a field and types a text in place of its own, one character a frame. The field keeps the focus.</summary>
    public void TypeInGui(string label, string text, string? after = null)
    {
        ClickAt(Reveal(FindGui<GuiTextArea>(label, after), area => area.Rect.Center));
        PressKey(Key.A, KeyModifiers.Control);
        if (text == "")
            PressKey(Key.Delete);
        Type(text);
    }

    /// <summary>Moves a slider's knob to a share of its track.</summary>
    public void SlideGui(string label, float share, string? after = null) =>
        ClickAt(Reveal(FindGui<GuiSlider>(label, after), slider => slider.PointAt(share)));

    public string GuiField(string label, string? after = null) => FindGui<GuiTextArea>(label, after).Text;

    public bool IsGuiOn(string text, string? after = null) => FindGui<GuiButton>(text, after).IsOn;

    public bool IsGuiEnabled(string text, string? after = null) => FindGui<GuiButton>(text, after).Enabled;

    /// <summary>Opens every foldout, those that come to light included.</summary>
    public void UnfoldGui()
    {
        while (GuiElements().OfType<GuiButton>().FirstOrDefault(IsClosedFoldout) is { } foldout)
        {
            ClickAt(Reveal(foldout, button => button.Rect.Center));
            if (!foldout.IsOn)
                throw new TestFailure($"The foldout \"{foldout.Text}\" does not open.\n{UnexpectedErrors()}");
        }

        static bool IsClosedFoldout(GuiButton button) =>
            button.Enabled && button.Parent!.Children is [.., GuiLabel { Text: "▶" }, var last] && last == button;
    }

    private static IEnumerable<GuiElement> GuiElements() =>
        GuiStack.Current.Surfaces.SelectMany(surface => Tree(surface.Root));

    private static IEnumerable<GuiElement> Tree(GuiElement element) =>
        element is GuiGroup group ? group.Children.SelectMany(Tree) : [element];

    private T FindGui<T>(string caption, string? after)
        where T : GuiElement
    {
        var elements = after is null ? GuiElements() : GuiElements().SkipWhile(element => element.Caption != after);
        return elements.OfType<T>().FirstOrDefault(element => element.Caption == caption)
            ?? throw new TestFailure(
                $"The GUI has no {typeof(T).Name} \"{caption}\". It shows: {string.Join(" | ", GuiTexts)}\n{UnexpectedErrors()}"
            );
    }

    /// <summary>Turns the wheel until that point of the element is in view, and tells where it is on the screen.</summary>
    private Vector2 Reveal<T>(T element, Func<T, Vector2> pointOf)
        where T : GuiElement
    {
        var surface = GuiStack.Current.Surfaces.First(surface => Tree(surface.Root).Contains(element));
        if (element.Enclosing<GuiScrollView>() is { } view && !view.Rect.Contains(pointOf(element)))
        {
            var notches = (view.Rect.Center.Y - pointOf(element).Y) / GuiScrollView.WheelStep;
            Wheel(ToScreen(view.Rect.PointAt(new(0.99f, 0.5f))), notches);
        }

        return surface.ElementAt(pointOf(element)) == element && IsOnScreen(ToScreen(pointOf(element)))
            ? ToScreen(pointOf(element))
            : throw new TestFailure($"The pointer can't reach \"{element.Caption}\" at {element.Rect}.");

        Vector2 ToScreen(Vector2 point) => new(point.X * surface.Scale, Screen.Height - point.Y * surface.Scale);
    }

    private sealed class DelegateGui(Action onGui) : GuiComponent
    {
        protected override void OnGui() => onGui();
    }
}
