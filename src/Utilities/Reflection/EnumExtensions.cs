using System.ComponentModel;
using System.Reflection;
using System.Runtime.Serialization;

namespace Dodirov.Utilities;

/// <summary>The texts under which enum values are stored and sent.</summary>
public static class EnumExtensions
{
    private static readonly Dictionary<Enum, string> MemberNames = [];
    private static readonly Dictionary<Enum, string> Descriptions = [];

    /// <summary>The member's <see cref="EnumMemberAttribute"/> value, or its own name.</summary>
    public static string ToMemberName(this Enum value) =>
        TextOf<EnumMemberAttribute>(value, MemberNames, static member => member.Value);

    /// <summary>The member's <see cref="DescriptionAttribute"/> text, or its own name.</summary>
    public static string ToDescription(this Enum value) =>
        TextOf<DescriptionAttribute>(value, Descriptions, static member => member.Description);

    /// <summary>The members that carry an <see cref="OrderAttribute"/>, in that order.</summary>
    public static IEnumerable<T> EnumGetOrderedValues<T>(this Type enumType) =>
        from field in enumType.GetFields(BindingFlags.Public | BindingFlags.Static)
        let attribute = field.GetCustomAttribute<OrderAttribute>()
        where attribute is not null
        orderby attribute.Order, field.MetadataToken
        select (T)field.GetValue(null)!;

    private static string TextOf<TAttribute>(Enum value, Dictionary<Enum, string> cache, Func<TAttribute, string?> read)
        where TAttribute : Attribute
    {
        if (cache.TryGetValue(value, out var text))
            return text;

        var name = value.ToString();
        var attribute = value.GetType().GetField(name)?.GetCustomAttribute<TAttribute>();
        return cache[value] = (attribute is null ? null : read(attribute)) ?? name;
    }
}
