namespace Dodirov.Engine;

/// <summary>
/// The immediate-mode GUI of developer tools, for use inside <see cref="GuiComponent.OnGui"/>. Each control takes the present
/// value and returns it as edited in this pass. Unlike the rest of the engine it measures from the top left corner, Y down.
/// An element without a width shares the room of its row; when a row is too narrow, all of it is squeezed to fit.
/// </summary>
public static class Gui
{
    /// <summary>Screen pixels to a GUI unit. It stays as set; the rest of the state starts afresh in each pass.</summary>
    public static float Scale
    {
        get => Surface.Scale;
        set => Surface.Scale = value;
    }

    public static Color Tint
    {
        get => Surface.Tint;
        set => Surface.Tint = value;
    }

    public static bool Enabled
    {
        get => Surface.Enabled;
        set => Surface.Enabled = value;
    }

    /// <summary>Whether the user has operated any control so far in this pass. Scrolling doesn't count.</summary>
    public static bool Changed
    {
        get => Surface.Changed;
        set => Surface.Changed = value;
    }

    /// <summary>Where the element or group just recorded was last seen.</summary>
    public static Rect LastRect => Surface.LastRect;

    /// <summary>The drag that this pass reports, until somebody uses it.</summary>
    public static GuiDrag? Drag => Surface.Input.Drag;

    private static GuiSurface Surface =>
        GuiSurface.Recording ?? throw new InvalidOperationException("The GUI can be used only inside a GUI pass.");

    public static void UseDrag() => Surface.Input.Drag = null;

    /// <summary>Opens a group that sets its content from left to right. Dispose the result, or call <see cref="EndGroup"/>.</summary>
    public static GuiScope Row(GuiStyle? style = null, float? width = null, float? height = null) =>
        Surface.Open(Surface.Add<GuiRow>(style ?? GuiSkin.None, "", width, height));

    /// <summary>Opens a group that sets its content from top to bottom. Dispose the result, or call <see cref="EndGroup"/>.</summary>
    public static GuiScope Column(GuiStyle? style = null, float? width = null, float? height = null) =>
        Surface.Open(Surface.Add<GuiGroup>(style ?? GuiSkin.None, "", width, height));

    /// <summary>Opens a column that scrolls, by the wheel and by its bar. Without a height it is as tall as its content.</summary>
    public static GuiScope ScrollView(ref Vector2 position, float? width = null, float? height = null)
    {
        var view = Surface.Add<GuiScrollView>(GuiSkin.None, "", width, height);
        position = view.ScrollTo(Surface.Input.WasOperated(view) ? view.Wanted : position.Y);
        return Surface.Open(view);
    }

    public static void EndGroup() => Surface.CloseGroup();

    public static void Space(float length) => Surface.Add<GuiSpace>(GuiSkin.None, "", length, length);

    /// <summary>Takes up what is left of a row.</summary>
    public static void FlexibleSpace() => Surface.Add<GuiSpace>(GuiSkin.None);

    public static void Label(string text, GuiStyle? style = null, float? width = null, float? height = null) =>
        Surface.Add<GuiLabel>(style ?? GuiSkin.Label, text, width, height).Text = text;

    public static void Box(string text = "", GuiStyle? style = null, float? width = null, float? height = null) =>
        Label(text, style ?? GuiSkin.Box, width, height);

    public static bool Button(string text, GuiStyle? style = null, float? width = null, float? height = null) =>
        Toggle(false, text, style ?? GuiSkin.Button, width, height);

    /// <summary>A check box; or, given a style, a button that stays pressed while it is on.</summary>
    public static bool Toggle(
        bool isOn,
        string text = "",
        GuiStyle? style = null,
        float? width = null,
        float? height = null
    )
    {
        var toggle = style is null
            ? Surface.Add<GuiCheckBox>(GuiSkin.Label, text, width, height)
            : Surface.Add<GuiButton>(style, text, width, height);
        toggle.Text = text;
        return toggle.IsOn = isOn ^ Report(toggle);
    }

    /// <param name="keepsDraft">
    /// Shows what was typed for as long as the field has the focus, whatever the caller makes of it. That lets "-" become "-1".
    /// </param>
    public static string TextArea(string text, float? width = null, bool keepsDraft = false)
    {
        var area = Surface.Add<GuiTextArea>(GuiSkin.TextArea, "", width);
        if (Surface.Input.WasOperated(area) && area.Draft != area.Text)
        {
            Changed = true;
            return area.Text = area.Draft;
        }

        if (!keepsDraft || Surface.Input.Focused != area)
            area.Text = area.Draft = text;
        return text;
    }

    /// <summary>A horizontal slider. A value outside its ends is left alone until the knob is moved.</summary>
    public static float Slider(float value, float min, float max, float? width = null)
    {
        var slider = Surface.Add<GuiSlider>(GuiSkin.None, "", width);
        if (Report(slider))
            return Maths.Lerp(min, max, slider.Share);

        slider.Share = Maths.InverseLerp(min, max, value);
        return value;
    }

    /// <summary>Buttons of which one is on; returns the index of that one.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> items, int columns, GuiStyle? style = null)
    {
        var picked = selected;
        using var grid = Column();
        for (var first = 0; first < items.Count; first += columns)
        {
            using var row = Row();
            for (var i = first; i < Math.Min(first + columns, items.Count); i++)
            {
                if (Toggle(i == selected, items[i], style ?? GuiSkin.Button) && i != selected)
                    picked = i;
            }
        }

        return picked;
    }

    public static int Toolbar(int selected, IReadOnlyList<string> items) => SelectionGrid(selected, items, items.Count);

    /// <summary>A bar for each value, in the tint's colour; <paramref name="top"/> fills the height.</summary>
    public static void Graph(ReadOnlySpan<float> values, float top, float height) =>
        Surface.Add<GuiGraph>(GuiSkin.None, "", null, height).Show(values, top);

    private static bool Report(GuiElement control)
    {
        var wasOperated = Surface.Input.WasOperated(control);
        Changed |= wasOperated;
        return wasOperated;
    }
}
