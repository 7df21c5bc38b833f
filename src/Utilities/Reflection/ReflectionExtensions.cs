/*
 * Translates between a property's name and its backing field's name, then looks the counterpart up
 * by reflection on the declaring type. GetBackingField and GetAutoProperty also require
 * CompilerGeneratedAttribute on both the field and the getter, so a hand-written member is not
 * paired by name alone. Only instance members are found.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dodirov.Utilities;

/// <summary>Pairs automatic properties with the fields that the compiler makes for them.</summary>
public static class ReflectionExtensions
{
    private const string FieldPrefix = "<";
    private const string FieldSuffix = ">k__BackingField";
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// For "Count" this gives "&lt;Count&gt;k__BackingField"; GetAutoPropertyName undoes it and
    /// gives null for a name of another shape, such as "_count".
    /// </summary>
    public static string GetBackingFieldName(string propertyName) => FieldPrefix + propertyName + FieldSuffix;

    public static string? GetAutoPropertyName(string fieldName) =>
        fieldName.StartsWith(FieldPrefix, StringComparison.Ordinal)
        && fieldName.EndsWith(FieldSuffix, StringComparison.Ordinal)
            ? fieldName[FieldPrefix.Length..^FieldSuffix.Length]
            : null;

    /// <summary>Whether the property can be written at all: through a setter of any visibility, or its field.</summary>
    public static bool HasPrivateSetter([NotNullWhen(true)] this PropertyInfo? property) =>
        property is not null && (property.SetMethod is not null || FindField(property) is not null);

    public static FieldInfo? GetBackingField(this PropertyInfo propertyInfo)
    {
        ArgumentNullException.ThrowIfNull(propertyInfo);
        // The var pattern matches null as well; IsGenerated then rejects a missing field.
        return IsGenerated(propertyInfo.GetMethod) && FindField(propertyInfo) is var field && IsGenerated(field)
            ? field
            : null;
    }

    public static PropertyInfo? GetAutoProperty(this FieldInfo fieldInfo)
    {
        ArgumentNullException.ThrowIfNull(fieldInfo);
        if (!IsGenerated(fieldInfo) || GetAutoPropertyName(fieldInfo.Name) is not { } name)
            return null;

        // DeclaredOnly keeps out a property of the same name inherited from a base class, which
        // would have a different field.
        var property = fieldInfo.DeclaringType?.GetProperty(name, Instance | BindingFlags.DeclaredOnly);
        return IsGenerated(property?.GetMethod) ? property : null;
    }

    /// <summary>
    /// Searches the declaring type because reflection on a derived type does not return the private
    /// fields of its bases.
    /// </summary>
    private static FieldInfo? FindField(PropertyInfo property) =>
        property.DeclaringType?.GetField(GetBackingFieldName(property.Name), Instance);

    private static bool IsGenerated(MemberInfo? member) =>
        member?.IsDefined(typeof(CompilerGeneratedAttribute)) == true;
}
