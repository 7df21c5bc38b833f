using System.Globalization;

namespace Dodirov.Core;

/// <summary>The widget kit of the debug tools. Each widget draws into the current GUI pass and returns the value as edited in it.</summary>
public static partial class GUITools
{
    public const int LabelSize = 155;
    public const int ShortLabelSize = 75;
    public const int ListIndexSize = 25;
    public const int EditButtonSize = 23;

    private const int ArrowSize = 18;
    private const int RuleMargin = 4;

    private static readonly GuiStyle ArrowStyle = GuiSkin.Label with { TextColor = GuiSkin.Muted };
    private static readonly GuiStyle RuleStyle = GuiSkin.None with { Fill = Color.White, CornerRadius = 0 };

    /// <summary>A toggle drawn with it is a push button that stays pressed while it is on.</summary>
    public static GuiStyle ButtonStyle => GuiSkin.Button;

    /// <summary>Opens a box; <see cref="EndSection"/> must close it in the same pass.</summary>
    public static void BeginSection(string? title = null) => BeginSectionScope(title);

    public static void EndSection() => Gui.EndGroup();

    /// <summary>Opens a box that disposing the result closes.</summary>
    public static GuiScope BeginSectionScope(string? title = null)
    {
        var section = Gui.Column(GuiSkin.Box);
        if (title is not null)
            Gui.Label(title, GuiSkin.Title);
        return section;
    }

    /// <summary>Greys the controls that follow, unless they are allowed, until the result is disposed.</summary>
    public static IDisposable EnabledScope(bool isAllowed)
    {
        var wasEnabled = Gui.Enabled;
        Gui.Enabled &= isAllowed;
        return Disposable.Create(() => Gui.Enabled = wasEnabled);
    }

    /// <summary>A thin line across the current column.</summary>
    public static void Separation(Color color)
    {
        Gui.Space(RuleMargin);
        Gui.Box(style: RuleStyle with { Fill = color }, height: 1);
        Gui.Space(RuleMargin);
    }

    /// <returns>Whether the foldout is open.</returns>
    public static bool DrawFoldout(string label, bool value, float offset = 0)
    {
        using var row = Gui.Row();
        Gui.Space(offset);
        Gui.Label(value ? "▼" : "▶", ArrowStyle, ArrowSize);
        return DrawDisclosure(value, label);
    }

    /// <summary>A foldout whose state is stored under that key; closed at first unless told otherwise.</summary>
    /// <returns>Whether it is open.</returns>
    public static bool DrawFoldout(string label, Prefs prefs, string key, float offset = 0, bool startsOpen = false)
    {
        var isOpen = DrawFoldout(label, prefs.GetBool(key, startsOpen), offset);
        prefs.SetBool(key, isOpen);
        return isOpen;
    }

    /// <inheritdoc cref="IsFolded(float, string, string, Prefs)"/>
    public static bool IsFolded(string sectionName, Prefs prefs) => IsFolded(sectionName, sectionName, prefs);

    /// <inheritdoc cref="IsFolded(float, string, string, Prefs)"/>
    public static bool IsFolded(string sectionName, string prefsKey, Prefs prefs) =>
        IsFolded(0, sectionName, prefsKey, prefs);

    /// <summary>Draws a foldout that remembers its state.</summary>
    /// <returns>True when the section is open, and its content is to be drawn.</returns>
    public static bool IsFolded(float leftSpace, string sectionName, string prefsKey, Prefs prefs) =>
        DrawFoldout(sectionName, prefs, prefsKey + "_fold-state", leftSpace);

    /// <summary>A foldout that shows the selected item, and opens into all of them. The index must lie within the list.</summary>
    public static DropdownData DrawDropdownList(
        DropdownData dropdownData,
        IReadOnlyList<string> list,
        float? scrollHeight = null,
        GuiStyle? buttonStyle = null
    )
    {
        using var column = Gui.Column();
        if (!DrawFoldout(list[dropdownData.Index], dropdownData.IsOpen))
            return dropdownData with { IsSelect = false, IsOpen = false };

        var position = dropdownData.ScrollPosition;
        using var view = Gui.ScrollView(ref position, height: scrollHeight);
        var index = Gui.SelectionGrid(dropdownData.Index, list, columns: 1, buttonStyle ?? ButtonStyle);
        var isSelect = index != dropdownData.Index;
        return new DropdownData(isSelect, index, IsOpen: !isSelect, position);
    }

    /// <summary>Scales the GUI so that the safe area is that many units wide.</summary>
    /// <param name="botOffset">The pixels to leave free at the bottom.</param>
    /// <returns>The safe area in GUI units.</returns>
    public static Rect ResizeGUI(float screenWidth, float botOffset = 0)
    {
        var safe = Screen.SafeArea;
        var scale = Gui.Scale = safe.Width / screenWidth;
        return new Rect(
            safe.X / scale,
            (Screen.Height - safe.Max.Y) / scale,
            screenWidth,
            (safe.Height - botOffset) / scale
        );
    }

    /// <summary>Lets a drag move the scroll view that has just been closed.</summary>
    public static Vector2 ScrollByTouch(Vector2 position)
    {
        if (Gui.Drag is not { Button: PointerButton.Left } drag || !Gui.LastRect.Contains(drag.Position))
            return position;

        Gui.UseDrag();
        return position - drag.Delta;
    }

    /// <summary>The texts "0", "1" and so on, as many as asked for.</summary>
    public static IEnumerable<string> GetNumericEnum(int count)
    {
        for (var i = 0; i < count; i++)
            yield return i.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Looking is not editing: it must not make the configuration editor write its device copies.</summary>
    private static bool DrawDisclosure(bool isOpen, string text, float? width = null)
    {
        var changedBefore = Gui.Changed;
        isOpen = Gui.Toggle(isOpen, text, ButtonStyle, width);
        Gui.Changed = changedBefore;
        return isOpen;
    }
}
