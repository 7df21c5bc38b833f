namespace Dodirov.Core;

// Editors that change a list in place, in the pass in which a button is pressed.
public static partial class GUITools
{
    private const int ManagedButtonSize = 19;
    private const int ManagedSeparatorSize = 7;

    /// <summary>One row for each element, with buttons that remove it and move it, and one that adds another.</summary>
    /// <param name="drawer">Takes the label, the element, min, max and size, and returns the edited element.</param>
    public static void DrawListField<T>(
        string header,
        string label,
        IList<T> list,
        float min = 0,
        float max = 0,
        int size = ShortLabelSize,
        Func<string, T, float, float, int, T>? drawer = null
    )
    {
        drawer ??= DrawField;
        using var section = BeginSectionScope(header);
        for (var i = 0; i < list.Count; i++)
        {
            using var row = Gui.Row();
            if (DrawEditButton("-"))
            {
                list.RemoveAt(i--);
                continue;
            }

            DrawIndex(i);
            list[i] = drawer(label, list[i], min, max, size);
            if (DrawEditButton("▲", isAllowed: i > 0))
                list.SwapElements(i, i - 1);
            if (DrawEditButton("▼", isAllowed: i < list.Count - 1))
                list.SwapElements(i, i + 1);
        }

        if (DrawEditButton("+"))
            list.Add(CreateInstance<T>());
    }

    /// <summary>Numbers the elements, and draws all the properties of each unless told what to add or how to title it.</summary>
    public static void DrawListFieldManaged<T>(
        string header,
        string addButtonLabel,
        IList<T>? list,
        Func<T>? addToList = null,
        Action<int>? drawTitle = null
    )
        where T : class =>
        DrawListFieldManaged(
            header,
            addButtonLabel,
            list,
            addToList ?? CreateInstance<T>,
            drawTitle ?? DrawIndex,
            index =>
            {
                DrawSimpleFields(list![index]);
                return true;
            }
        );

    /// <summary>A title row and any content for each element. Once it has drawn a row it leaves the GUI enabled.</summary>
    /// <param name="drawContent">Takes the element's index, and says whether a separator is to follow.</param>
    public static void DrawListFieldManaged<T>(
        string header,
        string addButtonLabel,
        IList<T>? list,
        Func<T> addToList,
        Action<int>? drawTitle,
        Func<int, bool>? drawContent
    )
        where T : class
    {
        list ??= [];
        using var section = BeginSectionScope(header);
        for (var i = 0; i < list.Count && !DrawTitleRow(list, i, drawTitle); i++)
        {
            if (drawContent?.Invoke(i) == true && i != list.Count - 1)
                Gui.Box(height: ManagedSeparatorSize);
        }

        using var row = Gui.Row();
        Gui.Label(addButtonLabel);
        if (Gui.Button("+", width: ManagedButtonSize))
            list.Add(addToList());
    }

    /// <summary>A small square button, greyed when it is not allowed.</summary>
    public static bool DrawEditButton(string text, bool isAllowed = true, int size = EditButtonSize)
    {
        using var enabled = EnabledScope(isAllowed);
        return Gui.Button(text, width: size);
    }

    private static void DrawIndex(int index) => Gui.Label($"{index + 1}:", width: ListIndexSize);

    /// <returns>Whether the list was changed.</returns>
    private static bool DrawTitleRow<T>(IList<T> list, int index, Action<int>? drawTitle)
    {
        using var row = Gui.Row();
        drawTitle?.Invoke(index);
        Gui.Enabled = true;
        if (DrawEditButton("▲", index > 0, ManagedButtonSize))
            list.SwapElements(index, index - 1);
        else if (DrawEditButton("▼", index < list.Count - 1, ManagedButtonSize))
            list.SwapElements(index, index + 1);
        else if (DrawEditButton("x", size: ManagedButtonSize))
            list.RemoveAt(index);
        else
            return false;
        return true;
    }
}
