using System.Reflection;

namespace Dodirov.Core;

// The picker of an enum property. Its list is open or closed for the property, on whatever object.
public static partial class GUITools
{
    private static readonly RunLocal<HashSet<PropertyInfo>> OpenEnumLists = new();

    /// <summary>Offers the values that the property's <see cref="EnumConditionAttribute"/> lets through, or all of them.</summary>
    /// <param name="parentType">The type that declares the condition's method.</param>
    public static object DrawEnumField(string label, object value, PropertyInfo propertyInfo, Type parentType)
    {
        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var method = propertyInfo.GetCustomAttribute<EnumConditionAttribute>() is { } attribute
            ? parentType.GetMethod(attribute.MethodName, anyStatic, [propertyInfo.PropertyType])
            : null;
        return DrawEnumField(
            label,
            value,
            propertyInfo,
            candidate => method is null || (bool)Call(method, null, candidate)!
        );
    }

    public static T DrawEnumField<T>(
        string label,
        T value,
        PropertyInfo propertyInfo,
        Func<T, bool> condition,
        int size = ShortLabelSize,
        int labelSize = LabelSize
    )
        where T : notnull
    {
        using var row = LabelledRow(label == "" ? "" : label + ":", labelSize);
        var isOpen = DrawExpander(OpenEnumLists.Value, propertyInfo);

        using var column = Gui.Column();
        Gui.Label($"{value}", width: size);
        if (!isOpen)
            return value;

        using var box = BeginSectionScope();
        foreach (var candidate in Enum.GetValues(propertyInfo.PropertyType).Cast<T>().Where(condition))
        {
            var isCurrent = candidate.Equals(value);
            if (Gui.Toggle(isCurrent, $"{candidate}") && !isCurrent)
            {
                OpenEnumLists.Value.Remove(propertyInfo);
                return candidate;
            }
        }

        return value;
    }

    /// <summary>The small toggle "..." that opens an item's details.</summary>
    /// <returns>Whether the item is now among the open ones.</returns>
    public static bool DrawExpander<T>(ISet<T> open, T item)
    {
        var isOpen = DrawDisclosure(open.Contains(item), "...", EditButtonSize);
        open.SetMember(item, isOpen);
        return isOpen;
    }

    internal static void SetMember<T>(this ICollection<T> collection, T item, bool isMember)
    {
        if (!isMember)
            collection.Remove(item);
        else if (!collection.Contains(item))
            collection.Add(item);
    }
}
