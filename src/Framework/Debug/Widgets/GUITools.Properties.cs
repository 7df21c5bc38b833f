using System.Collections.Concurrent;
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

    /// <summary>What reflection says of a type's editable properties; asking it again in every pass costs more than drawing them.</summary>
    private static readonly ConcurrentDictionary<Type, EditableProperty[]> EditableProperties = new();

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

        foreach (var property in EditableProperties.GetOrAdd(typeObject.GetType(), FindEditableProperties))
        {
            if (exclude.Contains(property.Info.Name))
                continue;

            foreach (var decoration in property.Decorations)
                decoration.Draw();

            using var row = Gui.Row();
            Gui.Space(offset);
            if (DrawProperty(typeObject, property) is { } edited)
                Call(property.Info.SetMethod!, typeObject, edited);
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

    private static EditableProperty[] FindEditableProperties(Type type) =>
        [
            .. PropertiesOf(type)
                .Where(IsEditable)
                .Select(property => new EditableProperty(
                    property,
                    [.. property.GetCustomAttributes<GUIToolsDrawerAttribute>()],
                    property.GetCustomAttribute<ValueRangeAttribute>() ?? new ValueRangeAttribute(0, 0),
                    property.GetCustomAttribute<MembersNameAttribute>()?.Label ?? "",
                    property.PropertyType.IsSubclassOfRawGeneric(typeof(List<>))
                        ? property.PropertyType.GetCollectItemTypes().FirstOrDefault(ElementTypes.Contains)
                        : null
                )),
        ];

    private static bool IsEditable(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true }
        && property.GetIndexParameters() is []
        && property.GetCustomAttribute<BrowsableAttribute>() is not { Browsable: false };

    /// <returns>The value to write back, or none when the property has no widget.</returns>
    private static object? DrawProperty(object owner, EditableProperty editable)
    {
        var (property, range) = (editable.Info, editable.Range);
        var type = property.PropertyType;
        if (type.IsEnum)
            return DrawEnumField(property.Name, Read()!, property, owner.GetType());
        if (FieldTypes.Contains(type))
            return DrawField(property.Name, Read() ?? BlankOf(type), range.MinValue, range.MaxValue);
        if (editable.ListEditor is not { } editor || Read() is not { } list)
            return null;

        var label = editable.MembersLabel;
        Call(editor, null, property.Name, label, list, range.MinValue, range.MaxValue, ShortLabelSize, null);
        return list;

        object? Read() => Call(property.GetMethod!, owner);
    }

    private static object? Call(MethodInfo method, object? target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private sealed record EditableProperty(
        PropertyInfo Info,
        GUIToolsDrawerAttribute[] Decorations,
        ValueRangeAttribute Range,
        string MembersLabel,
        Type? ListElementType
    )
    {
        /// <summary>The list editor of the element kind, for a list of a kind that has one.</summary>
        public MethodInfo? ListEditor { get; } =
            ListElementType is null
                ? null
                : typeof(GUITools).GetMethod(nameof(DrawListField))!.MakeGenericMethod(ListElementType);
    }
}
