/*
 * Draws enum-keyed collections and edits them in place while they are drawn. Both public
 * collection editors pass each entry to DrawEntry, which offers removal and, through DrawEnum,
 * another key. A change to an entry ends the pass, and the rest is drawn on the next one. Fold
 * states live in a dictionary of the caller's, keyed by the entry's value object, so they must be
 * added and removed together with the entries.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Editors, for configuration drawers, of collections that are keyed by an enum.</summary>
public static class ConfigUtils
{
    public const int DropBoxSize = 225;

    /// <summary>A value that unfolds into the members which the condition lets through, given a member and the value.</summary>
    /// <param name="data">What the fold's state is kept under.</param>
    public static TEnum DrawEnum<TEnum, TData>(
        TEnum value,
        TData data,
        IDictionary<TData, bool> foldouts,
        Func<TEnum, TEnum, bool> condition,
        int size
    )
        where TEnum : struct, Enum
    {
        using var column = Gui.Column();
        using (Gui.Row())
        {
            // A value with no stored state counts as folded. The result is stored at once, so the
            // lookup below always finds a key.
            foldouts[data] = Gui.Toggle(
                foldouts.TryGetValue(data, out var isOpen) && isOpen,
                "...",
                GUITools.ButtonStyle,
                GUITools.EditButtonSize
            );
            Gui.Label($"{value}", width: size);
        }

        if (!foldouts[data])
            return value;

        using var box = GUITools.BeginSectionScope();
        foreach (var member in Enum.GetValues<TEnum>().Where(member => condition(member, value)))
        {
            var isCurrent = member.Equals(value);
            // Only a toggle that was off and is now on counts as a choice; a click on the current
            // member changes nothing.
            if (Gui.Toggle(isCurrent, $"{member}") && !isCurrent)
                return member;
        }

        return value;
    }

    /// <param name="typeValues">The keys that are still free; "+" adds the first.</param>
    /// <param name="action">Draws an entry's value.</param>
    public static void DrawDictionary<TKey, TValue>(
        string title,
        IDictionary<TKey, TValue> dictionary,
        IReadOnlyList<TKey> typeValues,
        IDictionary<TValue, bool> foldouts,
        Func<TKey, TKey, bool> condition,
        Action<TValue>? action = null
    )
        where TKey : struct, Enum
        where TValue : class, new()
    {
        using var section = GUITools.BeginSectionScope(title);
        // Iterates over a copy of the keys, because DrawEntry may remove or add keys in the
        // dictionary itself.
        foreach (var key in dictionary.Keys.ToArray())
        {
            if (!DrawEntry(dictionary, key, foldouts, condition, action))
                return;
        }

        // Reached only when no entry changed in this pass, so the caller's list of free keys still
        // matches the dictionary.
        if (typeValues.Count > 0 && GUITools.DrawEditButton("+"))
            Put(dictionary, typeValues[0], foldouts, isOpen: true);
    }

    /// <summary>Like <see cref="DrawDictionary"/>, for keys that may repeat: each element holds one entry.</summary>
    public static void DrawList<TKey, TValue>(
        string title,
        List<Dictionary<TKey, TValue>> list,
        IReadOnlyList<TKey> typeValues,
        IDictionary<TValue, bool> foldouts,
        Func<TKey, TKey, bool> condition
    )
        where TKey : struct, Enum
        where TValue : class, new()
    {
        using var section = GUITools.BeginSectionScope(title);
        // All stops at the first element whose entry changed, which leaves the later ones undrawn
        // for this pass. Empty elements have no key to draw and are skipped.
        var isUnchanged = list.All(element =>
            element.Count == 0
            || DrawEntry(element, element.Keys.First(), foldouts, condition, value => GUITools.DrawSimpleFields(value))
        );
        // A removed entry leaves its dictionary empty, so the element goes too; an entry with a
        // new key still counts 1 and stays.
        list.RemoveAll(element => element.Count == 0);
        if (isUnchanged && typeValues.Count > 0 && GUITools.DrawEditButton("+"))
        {
            list.Add([]);
            Put(list[^1], typeValues[0], foldouts, isOpen: true);
        }
    }

    /// <returns>False when the entry was removed or given another key, which ends the pass.</returns>
    private static bool DrawEntry<TKey, TValue>(
        IDictionary<TKey, TValue> entries,
        TKey key,
        IDictionary<TValue, bool> foldouts,
        Func<TKey, TKey, bool> condition,
        Action<TValue>? drawValue
    )
        where TKey : struct, Enum
        where TValue : class, new()
    {
        var value = entries[key];
        using var box = GUITools.BeginSectionScope();
        // Null stands for removal, and any other value is the key to keep or to change to.
        TKey? chosen;
        using (Gui.Row())
            chosen = GUITools.DrawEditButton("-") ? null : DrawEnum(key, value, foldouts, condition, DropBoxSize);

        if (key.Equals(chosen))
        {
            drawValue?.Invoke(value);
            return true;
        }

        // A new key does not carry the old value over. Going from A to B drops A's value with its
        // fold state, and B starts with a fresh, folded TValue.
        entries.Remove(key);
        foldouts.Remove(value);
        if (chosen is { } other)
            Put(entries, other, foldouts, isOpen: false);
        return false;
    }

    /// <summary>
    /// The inner assignment stores the new value and also yields it as the key of its fold state,
    /// so both dictionaries hold the same object.
    /// </summary>
    private static void Put<TKey, TValue>(
        IDictionary<TKey, TValue> entries,
        TKey key,
        IDictionary<TValue, bool> foldouts,
        bool isOpen
    )
        where TValue : new() => foldouts[entries[key] = new TValue()] = isOpen;
}
