using System.ComponentModel;
using System.Globalization;

namespace Dodirov.Core;

/// <summary>Reads a pair from its standard text, "(a, b)", which is how the key of a dictionary is stored.</summary>
public sealed class ValueTupleTypeConverter<T0, T1> : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
        sourceType == typeof(string) || base.CanConvertFrom(context, sourceType);

    public override object? ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value)
    {
        if (value is not string text)
            return base.ConvertFrom(context, culture, value);

        return text.Trim('(', ')').Split(", ") is [var first, var second, ..]
            ? (Parse<T0>(first), Parse<T1>(second))
            : throw new FormatException($"\"{text}\" is not a pair.");
    }

    private static T Parse<T>(string text) =>
        (T)TypeDescriptor.GetConverter(typeof(T)).ConvertFromInvariantString(text)!;
}
