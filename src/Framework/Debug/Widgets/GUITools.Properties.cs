using System.ComponentModel;
using System.Reflection;

namespace Dodirov.Core;

// The editor of any object, found out by reflection.
public static partial class GUITools
{
    private static readonly HashSet<Type> NumberTypes =
    [
        typeof(sbyte),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
    ];

    private static readonly HashSet<Type> ElementTypes =
    [
        .. NumberTypes,
        typeof(string),
        typeof(AssetReference),
        typeof(Vector2),
        typeof(Vector2Int),
        typeof(Vector3),
        typeof(Vector3Int),
    ];

    private static readonly HashSet<Type> FieldTypes = [.. ElementTypes, typeof(bool), typeof(decimal), typeof(Color)];

    /// <inheritdoc cref="DrawSimpleFields(object, float, ReadOnlySpan{string})"/>
    public static void DrawSimpleFields(object? typeObject, params ReadOnlySpan<string> exclude) =>
        DrawSimpleFields(typeObject, 0, exclude);

    /// <summary>
    /// A row for each public property with both accessors, written back in every pass. Objects that properties hold are not
    /// drawn, and neither is a property marked <c>[Browsable(false)]</c>.
    /// </summary>
    public static void DrawSimpleFields(object? typeObject, float offset, params ReadOnlySpan<string> exclude)
    {
        if (typeObject is null)
            return;

        foreach (var property in PropertiesOf(typeObject.GetType()).Where(IsEditable))
        {
            if (exclude.Contains(property.Name))
                continue;

            foreach (var decoration in property.GetCustomAttributes<GUIToolsDrawerAttribute>())
                decoration.Draw();

            using var row = Gui.Row();
            Gui.Space(offset);
            if (DrawProperty(typeObject, property) is { } edited)
                Call(property.SetMethod!, typeObject, edited);
        }
    }

    /// <summary>The public properties: a class's own before its base's, each in the order of their declaration.</summary>
    internal static IEnumerable<PropertyInfo> PropertiesOf(Type? type) =>
        type is null
            ? []
            : type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .OrderBy(property => property.MetadataToken)
                .Concat(PropertiesOf(type.BaseType))
                .DistinctBy(property => property.Name);

    private static bool IsEditable(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true }
        && property.GetIndexParameters() is []
        && property.GetCustomAttribute<BrowsableAttribute>() is not { Browsable: false };

    /// <returns>The value to write back, or none when the property has no widget.</returns>
    private static object? DrawProperty(object owner, PropertyInfo property)
    {
        var type = property.PropertyType;
        var range = property.GetCustomAttribute<ValueRangeAttribute>() ?? new ValueRangeAttribute(0, 0);
        if (type.IsEnum)
            return DrawEnumField(property.Name, Read()!, property, owner.GetType());
        if (FieldTypes.Contains(type))
            return DrawField(property.Name, Read() ?? BlankOf(type), range.MinValue, range.MaxValue);
        if (!type.IsSubclassOfRawGeneric(typeof(List<>)) || Read() is not { } list)
            return null;
        if (type.GetCollectItemTypes().FirstOrDefault(ElementTypes.Contains) is not { } elementType)
            return null;

        var label = property.GetCustomAttribute<MembersNameAttribute>()?.Label ?? "";
        var editor = typeof(GUITools).GetMethod(nameof(DrawListField))!.MakeGenericMethod(elementType);
        Call(editor, null, property.Name, label, list, range.MinValue, range.MaxValue, ShortLabelSize, null);
        return list;

        object? Read() => Call(property.GetMethod!, owner);
    }

    private static object? Call(MethodInfo method, object? target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
